/*
 * Ties the carrier's stack to the transform hierarchy: adding parents a product to the arranger's
 * container, taking it out unparents it, and the arranger supplies the slots for the children. The
 * base class calls AddInternal before it asks for the last slot, so the new child is already part
 * of the layout by then. LastSlot is static because the carrier with several arrangers uses it
 * too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>A carrier whose products are children of a children arranger's container, laid out by the arranger.</summary>
public class ArrangeChildrenProductsCarrier : ProductsCarrier
{
    public const float ArrangeDurationPerChild = 0.05f;

    public ChildrenArranger? _childrenArranger;

    public override Transform container => _childrenArranger!.container;

    protected override void AddInternal(ProductView product, bool animate) => product.Transform.SetParent(container);

    protected override void GetOutInternal(ProductView product) => product.Transform.SetParent(null);

    public override void Arrange(bool animate)
    {
        if (animate) _childrenArranger!.ValidateWithAnimation(ArrangeDurationPerChild, Ease.OutQuad);
        else _childrenArranger!.Validate();
    }

    protected override (Vector3 position, Vector3 angles) GetPositionAndAnglesForLastAdded() => LastSlot(_childrenArranger!);

    /// <summary>The arranger's last slot: its angles too when it applies angles, zero angles otherwise.</summary>
    public static (Vector3 position, Vector3 angles) LastSlot(ChildrenArranger arranger)
    {
        if (arranger.applyAngles)
        {
            var (positions, angles) = arranger.GetChildrenPositionsAndAngles();
            // With no slots the default tuple gives zero position and angles, where indexing from
            // the end would throw.
            return positions.Count == 0 ? default : (positions[^1], angles[^1]);
        }
        var list = arranger.GetChildrenPositions();
        return list.Count == 0 ? default : (list[^1], Vector3.Zero);
    }

    /// <summary>
    /// The base class clears its own lists after this hook.
    /// </summary>
    protected override void DropAllInternal(bool animate) { }

    protected override void DropAllOfInternal(ProductDataConfig config, bool animate) { }

    protected override void OnProductsListChange() { }
}
