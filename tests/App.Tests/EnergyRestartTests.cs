using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Progression;
using QueltCore.Content.GameScene;

namespace App.Tests;

/// <summary>
/// Energy through the shipped project context, as the App starts it, over two runs on one data folder: a level start
/// spends it, game time refills it, and a restart keeps the amount and counts a full refill time again.
/// </summary>
public sealed class EnergyRestartTests : IDisposable
{
    private static readonly EnergyData Shipped = ProgressionContent.Energy();

    private readonly TempDataFolder _data = new();

    public EnergyRestartTests() => Log.Collector.Clear();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Spent_energy_refills_by_game_time_in_the_run_that_spent_it_and_after_a_restart()
    {
        int spent = Shipped.MaxEnergy - Shipped.BattleCost;
        using (var run = new Run(_data.Path))
        {
            run.Energy.StartBattle();
            run.Host.StepSeconds(Shipped.RefillTime - 1f, 0.25f);
            Assert.True(run.Energy.IsRefillProcess, $"The refill did not start:\n{Log.Collector.GetAllText()}");
            Assert.Equal(spent, run.Energy.EnergyAmount);
            run.Host.StepSeconds(1.5f, 0.25f);
            Assert.Equal(Shipped.MaxEnergy, run.Energy.EnergyAmount);
            Assert.False(run.Energy.IsRefillProcess);
            run.Energy.StartBattle();
            run.Host.StepSeconds(Shipped.RefillTime / 2f, 0.25f);
        }

        using (var run = new Run(_data.Path))
        {
            // The countdown is not saved: half a refill time was spent before the restart, a whole one is needed after it.
            Assert.Equal(spent, run.Energy.EnergyAmount);
            Assert.True(run.Energy.IsRefillProcess, $"The refill did not start after the restart:\n{Log.Collector.GetAllText()}");
            run.Host.StepSeconds(Shipped.RefillTime - 1f, 0.25f);
            Assert.Equal(spent, run.Energy.EnergyAmount);
            run.Host.StepSeconds(1.5f, 0.25f);
            Assert.Equal(Shipped.MaxEnergy, run.Energy.EnergyAmount);
        }
        Assert.Empty(Log.Collector.GetEntries(LogType.Warning));
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>One run of the App's start-up on a host of its own, reading the folder as a new process would.</summary>
    private sealed class Run : IDisposable
    {
        public Run(string dataFolder)
        {
            TempDataFolder.Restart();
            Host = new HeadlessHost(dataPath: dataFolder);
            Program.StartScenes(AppScenes.Default);
            Host.Step();
            Energy = ProjectContext.Instance.Container.Resolve<EnergyController>();
        }

        public HeadlessHost Host { get; }

        public EnergyController Energy { get; }

        public void Dispose() => Host.Dispose();
    }
}
