/*
 * Plays the open, upgrade, hire and accept tasks on real desks and checks how saved progress and
 * the state of a desk are brought into line on loading. A test calls Launch to build a hall and
 * then Scenario to start the tasks in it; calling Launch again imitates a restart over the same
 * saves. Scenario takes its container from the current hall, so it must come after Launch. Desks
 * and controllers must be fetched again after a relaunch, because the old ones belong to a
 * disposed hall.
 */
using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using Game.Tests.IdleArcade;
using static Game.Tests.Bank.Scenario.ScenarioWorld;

namespace Game.Tests.Bank.Scenario;

/// <summary>The desks' tasks on real desks (three, stack of 2): each launch is a new bank hall over the same data folder.</summary>
public sealed class DeskTasksTests : IDisposable
{
    /// <summary>
    /// Lives as long as the test and is shared by its launches, which is how progress passes from
    /// one hall to the next.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Null until the first Launch, and afterwards the hall of the latest one.
    /// </summary>
    private BankWorld? _world;

    /// <summary>
    /// The hall is closed first, while the folder holding its saves still exists.
    /// </summary>
    public void Dispose()
    {
        _world?.Dispose();
        _folder.Dispose();
    }

    /// <summary>A launch: the hall on floor "Bank" with its desks built and started, <paramref name="open"/> of them open.</summary>
    private BankWorld Launch(int open = 0)
    {
        // The old hall is closed before the restart and before a new one is built, so two halls
        // are never alive over the same saves.
        _world?.Dispose();
        TempDataFolder.Restart();
        _world = new BankWorld();
        var c = _world.Container;
        c.BindInstance(new GameSaveData());
        var driller = new GameObject("Floor").AddComponent<LevelDriller>();
        // The floor's id is the same Domain that the upgrade test uses when it writes a payment
        // record by hand; if the two differed, that record would not belong to this floor.
        driller._config = new LevelFloorDataConfig { id = Domain };
        c.InjectGameObject(driller.GameObject);
        c.BindInstance(driller);
        // Made only for what its constructor does with the container, so the object itself is not
        // kept. It comes before the desks are built.
        _ = new ScenarioParts(c);
        _world.BuildDesks(3, 2);
        if (open > 0) _world.Open(open);
        return _world;
    }

    /// <summary>The scenario of this launch; the ordered start has run, so it prepares as it is made.</summary>
    private GameScenarioController Scenario(params ScenarioTaskDataConfig[] tasks) =>
        _world!.Container.Instantiate<GameScenarioController>([Group(tasks)]);

    /// <summary>
    /// Switches off the camera move at the start of a task and returns the same object with its own
    /// type, so it can wrap a config inside a task list.
    /// </summary>
    private static T Quiet<T>(T config) where T : ScenarioTaskDataConfig
    {
        config.cameraAttentionOnRun = false;
        return config;
    }

    /// <summary>
    /// The place in this list is the saved task index: 0 opens desk 0, 1 upgrades it and 2 hires
    /// its cashier. New configs are made on each call, so a relaunch shares none with the launch
    /// before.
    /// </summary>
    private static ScenarioTaskDataConfig[] OpenThenUpgrade() =>
        [Quiet(new OpenCashierDeskScenarioTaskDataConfig { index = 0 }), Quiet(new UpgradeCashierDeskScenarioTaskDataConfig { index = 0 }),
            Quiet(new HireCashierForDeskScenarioTaskDataConfig { index = 0 })];

    /// <summary>
    /// While the upgrade is ahead or current (saved 0 or 1), level 2 drops to 0 and the 40 paid are
    /// cleared. Once it is passed (saved 2), level 0 is lifted to 1 with nothing paid, whereas
    /// level 2 is already high enough and keeps its 40.
    /// </summary>
    [Theory]
    // saved task index (1: the upgrade is current, 2: passed), desk level before the load, level after it, paid amount after it
    [InlineData(0, 2, 0, 0)]
    [InlineData(1, 2, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(2, 2, 2, 40)]
    public void A_desk_upgrade_level_is_forced_back_before_its_task_and_lifted_to_one_after_it(int saved, int before, int after, int paid)
    {
        var w = Launch(1);
        var upgrade = w.Desk(0).upgradeController!;
        // Clears the old payment along with setting the level, so that every row starts from
        // exactly 40 paid.
        upgrade.SetRateManually(before, resetPayed: true);
        upgrade.upgradePaySection.SetPayed(40);
        upgrade.Validate(false);
        // Writes the payment straight into the record under the upgrade's own key, for the next
        // launch to load. The using block closes the record before that launch begins.
        using (var record = new QueltSDK.Modules.IdleArcade.SaveData.IncUpPayingSaveData(upgrade.saveKey, null, Domain)) record.value.payed = 40;
        Save(saved);

        w = Launch(1);
        Scenario(OpenThenUpgrade());
        upgrade = w.Desk(0).upgradeController!;
        Assert.Equal((after, paid), (upgrade.rate, upgrade.GetSavePayed()));
        // The offer shows while its task is current, or after it as long as a further level can be
        // bought. With saved 0 the task is still ahead, so the offer stays hidden.
        Assert.Equal(saved == 1 || (saved == 2 && !upgrade.IsMax()), upgrade.upgradePaySection.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_the_first_desk_unlocks_it_completes_on_its_activation_and_a_reload_keeps_it_open()
    {
        var w = Launch();
        var scenario = Scenario(OpenThenUpgrade());
        var desk = w.Desk(0);
        Assert.True(desk.paySection!.GameObject.ActiveSelf);
        Assert.False(w.Desk(0).upgradePaySection!.GameObject.ActiveSelf);

        w.Pay.Soft.Earn(1000, "Test", "Test", true);
        w.Pay.Enter(desk.paySection);
        Assert.True(w.StepUntil(() => scenario.taskIndex == 1, 10f), "the open task completed");
        // Completion of the task and activation of the desk need not fall in the same step, so the
        // test waits up to 5 s more if the desk is not active yet.
        Assert.True(desk.isActive || w.StepUntil(() => desk.isActive, 5f), "the desk opened");
        Assert.True(w.Desk(0).upgradePaySection!.GameObject.ActiveSelf);
        Assert.False(w.Desk(0).buyCashierPaySection!.GameObject.ActiveSelf, "the hire waits for its own task, not in this scenario");

        // This launch opens no desk by itself, so an active desk 0 can only come from the progress
        // kept by the first one.
        w = Launch();
        Scenario(OpenThenUpgrade());
        Assert.True(w.Desk(0).isActive);
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Just after loading, the open task is still current and running although its desk is already
    /// open. It completes only when time advances, and then the upgrade task runs.
    /// </summary>
    [Fact]
    public void An_open_task_for_a_desk_already_open_completes_a_frame_after_it_runs()
    {
        var w = Launch(1);
        var scenario = Scenario(OpenThenUpgrade());
        Assert.Equal((0, true), (scenario.taskIndex, scenario.taskExecutors[0].isRunning));
        w.Advance(0.05f);
        Assert.Equal((1, true), (scenario.taskIndex, scenario.taskExecutors[1].isRunning));
    }

    [Fact]
    public void A_passed_cashier_hire_keeps_the_cashier_and_hides_the_offer_and_one_not_reached_is_undone()
    {
        var w = Launch(1);
        w.Desk(0).hireCashierController!.SetRateManually(1, resetPayed: true);
        Save(1);
        var tasks = new ScenarioTaskDataConfig[] { Quiet(new HireCashierForDeskScenarioTaskDataConfig { index = 0 }), Quiet(new UpgradeCashierDeskScenarioTaskDataConfig { index = 0 }) };

        w = Launch(1);
        Scenario(tasks);
        Assert.Equal((1, false), (w.Desk(0).hireCashierController!.rate, w.Desk(0).buyCashierPaySection!.GameObject.ActiveSelf));

        // Moving the index back to 0 makes the hire the current task again, so the cashier kept by
        // the previous launch must be removed and the offer shown.
        Save(0);
        w = Launch(1);
        Scenario(tasks);
        Assert.Equal((0, true), (w.Desk(0).hireCashierController!.rate, w.Desk(0).buyCashierPaySection!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Two of three coins leave the save at (0, 2), meaning task 0 with two done. The relaunch
    /// takes the count up from there, so a single further coin completes the task and the save
    /// becomes (1, 0).
    /// </summary>
    [Fact]
    public void An_accept_task_counts_every_product_its_desk_takes_and_saves_the_count()
    {
        var w = Launch(1);
        var scenario = Scenario(Quiet(new AcceptProductsScenarioTaskDataConfig { productConfig = w.Coin, amount = 3 }), Quiet(new OpenCashierDeskScenarioTaskDataConfig { index = 1 }));
        var stack = w.Desk(0).productsCarrier;
        stack.Add(w.Pool.Spawn(w.Coin, stack.container), false, null, null);
        stack.Add(w.Pool.Spawn(w.Coin, stack.container), false, null, null);
        Assert.Equal((2, 0), (scenario.taskExecutors[0].GetAmountDone(), scenario.taskIndex));
        Assert.Equal((0, 2), Saved());

        w = Launch(1);
        scenario = Scenario(Quiet(new AcceptProductsScenarioTaskDataConfig { productConfig = w.Coin, amount = 3 }), Quiet(new OpenCashierDeskScenarioTaskDataConfig { index = 1 }));
        Assert.Equal(2, scenario.taskExecutors[0].GetAmountDone());
        stack = w.Desk(0).productsCarrier;
        stack.Add(w.Pool.Spawn(w.Coin, stack.container), false, null, null);
        Assert.Equal((1, 0), Saved());
    }

    /// <summary>
    /// No desk takes the gem, so the task stays current without running. The error names both the
    /// product and the task index.
    /// </summary>
    [Fact]
    public void An_accept_task_whose_product_no_desk_takes_logs_it_and_waits()
    {
        var w = Launch(1);
        var gem = IdleArcadeWorld.Kind("gem");
        var scenario = Scenario(Quiet(new AcceptProductsScenarioTaskDataConfig { productConfig = gem, amount = 3 }), Quiet(new OpenCashierDeskScenarioTaskDataConfig { index = 1 }));
        Assert.Equal((0, false), (scenario.taskIndex, scenario.taskExecutors[0].isRunning));
        Assert.Equal(["[Scenario] No cashier desk accepts \"gem\"; task 0 waits."], w.Errors());
        // The collector is shared by the tests, so the expected error is removed to keep it out of
        // later checks of the error count.
        Log.Collector.Clear();
    }
}
