using GameCore.GameScene.Progression;
using QueltCore.Content.GameScene;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Menu;

/// <summary>What a save held before a menu run: written through the game's own save properties, and the shipped energy tuning changed for one test and put back on dispose.</summary>
internal sealed class MenuSave : IDisposable
{
    private EnergyData? _energy;
    private (int max, int cost, int time, int value) _before;

    public static void Write(string key, int value, string? domain = null)
    {
        using var property = new TheSaveProperty<int>(key, 0, domain);
        property.value = value;
    }

    public static void Money(int amount) => Write("SoftCurrency", amount);

    public static void Energy(int amount) => Write("Energy", amount);

    public static void Gems(int amount)
    {
        using var property = new TheSaveProperty<string>("InventorySaveProducts", "", "0");
        property.value = $"{{\"products\":[\"{ProductsContent.GemId}\"],\"amount\":[{amount}]}}";
    }

    /// <summary>Sets the shipped energy asset (the one the project binds) for this test.</summary>
    public void Tune(int max, int cost, int refillSeconds)
    {
        // The asset the project context binds: the settings installer's default, whichever content set cached it.
        _energy = GameCore.GameScene.Spine.SOInstaller.def!._energyData!;
        _before = (_energy._maxEnergy, _energy._battleCost, _energy._refillTime, _energy._refillValue);
        (_energy._maxEnergy, _energy._battleCost, _energy._refillTime, _energy._refillValue) = (max, cost, refillSeconds, 1);
    }

    public void Dispose()
    {
        if (_energy is not null) (_energy._maxEnergy, _energy._battleCost, _energy._refillTime, _energy._refillValue) = _before;
    }
}
