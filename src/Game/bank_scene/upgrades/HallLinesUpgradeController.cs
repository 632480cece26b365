using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Controllers.ObjectContext.HallLine;

/// <summary>
/// The all-lines look upgrade, saved as "HallLinesUpgrade": two levels, priced by the lines list's value formula at
/// level + 1, offered once every line is open (re-checked whenever a line's opening animation completes). A purchase
/// swaps, in this order, bench 0, line 0, fencing 0, line 1, fencing 1, line 2, bench 1 (whichever exist).
/// A line's look is the higher of this level and its own upgrade's; benches and fencings follow this level alone.
/// Decide: a start-up shows the benches' and fencings' children at this level too, so they keep their bought look
/// after a restart. Their first maxLevel + 1 children are their looks, one per level; later children are shared parts
/// (a body, a collider) that no swap touches.
/// </summary>
public class HallLinesUpgradeController : VariantsUpgradePayingController
{
    [Inject] public HallLineUnits lines = null!;
    [Inject] public HallLinesOpeningController openingController = null!;

    public override int maxLevel => 2;

    public override string saveKey => "HallLinesUpgrade";

    public override UpgradePaySection upgradePaySection =>
        lines.upgradePaySection ?? throw new InvalidOperationException($"Set the all-lines upgrade pay section of {lines.GameObject.Name}.");

    public override int GetPrice() => lines.upgradePriceConfig?.valueConfig.CalculateToInt(rate + 1) ?? 0;

    public override Transform attentionPoint => lines.Transform;

    public override int unitsAmount => lines.list.Count;

    public override void Construct()
    {
        base.Construct();
        openingController.onPayAnimationComplete.On(_ => ValidatePaySection());
    }

    public override int GetActiveUnitsCount() => lines.CountActive();

    public override List<PairVariants> GetPairVariants()
    {
        var pairs = new List<PairVariants>();
        Add(pairs, Child(lines.benches, 0));
        Add(pairs, Line(0));
        Add(pairs, Child(lines.fencings, 0));
        Add(pairs, Line(1));
        Add(pairs, Child(lines.fencings, 1));
        Add(pairs, Line(2));
        Add(pairs, Child(lines.benches, 1));
        return pairs;
    }

    public override List<List<Transform>> GetAllVariants()
    {
        var all = new List<List<Transform>>();
        foreach (var line in lines.list) all.Add(line.variants);
        return all;
    }

    public override void ShowLooks()
    {
        foreach (var line in lines.list) VariantsSwap.ShowOnly(line.variants, Math.Max(line.upgradeController?.rate ?? 0, rate));
        foreach (var bench in lines.benches) VariantsSwap.ShowOnlyChild(bench, rate, maxLevel + 1);
        foreach (var fencing in lines.fencings) VariantsSwap.ShowOnlyChild(fencing, rate, maxLevel + 1);
    }

    private PairVariants? Line(int i)
    {
        if (i >= lines.list.Count) return null;
        var line = lines.list[i];
        var own = line.upgradeController?.rate ?? 0;
        return VariantsSwap.PairBetween(line.variants, Math.Max(own, rate - 1), Math.Max(own, rate));
    }

    private PairVariants? Child(List<Transform> parents, int i) => i < parents.Count ? VariantsSwap.ChildPairAt(parents[i], rate) : null;

    private static void Add(List<PairVariants> pairs, PairVariants? pair)
    {
        if (pair is not null) pairs.Add(pair);
    }
}
