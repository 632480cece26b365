using Engine.Hosting;
using QueltCore.Content;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace App.Tests;

/// <summary>
/// What the idle-arcade test scene left on disk in a data folder, read as a new run would (caches cleared, a host of
/// its own): the balance, the locked counter's record, both piles and the counters' stock. <see cref="paid"/> is what
/// the player has put into the orb counter: its whole price once it is open (the record's partial amount is no
/// longer read then). Money is the sum a player owns anywhere: balance, paid, and what lies on the piles.
/// </summary>
internal sealed record IdleArcadeSaves(double balance, bool open, int paid, int cratePile, int orbPile, int crateStock, int orbStock)
{
    public double money => balance + paid + cratePile + orbPile;

    public static IdleArcadeSaves Read(string dataFolder)
    {
        TempDataFolder.Restart();
        using var host = new HeadlessHost(dataPath: dataFolder);
        SettingsContent.Register();
        using var coins = new PlayerSoftCurrencyCollectModel();
        var opening = new SingleUnitOpeningSaveData(IdleArcadeTestScene.LockedUnitName, null, null);
        var stock = Stock(IdleArcadeTestScene.UnitName);
        var orbStock = Stock(IdleArcadeTestScene.LockedUnitName);
        var saves = new IdleArcadeSaves(coins.total, opening.value.open, opening.value.open ? IdleArcadeTestTuning.OrbCounterPrice : opening.value.payed,
            Pile(IdleArcadeTestScene.UnitName), Pile(IdleArcadeTestScene.LockedUnitName), stock, orbStock);
        TempDataFolder.Restart();
        return saves;
    }

    /// <summary>
    /// Writes a start for the scene into an empty data folder, as earlier play would have left it: a balance,
    /// crates stocked at the crate counter and money lying on its pile.
    /// </summary>
    public static void Seed(string dataFolder, double balance = 0d, int crateStock = 0, int cratePile = 0)
    {
        TempDataFolder.Restart();
        using (var host = new HeadlessHost(dataPath: dataFolder))
        {
            SettingsContent.Register();
            using var coins = new PlayerSoftCurrencyCollectModel();
            if (balance > 0d) coins.Earn(balance, "Test", "Seed", true);
            var key = IdleArcadeTestScene.UnitName + HandInUnitController.SaveSuffix;
            if (crateStock > 0) new ProductsSaveData(key).value.SetAmount(key, crateStock);
            if (cratePile > 0) new TheSaveProperty<int>(IdleArcadeTestScene.UnitName + MoneyStorage.SaveSuffix, 0).value = cratePile;
        }
        TempDataFolder.Restart();
    }

    private static int Stock(string unit)
    {
        var key = unit + HandInUnitController.SaveSuffix;
        return new ProductsSaveData(key).value.GetAmount(key);
    }

    private static int Pile(string unit) => new TheSaveProperty<int>(unit + MoneyStorage.SaveSuffix, 0).value;
}
