using Game.Tests.Bank.Play;
using GameCore.GameScene.Controllers.SceneContext;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.Bank.Scenario;

/// <summary>The bank played headless by drags only, guided by its scenario, with App restarts on the way.</summary>
public sealed class ScenarioPlayTests
{
    /// <summary>The most a restart may lose: one visitor's payment in flight (the largest payment the desks make).</summary>
    private const int InFlight = 40;

    private static int Money(BankPlayer p) =>
        p.Balance + (p.Refs.cashierDeskUnits!.moneyStorageModule?.moneyStorage?.amountCollected ?? 0)
        + (p.Refs.vaultUnitView!.moneyStorageModule?.moneyStorage?.amountCollected ?? 0);

    private static string Shown(BankPlayer p) => p.Scene.Resolve<TaskPanelController>().lastView?.model?.description ?? "";

    [Fact]
    public void A_fresh_bank_is_played_task_by_task_with_restarts_between_two_tasks_and_in_the_middle_of_one()
    {
        using var p = new BankPlayer(11);
        var guide = new ScenarioGuide(p);
        var completed = new List<int>();
        void Watch() => guide.Scenario.onTaskComplete.On(e => completed.Add(e.index));
        Watch();
        bool PlayUntil(Func<bool> done, float seconds)
        {
            var end = p.Played + seconds;
            while (!done() && p.Played < end) guide.Act();
            return done();
        }
        void Restart(string when)
        {
            var (index, amount, money) = (guide.Scenario.taskIndex, guide.Scenario.taskAmountDoneSaveProperty.value, Money(p));
            p.Restart();
            Watch();
            Assert.Equal((index, amount), (guide.Scenario.taskIndex, guide.Scenario.taskAmountDoneSaveProperty.value));
            Assert.Equal(guide.Task!.description, Shown(p));
            Assert.True(Money(p) <= money && money - Money(p) <= InFlight, $"{when}: money {money} before, {Money(p)} after [seed {p.Seed}]");
        }

        Assert.True(PlayUntil(() => guide.Scenario.taskIndex == 1, 60f), $"the first desk opened: {p.Why}");
        Restart("between two tasks");
        Assert.True(PlayUntil(() => guide.Scenario.taskIndex == 2, 60f), $"the first line opened: {p.Why}");

        guide.workSeconds = 1f;
        Assert.True(PlayUntil(() => guide.Scenario.taskAmountDoneSaveProperty.value >= 2 || guide.Scenario.taskIndex > 2, 60f), $"visitors were served: {p.Why}");
        Assert.Equal(2, guide.Scenario.taskIndex);
        Restart("while serving");
        Assert.True(guide.Scenario.current!.GetAmountDone() >= 2, "the panel counts what was served before the restart");
        guide.workSeconds = 8f;
        Assert.True(PlayUntil(() => guide.Scenario.taskIndex == 3, 120f), $"the serving task completed: {p.Why}");

        Assert.Equal([0, 1, 2], completed);
        Assert.Equal("Bring Coins To Vault", Shown(p));
        Assert.Empty(BankPlayer.Errors());
    }
}
