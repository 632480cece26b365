/*
 * Maps a level name to the live object that sells it, so a walk can find where to stand and tell
 * when the purchase has landed. Section and Level answer "desks" and "lines" from the opening
 * controllers' count of units, and pass other names to Upgrade, which finds the controller holding
 * both pay section and rate. Nothing is cached: each call reads the scene running at that moment,
 * so a BankWalker must have loaded it first.
 */
using Engine.Injection;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace App.Tests;

/// <summary>
/// What the bank's live scene sells under each level name of <see cref="BankSaves"/>: the section the next level is
/// paid on and the level reached, read from the scene the <see cref="BankWalker"/> runs.
/// </summary>
internal static class BankSales
{
    /// <summary>
    /// The count of opened units doubles as the zero-based index of the next one: with 1 desk open,
    /// index 1 is the second desk. A unit must therefore still be unopened.
    /// </summary>
    public static PaySection Section(string level) => level switch
    {
        "desks" => BankWalker.Desk(BankWalker.Refs.cashierDeskUnits!.openingController!.saveData.value.payedCount).paySection!,
        "lines" => BankWalker.Refs.hallLineUnits!.list[BankWalker.Refs.hallLineUnits.openingController!.saveData.value.payedCount].paySection!,
        _ => Upgrade(level).upgradePaySection,
    };

    public static int Level(string level) => level switch
    {
        "desks" => BankWalker.Refs.cashierDeskUnits!.openingController!.saveData.value.payedCount,
        "lines" => BankWalker.Refs.hallLineUnits!.openingController!.saveData.value.payedCount,
        _ => Upgrade(level).rate,
    };

    private static SinglePaySectionUpgradePayingController Upgrade(string level)
    {
        var refs = BankWalker.Refs;
        if (level.StartsWith("desk", StringComparison.Ordinal))
        {
            // The fifth character is the unit's index, so "desk1Cashier" gives 1; only single
            // digits work.
            var desk = BankWalker.Desk(level[4] - '0');
            return level.EndsWith("Cashier", StringComparison.Ordinal) ? desk.hireCashierController! : desk.upgradeController!;
        }
        if (level.StartsWith("line", StringComparison.Ordinal)) return refs.hallLineUnits!.list[level[4] - '0'].upgradeController!;
        return level switch
        {
            "allDesks" => Context(refs.cashierDeskUnits!).Resolve<CashierDesksUpgradeController>(),
            "allLines" => Context(refs.hallLineUnits!).Resolve<HallLinesUpgradeController>(),
            "vault" => refs.vaultUnitView!.upgradeController,
            "manager" => Context(refs.vaultUnitView!).Resolve<VaultManagerHireController>(),
            "managerUpgrade" => Context(refs.vaultUnitView!).Resolve<VaultManagerUpgradeController>(),
            _ => throw new ArgumentException($"Name one of: {string.Join(", ", BankSaves.Names)}.", nameof(level)),
        };
    }

    /// <summary>
    /// These controllers are resolved from the component's own object container, not the scene's.
    /// </summary>
    private static DiContainer Context(Engine.Core.Component c) => c.GetComponent<GameObjectContext>()!.Container;
}
