using System.Numerics;
using Game.Tests.Bank.Play;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace Game.Tests.Bank.Scenario;

/// <summary>
/// What a player does for the bank's current task, by joystick drags only (through <see cref="BankPlayer"/>): a paid
/// task is earned for (money piles, then work at a desk and carry its stack to the vault) and then paid by standing
/// on its section; a serving task is worked at its desk; a bringing or filling task carries desk stacks into the vault.
/// One <see cref="Act"/> is one short errand, so a test can restart between errands.
/// </summary>
internal sealed class ScenarioGuide(BankPlayer player)
{
    private BankPlayer p => player;

    public GameScenarioController Scenario => p.Scene.Resolve<GameScenarioController>();

    private SceneRefsRegistry Refs => p.Refs;

    public ScenarioTaskDataConfig? Task => Scenario.current?.baseConfig;

    /// <summary>How long one errand of serving at a desk lasts.</summary>
    public float workSeconds = 8f;

    private InteractorCharacterProductsCarrier Hands => p.Main.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    /// <summary>The section the current task is paid through, or none for a task that is not paid.</summary>
    public PaySection? Section() => Task switch
    {
        OpenCashierDeskScenarioTaskDataConfig c => Refs.cashierDeskUnits!.list[c.index].paySection,
        OpenHallLineScenarioTaskDataConfig c => Refs.hallLineUnits!.list[c.index].paySection,
        UpgradeCashierDeskScenarioTaskDataConfig c => Refs.cashierDeskUnits!.list[c.index].upgradePaySection,
        HireCashierForDeskScenarioTaskDataConfig c => Refs.cashierDeskUnits!.list[c.index].buyCashierPaySection,
        UpgradeHallLineScenarioTaskDataConfig c => Refs.hallLineUnits!.list[c.index].upgradePaySection,
        UpgradeVaultScenarioTaskDataConfig => Refs.vaultUnitView!.upgradePaySection,
        HireVaultManagerScenarioTaskDataConfig => Refs.vaultUnitView!.managerModule!.hirePaySection,
        UpgradeVaultManagerScenarioTaskDataConfig => Refs.vaultUnitView!.managerModule!.upgradePaySection,
        _ => null,
    };

    /// <summary>One errand towards the current task.</summary>
    public void Act()
    {
        var before = Scenario.taskIndex;
        if (Hands.count > 0)
        {
            HandIn();
            return;
        }
        switch (Task)
        {
            case AcceptProductsScenarioTaskDataConfig accept:
                Work(DeskOf(accept.productConfig!.id), () => Scenario.taskIndex != before, workSeconds);
                return;
            case BringProductsToVaultScenarioTaskDataConfig bring:
                Carry(DeskOf(bring.productConfig!.id));
                return;
            case FillVaultToMilestoneScenarioTaskDataConfig:
                Carry(FullestDesk());
                return;
        }
        var section = Section();
        if (section is null || !section.GameObject.ActiveInHierarchy)
        {
            // Waiting for the task to come up (an upgrade of the vault waits for a full milestone).
            Earn();
            return;
        }
        if (p.Balance < section.leftToPay)
        {
            Earn();
            return;
        }
        Go(section.payPoint.Position);
        p.StandUntil(() => Scenario.taskIndex != before || section.leftToPay == 0, 8f);
        p.StandUntil(() => Scenario.taskIndex != before, 3f);
    }

    /// <summary>Takes money from the piles; when they are empty, works the first desk a while or empties a full stack.</summary>
    private void Earn()
    {
        var desks = Refs.cashierDeskUnits!;
        var pile = desks.moneyStorageModule?.moneyStorage;
        if (pile && pile!.amountCollected > 0)
        {
            var was = p.Balance;
            Go(pile.Transform.Position);
            p.StandUntil(() => pile.amountCollected == 0, 4f);
            if (p.Balance > was) return;
        }
        var vaultMoney = Refs.vaultUnitView!.moneyStorageModule?.moneyStorage;
        if (vaultMoney && vaultMoney!.amountCollected > 0)
        {
            Go(vaultMoney.Transform.Position);
            p.StandUntil(() => vaultMoney.amountCollected == 0, 4f);
            return;
        }
        var full = FullestDesk();
        if (full is not null && full.productsCarrier.count >= full.productsCarrier.capacity / 2)
        {
            Carry(full);
            return;
        }
        var idle = desks.list.FirstOrDefault(d => d.isActive && d.hireCashierController is not { rate: > 0 });
        if (idle is not null) Work(idle, () => idle.productsCarrier.count >= idle.productsCarrier.capacity, 10f);
        else p.StandUntil(() => false, 3f);
    }

    /// <summary>Walks to <paramref name="target"/>, round the end of the desk row when it lies on the row's other side.</summary>
    private bool Go(Vector3 target)
    {
        const float row = BankLayout.DeskRowZ + 1.5f;
        if (target.Z > row != p.Position.Z > row)
        {
            var x = target.X < 0f ? -AisleX : AisleX;
            p.WalkTo(new Vector3(x, 0f, p.Position.Z), 0.5f);
            p.WalkTo(new Vector3(x, 0f, target.Z), 0.5f);
        }
        return p.WalkTo(target, 0.3f);
    }

    /// <summary>The free aisles past both ends of the desk row.</summary>
    private const float AisleX = 12.5f;

    private CashierDeskUnitView DeskOf(string productId) =>
        Refs.cashierDeskUnits!.list.First(d => d.productsCarrier.IsAccepting(productId));

    private CashierDeskUnitView? FullestDesk() =>
        Refs.cashierDeskUnits!.list.Where(d => d.isActive).OrderByDescending(d => d.productsCarrier.count).FirstOrDefault();

    /// <summary>Stands at the desk's work spot (the desk serves by itself once it has a cashier).</summary>
    private void Work(CashierDeskUnitView desk, Func<bool> until, float seconds)
    {
        if (desk.hireCashierController is not { rate: > 0 } && desk.workInteractSpot)
            Go(desk.workInteractSpot!.Transform.Position);
        p.StandUntil(until, seconds);
    }

    /// <summary>Takes what the desk's stack holds at its collect point and hands it in at the vault.</summary>
    private void Carry(CashierDeskUnitView? desk)
    {
        if (desk is null || desk.productsCarrier.count == 0)
        {
            if (desk is not null) Work(desk, () => desk.productsCarrier.count >= 3, 8f);
            return;
        }
        Go(desk.vaultManagerCollectFundsPoint.Position);
        p.StandUntil(() => desk.productsCarrier.count == 0 || Hands.count >= Hands.capacity, 4f);
        HandIn();
    }

    private void HandIn()
    {
        var vault = Refs.vaultUnitView!;
        var spot = vault.interactItem.spots.Count > 0 ? vault.interactItem.spots[0].Transform.Position : vault.interactItem.Transform.Position;
        Go(spot);
        p.StandUntil(() => Hands.count == 0, 6f);
        // Off the hand-in, so the next errand starts from a free spot.
        p.WalkTo(spot + new Vector3(2f, 0f, 0f), 0.5f, 2f);
    }
}
