/*
 * Checks the rules by which the scenario controller walks through its tasks: loading, skipping,
 * waiting, completing and the cheat buttons. Probe executors replace real tasks and write each
 * call into a journal, so the order of calls can be compared as text. Progress is written with
 * Save before the controller loads, and Saved reads it back as task index and amount done. A probe
 * is described by its total, whether it can run and whether it may be skipped.
 */
using Engine.Diagnostics;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Scenario.Executors;
using static Game.Tests.Bank.Scenario.ScenarioWorld;

namespace Game.Tests.Bank.Scenario;

public sealed class GameScenarioControllerTests : IDisposable
{
    private readonly ScenarioWorld _w = new();

    /// <summary>
    /// Adds a check to each test in the class: no error may have been logged, including any that
    /// arises while the world is closed.
    /// </summary>
    public void Dispose()
    {
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// The cast gives access to the calls that only a probe has, such as Done and BecomeRunnable.
    /// </summary>
    private static ProbeExecutor Probe(GameScenarioController s, int i) => (ProbeExecutor)s.taskExecutors[i];

    /// <summary>
    /// All tasks are prepared before any is completed or run. With saved 2, tasks 0 and 1 are then
    /// completed and 2 is run; with saved 3, equal to the number of tasks, nothing is left to run
    /// and the done event is sent instead.
    /// </summary>
    [Theory]
    // saved index, what the load does after preparing all three tasks
    [InlineData(0, new[] { "run 0 still" })]
    [InlineData(2, new[] { "complete 0 still", "complete 1 still", "run 2 still" })]
    [InlineData(3, new[] { "complete 0 still", "complete 1 still", "complete 2 still" })]
    public void A_load_completes_passed_tasks_silently_in_order_then_runs_the_current_one_without_animation(int saved, string[] after)
    {
        Save(saved);
        var group = _w.Probes((1, true, false), (1, true, false), (1, true, false));
        // Load leaves the call to Prepare to the test, so the listeners are in place before
        // anything can be reported.
        var scenario = _w.Load(group);
        var completes = 0;
        scenario.onTaskComplete.On(_ => completes++);
        var runs = new List<int>();
        scenario.onTaskRun.On(e => runs.Add(e.index));

        scenario.Prepare();

        Assert.Equal(["prepare 0", "prepare 1", "prepare 2", .. after], _w.journal);
        // Tasks passed in an earlier session get their complete call, but listeners are not told
        // of them again.
        Assert.Equal(0, completes);
        Assert.Equal(saved < 3 ? [saved] : [], runs);
        Assert.Equal(saved < 3 ? [] : [GameScenarioController.DoneEvent], _w.events);
        Assert.Equal((saved, 0), Saved());
        for (var i = 0; i < 3; i++) Assert.Equal((i, group[i]), (scenario.taskExecutors[i].index, scenario.taskExecutors[i].baseConfig));
    }

    [Fact]
    public void A_finished_scenario_reports_done_and_logs_on_every_load()
    {
        Save(2);
        var group = _w.Probes((1, true, false), (1, true, false));
        // The first scenario is disposed and a second is started over the same save; the world
        // collects the events of both, hence two of each.
        _w.Start(group).Dispose();
        _w.Start(group);
        Assert.Equal([GameScenarioController.DoneEvent, GameScenarioController.DoneEvent], _w.events);
        Assert.Equal(2, Log.Collector.GetEntries().Count(e => e.Message == GameScenarioController.AllCompleteLog));
    }

    /// <summary>
    /// With a total of 5, a saved 3 is kept, while 5 and 7 start again from 0. The corrected amount
    /// is also written back to the save.
    /// </summary>
    [Theory]
    // saved amount done, current task's total, amount done the task starts with
    [InlineData(7, 5, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(3, 5, 3)]
    [InlineData(0, 5, 0)]
    public void The_saved_amount_done_is_reset_when_at_or_above_the_current_tasks_total(int saved, int total, int expected)
    {
        Save(1, saved);
        var scenario = _w.Start(_w.Probes((1, true, false), (total, true, false)));
        Assert.Equal(expected, scenario.taskAmountDoneSaveProperty.value);
        Assert.Equal((1, expected), Saved());
    }

    /// <summary>
    /// The first two probes cannot run but may be skipped, so the index moves to 2. The journal has
    /// no complete entry for them: skipping is not completing.
    /// </summary>
    [Fact]
    public void Tasks_that_cannot_run_and_may_be_skipped_are_skipped_and_the_index_is_saved()
    {
        var scenario = _w.Start(_w.Probes((1, false, true), (1, false, true), (1, true, false)));
        Assert.Equal((2, 0), Saved());
        Assert.Equal(2, scenario.taskIndex);
        Assert.Equal(["prepare 0", "prepare 1", "prepare 2", "run 2 still"], _w.journal);
    }

    /// <summary>
    /// Starting from 1, both remaining tasks are skipped. The index reaches 3, the number of tasks,
    /// which counts as finished and sends the done event.
    /// </summary>
    [Fact]
    public void Skipping_every_remaining_task_completes_the_scenario()
    {
        Save(1);
        _w.Start(_w.Probes((1, true, false), (1, false, true), (1, false, true)));
        Assert.Equal((3, 0), Saved());
        Assert.Equal([GameScenarioController.DoneEvent], _w.events);
    }

    /// <summary>
    /// The task stays current after its check, and the scenario goes on only when the executor
    /// signals that it can run. The final entry says "still": the choice made at loading, to run
    /// without animation, is kept through the wait.
    /// </summary>
    [Fact]
    public void A_task_that_cannot_run_and_may_not_be_skipped_waits_for_its_signal_and_runs_with_the_same_animation()
    {
        var scenario = _w.Start(_w.Probes((1, false, false), (1, true, false)));
        Assert.Equal(["prepare 0", "prepare 1", "check 0"], _w.journal);
        Assert.Equal(0, scenario.taskIndex);

        Probe(scenario, 0).BecomeRunnable();
        Probe(scenario, 0).OnCanBeRunNow();
        Assert.Equal(["prepare 0", "prepare 1", "check 0", "run 0 still"], _w.journal);
    }

    /// <summary>
    /// The third task starts at 1 of 3 and is then finished by its probe. The event carries the
    /// task's number counted from 1 and its description without spaces, and the amount done goes
    /// back to 0 for the next task.
    /// </summary>
    [Fact]
    public void Completing_the_current_task_saves_the_next_index_reports_it_and_runs_the_next_with_animation()
    {
        Save(2, 1);
        var group = _w.Probes((1, true, false), (1, true, false), (3, true, false), (1, true, false));
        group[2].description = "Open Cashier Desk";
        var scenario = _w.Start(group);
        var completed = new List<ScenarioTaskExecutor>();
        scenario.onTaskComplete.On(completed.Add);
        // Drops the entries made by loading, so that only the effects of the completion are
        // compared.
        _w.journal.Clear();

        Probe(scenario, 2).Done();

        Assert.Equal(["complete 2 animated live", "run 3 animated"], _w.journal);
        Assert.Equal([scenario.taskExecutors[2]], completed);
        Assert.Equal(["Scenario:Complete:3_OpenCashierDesk"], _w.events);
        Assert.Equal((3, 0), Saved());
        Assert.True(scenario.taskExecutors[2].taskPanelModel!.isDone);
        Assert.False(scenario.taskExecutors[2].isRunning);
    }

    /// <summary>
    /// With saved 1 the first task is passed, the second is running and the third waits. The probes
    /// share one class, so their index among similar tasks equals their place in the list; the
    /// neighbours before the first and after the last are null.
    /// </summary>
    [Fact]
    public void Passed_open_and_waiting_tasks_are_told_apart_and_similar_tasks_are_counted_by_class()
    {
        Save(1);
        var group = _w.Probes((1, true, false), (1, true, false), (1, true, false));
        var scenario = _w.Start(group);
        var (a, b, c) = (scenario.taskExecutors[0], scenario.taskExecutors[1], scenario.taskExecutors[2]);

        Assert.Equal((true, false, false), (a.IsPassed(), b.IsPassed(), c.IsPassed()));
        Assert.Equal((true, false), (scenario.IsCompleted(group[0]), scenario.IsCompleted(group[1])));
        Assert.Equal((0, 1, 2), (scenario.IndexAmongSimilar(a), scenario.IndexAmongSimilar(b), scenario.IndexAmongSimilar(c)));
        Assert.Equal((null, a), (scenario.GetPrev(a), scenario.GetPrev(b)));
        Assert.Equal((b, null), (scenario.GetNextTaskExecutorTo(a), scenario.GetNextTaskExecutorTo(c)));
        Assert.Equal((true, false, true), (a.isComplete, b.isComplete, b.wasRanInThisPlaySession));
    }

    /// <summary>
    /// The target is held between 0 and the last task: 3 - 5 gives 0 and 8 + 5 gives 9 of ten
    /// tasks. At index 10 the scenario is done, so going forward gives null, but going back by 1
    /// still reaches 9. An empty list gives null.
    /// </summary>
    [Theory]
    // saved index, button delta, number of tasks, index moved to (-1: the button does nothing)
    [InlineData(3, 1, 10, 4)]
    [InlineData(3, -5, 10, 0)]
    [InlineData(8, 5, 10, 9)]
    [InlineData(9, 1, 10, 9)]
    [InlineData(10, 1, 10, -1)]
    [InlineData(10, 10, 10, -1)]
    [InlineData(10, -1, 10, 9)]
    [InlineData(0, 1, 0, -1)]
    public void A_cheat_button_moves_within_the_tasks_and_does_nothing_forward_once_the_scenario_is_done(int index, int delta, int count, int expected)
    {
        Assert.Equal(expected < 0 ? null : expected, GameScenarioController.CheatTaskIndex(index, delta, count));
    }

    /// <summary>
    /// Start has already prepared the scenario, so the second call must leave the journal as it
    /// was. It logs a warning and not an error, which is why the check in Dispose still passes.
    /// </summary>
    [Fact]
    public void Preparing_twice_is_refused()
    {
        var scenario = _w.Start(_w.Probes((1, true, false)));
        scenario.Prepare();
        Assert.Equal(["prepare 0", "run 0 still"], _w.journal);
        Assert.Equal(1, Log.Collector.CountOf(LogType.Warning));
    }
}
