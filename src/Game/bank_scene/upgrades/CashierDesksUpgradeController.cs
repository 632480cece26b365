using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Controllers.ObjectContext.CashierDesk;

/// <summary>
/// The all-desks look upgrade, saved as "CashierDesksUpgrade": as many levels as desks less one, priced by the desks
/// list's capacity config price formula at level + 1, offered once every desk is open (re-checked whenever a desk's
/// opening animation completes). After the swap the path grid is rescanned over every desk.
/// A desk's look is the higher of this level and its own upgrade's (<see cref="UnitVariantsUpgradeController.lookLevel"/>):
/// a desk already upgraded past this level keeps its look.
/// </summary>
public class CashierDesksUpgradeController : VariantsUpgradePayingController
{
    [Inject] public CashierDeskUnits desks = null!;
    [Inject] public CashierDesksOpeningController openingController = null!;

    public override int maxLevel => desks.list.Count - 1;

    public override string saveKey => "CashierDesksUpgrade";

    public override UpgradePaySection upgradePaySection =>
        desks.upgradePaySection ?? throw new InvalidOperationException($"Set the all-desks upgrade pay section of {desks.GameObject.Name}.");

    public override int GetPrice() => desks.capacityConfig?.priceConfig.CalculateToInt(rate + 1) ?? 0;

    public override Transform attentionPoint => desks.Transform;

    public override int unitsAmount => desks.list.Count;

    public override void Construct()
    {
        base.Construct();
        openingController.onPayAnimationComplete.On(_ => ValidatePaySection());
    }

    public override int GetActiveUnitsCount() => desks.CountActive();

    public override List<PairVariants> GetPairVariants()
    {
        var pairs = new List<PairVariants>();
        foreach (var desk in desks.list)
        {
            var own = desk.upgradeController?.rate ?? 0;
            if (VariantsSwap.PairBetween(desk.variants, Math.Max(own, rate - 1), Math.Max(own, rate)) is { } pair) pairs.Add(pair);
        }
        return pairs;
    }

    public override List<List<Transform>> GetAllVariants()
    {
        var all = new List<List<Transform>>();
        foreach (var desk in desks.list) all.Add(desk.variants);
        return all;
    }

    public override void ShowLooks()
    {
        foreach (var desk in desks.list) VariantsSwap.ShowOnly(desk.variants, Math.Max(desk.upgradeController?.rate ?? 0, rate));
    }

    public override void OnAnimationComplete()
    {
        foreach (var desk in desks.list) openingController.TryFindAndScanGraphFor(desk);
    }
}
