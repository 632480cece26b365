/*
 * Tests the scenario task kinds (paying, percent and collecting) through minimal config and
 * executor pairs defined inside the test class. Most tests build a one-task scenario in a fresh
 * headless world, take the executor the scenario controller made for it, and then read its panel
 * model, its saved progress or the recorded camera shots. The controller picks the executor from
 * the config's type, so what an executor needs from a test goes through static fields that must be
 * set before the task is started. Time moves only when a test advances the world, and disposal
 * fails a test that leaves errors in the log.
 */
using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.Scenario.Executors;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using static Game.Tests.Bank.Scenario.ScenarioWorld;

namespace Game.Tests.Bank.Scenario;

public sealed class ScenarioTaskExecutorTests : IDisposable
{
    private readonly ScenarioWorld _w = new();

    public void Dispose()
    {
        // The world goes first, so errors logged during teardown are counted too. A test that
        // provokes errors on purpose has to clear the log before it ends.
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    private sealed class PayConfig : PayingScenarioTaskDataConfig
    {
        public override string currencyIconCodeTMP => "<c>";
        public override Type executorType => typeof(PayExecutor);
    }

    private sealed class PayExecutor : PayingScenarioTaskExecutor<PayConfig>
    {
        /// <summary>
        /// Static because the test never constructs the executor itself; assign it before the task
        /// starts, since its panel reads the price and payment from here.
        /// </summary>
        public static BarePaySection section = null!;
        protected override PaySection? _paySection => section;
    }

    private sealed class PercentConfig : PercentScenarioTaskDataConfig
    {
        public override Type executorType => typeof(PercentExecutor);
    }

    private sealed class PercentExecutor : PercentScenarioTaskExecutor<PercentConfig>
    {
        /// <summary>
        /// Keeps its value from one test to the next, so tests that are not about the camera turn
        /// cameraAttentionOnRun off instead of relying on null here.
        /// </summary>
        public static Transform? target;
        public int done;
        public override int GetAmountDone() => done;
        public override int GetAmountTotal() => 3;
        protected override Transform? _camaraAttentionTrs => target;
    }

    private sealed class CountConfig : CollectingScenarioTaskDataConfig
    {
        public override Type executorType => typeof(CountExecutor);
    }

    private sealed class CountExecutor : CollectingScenarioTaskExecutor<CountConfig>;

    /// <summary>
    /// Starting reloads the saved data and prepares the controller, so any saved progress must be
    /// written before this call. The group holds one config, hence index 0.
    /// </summary>
    private T Single<T>(ScenarioTaskDataConfig config) where T : ScenarioTaskExecutor => (T)_w.Start(Group(config)).taskExecutors[0];

    [Theory]
    // has reward, panel reward
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_task_with_a_reward_offers_five_on_its_panel(bool hasReward, int reward)
    {
        var task = Single<PercentExecutor>(new PercentConfig { hasReward = hasReward, description = "Fill", cameraAttentionOnRun = false });
        Assert.Equal((reward, "Fill"), (task.taskPanelModel!.reward, task.taskPanelModel.description));
    }

    [Fact]
    public void A_config_of_another_class_is_logged_and_leaves_the_typed_config_empty_and_no_config_builds_no_panel()
    {
        // Constructed directly, without a controller, so that SetConfig can be handed a config of
        // the wrong class and then none.
        var task = new PercentExecutor();
        var other = new CountConfig { taskIndex = 4, description = "Bring gems" };
        task.SetConfig(other);
        Assert.Equal((null, other), (task.config, task.baseConfig));
        Assert.Equal(["Config is Null 4 Bring gems"], Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));

        // Drops the first case's error, so the next check sees only the message for a missing
        // config.
        Log.Collector.Clear();
        var bare = new PercentExecutor();
        bare.SetConfig(null);
        Assert.Null(bare.taskPanelModel);
        Assert.Equal(["Wrong type of config."], Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
        Log.Collector.Clear();
    }

    /// <summary>
    /// Done wins over the amounts, so 1 of 3 reads 100%. A total of zero gives 0% instead of
    /// dividing, and trailing zeros are dropped: 1 of 8 is 12.5%.
    /// </summary>
    [Theory]
    // done, amount done, total, progress text
    [InlineData(false, 1, 3, "33.33%")]
    [InlineData(false, 2, 3, "66.67%")]
    [InlineData(false, 0, 3, "0%")]
    [InlineData(false, 1, 8, "12.5%")]
    [InlineData(true, 1, 3, "100%")]
    [InlineData(false, 0, 0, "0%")]
    public void A_percent_task_shows_its_progress_rounded_to_two_decimals(bool done, int amountDone, int total, string text)
    {
        Assert.Equal(text, PercentScenarioTaskExecutor<PercentConfig>.PercentText(done, amountDone, total));
    }

    [Fact]
    public void A_percent_task_writes_its_text_through_its_panel_model()
    {
        var task = Single<PercentExecutor>(new PercentConfig { cameraAttentionOnRun = false });
        task.done = 1;
        Assert.Equal("33.33%", task.taskPanelModel!.getProgressTextCallback());
        // The amount is still 1 of 3 here; the text turns to 100% because the model is marked
        // done.
        task.taskPanelModel.Done();
        Assert.Equal("100%", task.taskPanelModel.getProgressTextCallback());
    }

    [Fact]
    public void A_paying_task_shows_the_icon_and_what_is_left_follows_each_payment_and_shows_zero_once_done()
    {
        PayExecutor.section = new GameObject("Pay").AddComponent<BarePaySection>();
        // 1500 less 500 paid leaves 1000, shown as 1K. The model's amount is still 0 right after
        // the start and takes up the 500 only once time has advanced.
        PayExecutor.section.SetPrice(1500);
        PayExecutor.section.SetPayed(500);
        var task = Single<PayExecutor>(new PayConfig { cameraAttentionOnRun = false });
        var model = task.taskPanelModel!;
        Assert.Equal(("<c>1K", 0, false), (model.getProgressTextCallback(), model.amountDone, model.animateProgressOnUpdate));

        _w.World.Advance(0.2f);
        Assert.Equal(500, model.amountDone);
        PayExecutor.section.Pay(250);
        // Both numbers are 750 by arithmetic: 500 + 250 paid, and 1500 - 750 left.
        Assert.Equal((750, "<c>750"), (model.amountDone, model.getProgressTextCallback()));

        model.Done();
        task.Complete(true);
        Assert.Equal("<c>0", model.getProgressTextCallback());
        // A completed task has stopped following its section: a new price and payment leave the
        // amount at the old full price of 1500.
        PayExecutor.section.SetPrice(5000);
        PayExecutor.section.Pay(100);
        Assert.Equal(1500, model.amountDone);
    }

    [Fact]
    public void A_free_purchase_shows_no_progress_until_done_and_full_progress_after()
    {
        // No price is set, so nothing is left to pay from the start; progress still waits for Done
        // before it goes from 0 to 1.
        PayExecutor.section = new GameObject("Free").AddComponent<BarePaySection>();
        var task = Single<PayExecutor>(new PayConfig { cameraAttentionOnRun = false });
        Assert.Equal(0f, task.taskPanelModel!.progress);
        task.taskPanelModel.Done();
        Assert.Equal((1f, "<c>0"), (task.taskPanelModel.progress, task.taskPanelModel.getProgressTextCallback()));
    }

    [Fact]
    public void A_collecting_task_restarted_with_a_saved_amount_shows_it_at_once_and_saves_each_new_item()
    {
        Save(0, 2);
        var task = Single<CountExecutor>(new CountConfig { amount = 5, cameraAttentionOnRun = false });
        Assert.Equal((2, 5, "2/5"), (task.GetAmountDone(), task.GetAmountTotal(), task.taskPanelModel!.getProgressTextCallback()));

        // Takes the amount from 2 to 3 and saves it; the next call reaches 4 in memory only, so
        // the save still holds 3.
        task.IncAmountDone(save: true);
        task.IncAmountDone(save: false);
        Assert.Equal(4, task.GetAmountDone());
        Assert.Equal((0, 3), Saved());
    }

    [Fact]
    public void The_shown_card_of_a_task_plays_its_attention_shot_and_a_second_quick_click_is_ignored()
    {
        PercentExecutor.target = new GameObject("Desk").Transform;
        // This config leaves the camera attention on, so starting the task already records the
        // first shot and blocks clicks.
        var task = Single<PercentExecutor>(new PercentConfig());
        Assert.Equal([PercentExecutor.target], _w.attention.shots);
        Assert.True(task.blockClick);

        task.taskPanelModel!.clickCallback!();
        _w.World.Advance(1.6f);
        Assert.Equal((1, 1), (_w.attention.shots.Count, _w.attention.completes));
        // At 1.6 s the shot has completed, yet the click is still blocked; the block is gone by
        // 2.7 s, with the target back at its normal scale.
        task.taskPanelModel.clickCallback!();
        Assert.Single(_w.attention.shots);

        _w.World.Advance(1.1f);
        Assert.False(task.blockClick);
        Assert.Equal(System.Numerics.Vector3.One, PercentExecutor.target.LocalScale);
        task.taskPanelModel.clickCallback!();
        Assert.Equal(2, _w.attention.shots.Count);
    }

    [Fact]
    public void A_complete_task_no_longer_answers_its_card_being_shown_and_a_second_completion_changes_nothing()
    {
        PercentExecutor.target = new GameObject("Desk").Transform;
        var task = Single<PercentExecutor>(new PercentConfig());
        var completes = 0;
        task.onComplete.On(() => completes++);
        task.Complete(true);
        task.Complete(true);
        Assert.Equal(1, completes);
        // The repeated completion is reported as a warning, not an error, so the check on disposal
        // still passes.
        Assert.Equal(1, Log.Collector.CountOf(LogType.Warning));

        var view = _w.panel.lastView!;
        // Repeats the signal that a card was shown; the only shot remains the one from the task's
        // start.
        _w.panel.onNewTaskPanelShow.Dispatch(view);
        Assert.Single(_w.attention.shots);
    }
}
