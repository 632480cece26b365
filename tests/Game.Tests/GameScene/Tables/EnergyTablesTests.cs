using GameCore.GameScene.Progression;
using TestSupport;

namespace Game.Tests.GameScene.Tables;

public sealed class EnergyTablesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private ProgressionWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        _folder.Dispose();
    }

    // cap, level cost, refill time, refill value, seconds after the start, energy then, refill still running
    [Theory]
    [InlineData(100, 10, 3, 5, 2.75f, 90, true)]
    [InlineData(100, 10, 3, 5, 3.25f, 95, true)]
    [InlineData(100, 10, 3, 5, 6.25f, 100, false)]
    [InlineData(100, 30, 1, 25, 2.25f, 100, false)]   // 70, 95, then 100 and not 120
    [InlineData(150, 60, 1, 40, 3.25f, 150, false)]   // a cap above 100 is reached
    [InlineData(100, 10, 0, 5, 1.25f, 95, true)]      // a refill time below one second counts as one
    [InlineData(100, 10, 2, 0, 2.25f, 91, true)]      // a refill value below one point counts as one
    [InlineData(100, 120, 1, 5, 1.25f, 0, true)]      // -20 after the start: the first refill lifts it to 0, not -15
    public void The_refill_adds_its_value_every_refill_time_up_to_the_cap(int max, int cost, int time, int value, float seconds, int energy, bool running)
    {
        _world = new ProgressionWorld(new EnergyData { _maxEnergy = max, _battleCost = cost, _refillTime = time, _refillValue = value });
        var controller = _world.NewEnergy();
        controller.StartBattle();
        _world.Seconds(seconds);
        Assert.Equal(energy, controller.EnergyAmount);
        Assert.Equal(energy, _world.Saves.Energy.value);
        Assert.Equal(running, controller.IsRefillProcess);
    }
}
