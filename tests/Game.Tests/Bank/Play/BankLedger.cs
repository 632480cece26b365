using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.Saves;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace Game.Tests.Bank.Play;

/// <summary>
/// What the bank has saved at one moment, read through the scene: the balance, the two money piles, what is paid
/// into every section on sale, each desk's stack, the vault's fill, and every level (openings, upgrades, hires).
/// Two ledgers of the same save compare equal; <see cref="Money"/> is all the money there is, wherever it lies.
/// </summary>
public sealed record BankLedger(int Balance, int DesksPile, int VaultPile, string Paid, int PaidTotal, string Stacks, int VaultFill, string Levels)
{
    public int Money => Balance + DesksPile + VaultPile + PaidTotal;

    public static BankLedger Read(BankPlayer p)
    {
        var refs = p.Refs;
        // Bills of a picked-up pile still flying in are saved but held back from the shown balance.
        p.Scene.Resolve<QueltCore.Game.Models.GameCurrencies.PlayerSoftCurrencyCollectModel>().ReleaseEarned(int.MaxValue);
        var desks = refs.cashierDeskUnits!;
        var lines = refs.hallLineUnits!;
        var vault = refs.vaultUnitView!;
        // What is paid into the sections on sale; a bought section's own count is no longer money anywhere.
        var sections = Engine.Core.GameObject.FindObjectsByType<PaySection>(false)
            .Where(s => s.GameObject.ActiveInHierarchy && s.state == PaySectionState.Unlocked && s.payed > 0).OrderBy(s => s.id, StringComparer.Ordinal).ToList();
        var levels = new List<string>
        {
            "desks " + desks.openingController!.saveData.value.payedCount,
            "lines " + lines.openingController!.saveData.value.payedCount,
        };
        foreach (var c in Upgrades(p)) levels.Add(c.GetType().Name + " " + c.rate);
        return new BankLedger(
            p.Balance,
            desks.moneyStorageModule!.moneyStorage!.amountCollected,
            vault.moneyStorageModule!.moneyStorage!.amountCollected,
            string.Join(",", sections.Select(s => s.id + "=" + s.payed)),
            sections.Sum(s => s.payed),
            // The saved stacks: a product on its way onto a stack is already counted there.
            string.Join(",", desks.list.Select(d => d.workController!.collectController.productsAmountSaveProperty.value)),
            Context(vault).Resolve<VaultSaveData>().value.fillAmount,
            string.Join(",", levels));
    }

    /// <summary>Every upgrade and hire of the bank, in a fixed order.</summary>
    public static IEnumerable<UpgradePayingController> Upgrades(BankPlayer p)
    {
        var refs = p.Refs;
        foreach (var desk in refs.cashierDeskUnits!.list)
        {
            yield return desk.hireCashierController!;
            yield return desk.upgradeController!;
        }
        foreach (var line in refs.hallLineUnits!.list) yield return line.upgradeController!;
        yield return Context(refs.cashierDeskUnits).Resolve<CashierDesksUpgradeController>();
        yield return Context(refs.hallLineUnits).Resolve<HallLinesUpgradeController>();
        var vault = Context(refs.vaultUnitView!);
        yield return vault.Resolve<VaultUpgradeController>();
        yield return vault.Resolve<VaultManagerHireController>();
        yield return vault.Resolve<VaultManagerUpgradeController>();
    }

    /// <summary>Whether every desk and line is open and every upgrade and hire is at its top.</summary>
    public static bool AllBought(BankPlayer p) =>
        p.Refs.cashierDeskUnits!.list.All(d => d.isActive) && p.Refs.hallLineUnits!.list.All(l => l.isActive) && Upgrades(p).All(c => c.IsMax());

    public static string Left(BankPlayer p) =>
        string.Join(", ", Upgrades(p).Where(c => !c.IsMax()).Select(c => c.GetType().Name + " " + c.rate + "/" + c.maxLevel))
        + $"; desks open {p.Refs.cashierDeskUnits!.CountActive()}, lines open {p.Refs.hallLineUnits!.CountActive()}; sections: "
        + string.Join(", ", Engine.Core.GameObject.FindObjectsByType<PaySection>(true).Select(s => $"{s.id} {s.state} {s.payed}/{s.price}{(s.GameObject.ActiveInHierarchy ? "" : " hidden")}"));

    private static DiContainer Context(Engine.Core.Component c) => c.GetComponent<GameObjectContext>()!.Container;
}
