using Game.Tests.Bank.Play;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Scenario.Executors;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.Bank.Scenario;

/// <summary>The bank played headless by drags only, guided by its scenario, with App restarts on the way.</summary>
public sealed class ScenarioPlayTests
{
    /// <summary>The most a restart may lose: one visitor's payment in flight (the largest payment the desks make).</summary>
    private const int InFlight = 40;

    /// <summary>The scenario ends on the vault's last dome, which waits for the second milestone to fill: a longer play than buying the floor out.</summary>
    private const float PlayLimitSeconds = 45f * 60f;

    private static int Money(BankPlayer p) =>
        p.Balance + (p.Refs.cashierDeskUnits!.moneyStorageModule?.moneyStorage?.amountCollected ?? 0)
        + (p.Refs.vaultUnitView!.moneyStorageModule?.moneyStorage?.amountCollected ?? 0);

    private static string Shown(BankPlayer p) => p.Scene.Resolve<TaskPanelController>().lastView?.model?.description ?? "";

    [Fact]
    public void The_whole_scenario_is_played_to_done_by_drags_with_restarts_between_two_tasks_and_in_the_middle_of_one()
    {
        using var p = new BankPlayer(20261231);
        var routine = new BankRoutine(p);
        GameScenarioController Scenario() => p.Scene.Resolve<GameScenarioController>();
        var count = Scenario().taskExecutors.Count;
        var completed = new List<int>();
        void Watch() => Scenario().onTaskComplete.On(e => completed.Add(e.index));
        Watch();
        var (between, during) = (false, false);
        void Restart(string when)
        {
            var (index, amount, money) = (Scenario().taskIndex, Scenario().taskAmountDoneSaveProperty.value, Money(p));
            var loaded = 0;
            p.OnLoaded = () => loaded = Money(p);
            p.Restart();
            p.OnLoaded = null;
            Watch();
            Assert.Equal((index, amount), (Scenario().taskIndex, Scenario().taskAmountDoneSaveProperty.value));
            Assert.Equal(Scenario().current!.baseConfig!.description, Shown(p));
            Assert.True(loaded <= money && money - loaded <= InFlight, $"{when}: money {money} before, {loaded} after [seed {p.Seed}]");
        }
        while (Scenario().taskIndex < count && p.Played < PlayLimitSeconds)
        {
            var before = Scenario().taskIndex;
            routine.Decide();
            var now = Scenario().taskIndex;
            if (!between && now > before && now >= 6 && now < count)
            {
                between = true;
                Restart("between two tasks");
            }
            else if (between && !during && now < count && Scenario().taskAmountDoneSaveProperty.value > 0)
            {
                during = true;
                Restart("in the middle of a task");
            }
        }
        Assert.True(Scenario().taskIndex == count, $"the scenario was played to its end within {PlayLimitSeconds} s; at task {Scenario().taskIndex} after {p.Played:0} s: {p.Why}");
        Assert.True(between && during, $"restarted between two tasks ({between}) and in the middle of one ({during})");
        // Each task completes once and in order; only a fill task reached with the milestone already full is passed over.
        Assert.Equal(completed.Distinct().Order(), completed);
        var passedOver = Enumerable.Range(0, count).Except(completed).ToList();
        Assert.All(passedOver, i => Assert.IsType<FillVaultToMilestoneScenarioTaskExecutor>(Scenario().taskExecutors[i]));
        Assert.Contains(Engine.Diagnostics.Log.Collector.GetEntries(), e => e.Message == GameScenarioController.AllCompleteLog);
        Assert.Empty(BankPlayer.Errors());
    }
}
