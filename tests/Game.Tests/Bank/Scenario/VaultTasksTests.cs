/*
 * Plays vault scenario tasks against a built vault world and checks the controller's index, the
 * tasks' state, the vault's own state and the saved progress together. A test may write saved
 * progress first, then calls Launch, which sets the shared _world; Scenario and Fill both read
 * that field, so they come after it. Scenario makes the controller over the given tasks, and Fill
 * or the world's HandIn and Buy then push it forward. Calling Launch twice in one test acts as a
 * restart.
 */
using Engine.Diagnostics;
using Game.Tests.Bank.Vault;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using QueltSDK.Modules.IdleArcade.SaveData;
using static Game.Tests.Bank.Scenario.ScenarioWorld;

namespace Game.Tests.Bank.Scenario;

/// <summary>The vault's tasks on a real vault: each launch is a new vault world over the same data folder.</summary>
public sealed class VaultTasksTests : IDisposable
{
    /// <summary>
    /// Outlives each world, so a second Launch finds the records the first one left.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private VaultWorld? _world;
    private ScenarioParts? _parts;

    public void Dispose()
    {
        // The world goes before the folder its records are kept in.
        _world?.Dispose();
        _folder.Dispose();
    }

    /// <summary>A launch of the vault world, its first upgrades priced (the world's own tables start free).</summary>
    private VaultWorld Launch()
    {
        // The previous world is closed before the next is made, so two worlds are never open over
        // the same records.
        _world?.Dispose();
        _world = new VaultWorld();
        _parts = new ScenarioParts(_world.Container);
        _world.Build();
        // Two prices for the first two upgrades: the pay section of level 0 asks 100, which the
        // buying test reads back.
        _world.Vault.upgradePropertyConfig = VaultWorld.Preset("VaultUpgradePrice", [100, 250]);
        _world.Manager.hirePriceConfig = VaultWorld.Preset("ManagerHirePrice", [50]);
        return _world;
    }

    /// <summary>The scenario of this launch; the ordered start has run, so it prepares as it is made.</summary>
    private GameScenarioController Scenario(params ScenarioTaskDataConfig[] tasks) =>
        _world!.Container.Instantiate<GameScenarioController>([Group(tasks)]);

    private static UpgradeVaultScenarioTaskDataConfig UpgradeVault() => new() { cameraAttentionOnRun = false };

    /// <summary>Puts the vault's saved fill at <paramref name="amount"/> and shows it, as deposits would have.</summary>
    private void Fill(int amount)
    {
        // Writes the record directly, bypassing the deposit path. Validate then makes the vault
        // take the number in, and a task waiting on the fill reacts inside this call, without a
        // host step.
        _world!.Record.value.fillAmount = amount;
        _world.Fillment.Validate(false);
    }

    /// <summary>
    /// The level comes from how many upgrade tasks lie before the saved index: with index 2 of
    /// three upgrade tasks, two are passed and the vault loads at level 2.
    /// </summary>
    [Theory]
    // vault-upgrade tasks passed, vault level after the load
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Passed_vault_upgrades_set_the_vault_level_by_their_order_and_keep_what_was_paid(int passed, int level)
    {
        // Stored and closed before the launch, so the world's own record under this key starts
        // with 40 paid. The level correction must leave that sum alone.
        using (var record = new IncUpPayingSaveData("VaultUpgrade", null, VaultWorld.Floor)) record.value.payed = 40;
        Save(passed, 0, VaultWorld.Floor);

        var w = Launch();
        Scenario(UpgradeVault(), UpgradeVault(), UpgradeVault());
        Assert.Equal((level, 40), (w.Upgrade.rate, w.Upgrade.GetSavePayed()));
        Assert.Equal(level, w.Vault.domeVariant);
        // An upgrade task is current in each row, yet its pay section stays hidden because the
        // vault has not been filled to its milestone.
        Assert.False(w.Upgrade.upgradePaySection.GameObject.ActiveSelf);
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_vault_upgrade_reached_before_the_vault_is_full_waits_and_starts_when_the_milestone_fills()
    {
        var w = Launch();
        var scenario = Scenario(UpgradeVault(), new FillVaultToMilestoneScenarioTaskDataConfig { cameraAttentionOnRun = false });
        var task = scenario.taskExecutors[0];
        // A fill of 5 is short of the first milestone, so the task is current but not running and
        // nothing is offered for sale.
        Fill(5);
        Assert.Equal((false, false), (task.isRunning, w.Upgrade.upgradePaySection.GameObject.ActiveSelf));

        Fill(VaultWorld.Capacities[0]);
        Assert.True(task.isRunning);
        Assert.True(w.Upgrade.upgradePaySection.GameObject.ActiveSelf);

        var section = w.Upgrade.upgradePaySection;
        Assert.Equal((100, 0, 100), (section.price, section.payed, section.leftToPay));
        // Paying the full 100 completes the task, raises the rate to 1 and moves the index to 1
        // within the call.
        w.Buy(section);
        Assert.Equal((true, 1, 1), (task.isComplete, w.Upgrade.rate, scenario.taskIndex));
        // The next milestone has begun although the new dome is laid out only after the upgrade's shot: the fill task runs.
        Assert.Equal((0, true), (w.Vault.domeVariant, scenario.taskExecutors[1].isRunning));
        // Two seconds let the shot finish. Only the dome variant changes, from 0 to 1; the fill
        // task keeps running and the index stays at 1.
        w.Advance(2f);
        Assert.Equal((1, true, 1), (w.Vault.domeVariant, scenario.taskExecutors[1].isRunning, scenario.taskIndex));
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_fill_task_reached_with_a_full_vault_is_skipped_and_the_index_advances()
    {
        var w = Launch();
        // The vault is full before the controller exists, so the fill task finds its goal already
        // met while the scenario prepares. The index moves from 0 to 1 and is saved as such, and
        // the upgrade task runs at once because its own condition, a full vault, holds too.
        Fill(VaultWorld.Capacities[0]);
        var scenario = Scenario(new FillVaultToMilestoneScenarioTaskDataConfig { cameraAttentionOnRun = false }, UpgradeVault());
        Assert.Equal(1, scenario.taskIndex);
        Assert.Equal((1, 0), Saved(VaultWorld.Floor));
        Assert.True(scenario.taskExecutors[1].isRunning);
    }

    [Fact]
    public void A_fill_task_follows_the_fill_in_percent_and_completes_when_a_deposit_fills_the_milestone()
    {
        var w = Launch();
        var scenario = Scenario(new FillVaultToMilestoneScenarioTaskDataConfig { cameraAttentionOnRun = false }, UpgradeVault());
        var task = scenario.taskExecutors[0];
        // Three coins read as 30%, so the task's text follows real deposits and not only fills set
        // by hand.
        w.HandIn(w.Carrier(w.Coin, w.Coin, w.Coin));
        Assert.Equal(("30%", false), (task.taskPanelModel!.getProgressTextCallback(), task.isComplete));

        // One short of the milestone, so the single coin handed in next is what completes the
        // task.
        Fill(VaultWorld.Capacities[0] - 1);
        w.HandIn(w.Carrier(w.Coin));
        Assert.True(task.isComplete);
        Assert.Equal(1, scenario.taskIndex);
    }

    [Fact]
    public void A_bring_task_for_gems_ignores_coins_and_saves_each_gem()
    {
        var w = Launch();
        var bring = new BringProductsToVaultScenarioTaskDataConfig { productConfig = w.Gem, amount = 2, cameraAttentionOnRun = false };
        var scenario = Scenario(bring, UpgradeVault());
        // Only the gem among the three products counts: one of two done, and that one is already
        // saved.
        w.HandIn(w.Carrier(w.Coin, w.Gem, w.Coin));
        Assert.Equal((1, 0, 1), (scenario.taskExecutors[0].GetAmountDone(), scenario.taskIndex, Saved(VaultWorld.Floor).amountDone));

        // The second gem reaches the amount of 2. The index moves on and the saved amount returns
        // to 0, ready for the next task.
        w.HandIn(w.Carrier(w.Gem));
        Assert.Equal((true, 1, 0), (scenario.taskExecutors[0].isComplete, scenario.taskIndex, Saved(VaultWorld.Floor).amountDone));
    }

    /// <summary>
    /// The hire task has index 0. A saved index of 0 means it is still to be done, so a stored hire
    /// level of 1 drops to 0 and the hire is offered; a saved index of 1 means it is passed, so a
    /// stored level of 0 rises to 1.
    /// </summary>
    [Theory]
    // task saved index, manager hire level before the load, after it, hire section shown
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 1, 1, false)]
    public void The_manager_hire_is_forced_back_before_its_task_and_up_after_it(int saved, int before, int after, bool shown)
    {
        var w = Launch();
        // This first launch only leaves a hire level in the data folder; the second launch below
        // loads it together with the saved index.
        if (before > 0) w.HireController.SetRateManually(before, resetPayed: true);
        Save(saved, 0, VaultWorld.Floor);

        w = Launch();
        Scenario(new HireVaultManagerScenarioTaskDataConfig { cameraAttentionOnRun = false }, UpgradeVault());
        Assert.Equal(after, w.HireController.rate);
        Assert.Equal(shown, w.Manager.hirePaySection.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hiring_the_manager_offers_its_upgrade_and_the_upgrade_at_its_maximum_hides_the_offer()
    {
        var w = Launch();
        var scenario = Scenario(
            new HireVaultManagerScenarioTaskDataConfig { cameraAttentionOnRun = false },
            new UpgradeVaultManagerScenarioTaskDataConfig { cameraAttentionOnRun = false });
        // The upgrade offer stays hidden until the hire task before it is passed.
        Assert.False(w.Manager.upgradePaySection.GameObject.ActiveSelf);
        w.Buy(w.Manager.hirePaySection);
        Assert.Equal((1, false, true), (scenario.taskIndex, w.Manager.hirePaySection.GameObject.ActiveSelf, w.Manager.upgradePaySection.GameObject.ActiveSelf));

        // A level bought (the world's manager upgrade prices are free): the upgrade's own signal completes the task.
        w.ManagerUpgrade.SetRateManually(w.ManagerUpgrade.maxLevel, resetPayed: true);
        // Index 2 is one past the last of the two tasks, so the scenario has run out.
        Assert.Equal((2, false), (scenario.taskIndex, w.Manager.upgradePaySection.GameObject.ActiveSelf));
    }
}
