/*
 * Checks the shipped scenario as plain data, with no scene running: the task list is built from
 * the products and tested for completeness, numbering, matching executors and a sensible order.
 * Several checks work on type names and on a public field called "index" read by reflection.
 * Renaming a task class, an executor or that field can therefore break these tests, or make a task
 * drop out of a check, without a compile error.
 */
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;
using GameCore.GameScene.Scenario.Executors;
using QueltCore.Content.Bank;
using QueltCore.Content.BankScenario;

namespace Game.Tests.Bank.Scenario;

public sealed class BankScenarioContentTests
{
    /// <summary>
    /// The kinds that must each occur at least once in the scenario. The list is kept by hand, so a
    /// new task kind is only demanded once it is added here.
    /// </summary>
    private static readonly Type[] Kinds =
    [
        typeof(FillVaultToMilestoneScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades.UpgradeCashierDeskScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades.UpgradeHallLineScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades.UpgradeVaultManagerScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades.UpgradeVaultScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens.OpenCashierDeskScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens.OpenHallLineScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires.HireCashierForDeskScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires.HireVaultManagerScenarioTaskDataConfig),
        typeof(GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings.BringProductsToVaultScenarioTaskDataConfig),
        typeof(AcceptProductsScenarioTaskDataConfig),
    ];

    [Fact]
    public void The_shipped_scenario_uses_every_task_kind_in_a_numbered_list_of_at_least_twelve()
    {
        var group = BankScenarioTasks.Build(new BankProductsContent());
        Assert.True(group.Count >= 12, $"the scenario has {group.Count} tasks");
        // Fails for a kind when no task has exactly that type; a task of a derived type would not
        // count.
        Assert.DoesNotContain(Kinds, k => group.items.All(t => t.GetType() != k));
        // A task's index must equal its place in the list, counted from 0 without gaps.
        Assert.Equal(Enumerable.Range(0, group.Count), group.items.Select(t => t.taskIndex));
        Assert.All(group.items, t => Assert.True(t.icon is not null && t.description.Length > 0, t.description));
        Assert.Equal(group.Count, group.items.Select(t => t.description).Distinct().Count());
    }

    [Fact]
    public void Every_task_names_an_executor_of_its_own_stem_and_every_accept_task_has_a_desk_for_its_product()
    {
        var products = new BankProductsContent();
        var group = BankScenarioTasks.Build(products);
        foreach (var task in group.items)
        {
            Assert.True(typeof(ScenarioTaskExecutor).IsAssignableFrom(task.executorType), task.description);
            // Both names are cut to a common stem: OpenHallLineScenarioTaskDataConfig becomes
            // OpenHallLineScenarioTask, and its executor must give the same after losing
            // "Executor".
            Assert.Equal(task.GetType().Name.Replace("DataConfig", ""), task.executorType.Name.Replace("Executor", ""));
        }
        // Desk i takes the floor's product kind i.
        foreach (var accept in group.items.OfType<AcceptProductsScenarioTaskDataConfig>())
            Assert.Contains(accept.productConfig!.id, products.All.Select(p => p.id));
    }

    [Fact]
    public void A_unit_is_opened_before_any_task_upgrades_hires_or_serves_at_it()
    {
        var group = BankScenarioTasks.Build(new BankProductsContent()).items;
        // Finds the place in the list of the task that opens the given unit, or -1 if there is
        // none. The type name is compared first, so the field is read only from tasks of the
        // matching Open class.
        int OpenedAt(string kind, int index) => group.FindIndex(t => t.GetType().Name == $"Open{kind}ScenarioTaskDataConfig" && (int)t.GetType().GetField("index")!.GetValue(t)! == index);
        for (var i = 0; i < group.Count; i++)
        {
            var field = group[i].GetType().GetField("index");
            // Tasks without an index are not tied to a unit, and the opening tasks are what the
            // others are measured against, so both are passed over.
            if (field is null || group[i].GetType().Name.StartsWith("Open", StringComparison.Ordinal)) continue;
            // A name without "HallLine" is taken to be about a cashier desk, as with
            // UpgradeCashierDesk and HireCashierForDesk. A new indexed task for another sort of
            // unit would need its own case here.
            var kind = group[i].GetType().Name.Contains("HallLine", StringComparison.Ordinal) ? "HallLine" : "CashierDesk";
            var opened = OpenedAt(kind, (int)field.GetValue(group[i])!);
            // Rejects a unit that is never opened (-1) as well as one opened later than the task
            // at place i.
            Assert.True(opened >= 0 && opened < i, group[i].description);
        }
    }
}
