/*
 * Spreads one product stack over several arrangers while the base class still keeps a single
 * ordered list. Adding picks an arranger, remembers it in _lastUsedArranger and parents the
 * product there; the position lookup then reads that field to learn where the product must land.
 * PlaceOn therefore has to run before the position is asked for. Arrange goes over all arrangers,
 * because the carrier does not record which one held a removed product.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>
/// A carrier spread over several arrangers (hands, shelves): each new product goes to the arranger with the lowest
/// wrap count that has a free place, the first in list order on ties, or the last when none has one. The product
/// is parented to the chosen arranger's own transform.
/// </summary>
public class MultipleArrangeChildrenProductsCarrier : ProductsCarrier
{
    public List<ChildrenArranger> _childrenArrangers = [];

    protected ChildrenArranger? _lastUsedArranger;

    public override Transform container => _lastUsedArranger!.container;

    public override void Construct()
    {
        base.Construct();
        foreach (var arranger in _childrenArrangers)
        {
            // A mismatch is only reported, once for the whole list, and set-up continues.
            if (arranger.overreachArrange == OverreachArrange.FromStart) continue;
            Log.Warning("Some of arrangers hasn't FromStart for OverreachArrange.");
            break;
        }
        _lastUsedArranger = _childrenArrangers.Count > 0 ? _childrenArrangers[0] : null;
    }

    /// <summary>Picks the next arranger (see the type's summary).</summary>
    public ChildrenArranger ChooseNextArranger()
    {
        if (_childrenArrangers.Count == 1) return _childrenArrangers[0];
        var best = _childrenArrangers[0];
        var bestHasSpace = HasSpace(best);
        for (var i = 1; i < _childrenArrangers.Count; i++)
        {
            var arranger = _childrenArrangers[i];
            // A negative difference means the candidate has wrapped more often than the current
            // best, so it is passed over.
            var d = best.overreachLoop - arranger.overreachLoop;
            if (d < 0) continue;
            if (bestHasSpace && d is 0 or 1) continue;
            // The candidate's own room is not checked before the switch, which is why the last one
            // wins when all are full at the same wrap count.
            best = arranger;
            bestHasSpace = HasSpace(best);
        }
        return best;
    }

    /// <summary>
    /// Places up to the end of the current wrap, minus the children: with 4 per wrap and loop 0, 3
    /// children leave one place and 4 leave none.
    /// </summary>
    private static bool HasSpace(ChildrenArranger arranger) => arranger.overreachAmount * (arranger.overreachLoop + 1) - arranger.count > 0;

    protected override void AddInternal(ProductView product, bool animate) => PlaceOnNextArranger(product);

    protected void PlaceOnNextArranger(ProductView product) => PlaceOn(ChooseNextArranger(), product);

    protected void PlaceOn(ChildrenArranger arranger, ProductView product)
    {
        _lastUsedArranger = arranger;
        product.Transform.SetParent(arranger.Transform);
        product.Transform.LocalScale = Vector3.One;
    }

    protected override void GetOutInternal(ProductView product) => product.Transform.SetParent(null);

    public override void Arrange(bool animate)
    {
        foreach (var arranger in _childrenArrangers)
        {
            if (animate) arranger.ValidateWithAnimation(ArrangeChildrenProductsCarrier.ArrangeDurationPerChild, Ease.OutQuad);
            else arranger.Validate();
        }
    }

    protected override (Vector3 position, Vector3 angles) GetPositionAndAnglesForLastAdded() =>
        ArrangeChildrenProductsCarrier.LastSlot(_lastUsedArranger!);

    protected override void DropAllInternal(bool animate) { }

    protected override void DropAllOfInternal(ProductDataConfig config, bool animate) { }

    protected override void OnProductsListChange() { }
}
