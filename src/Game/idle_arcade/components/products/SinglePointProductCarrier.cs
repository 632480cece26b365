/*
 * Adding a product only reparents it to this transform; the pose it should take is answered
 * separately by GetPositionAndAnglesForLastAdded, and the removal, drop and list-change hooks do
 * nothing.
 */
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>A carrier that puts every product on one accept point, under its own transform; it never re-lays.</summary>
public class SinglePointProductCarrier : ProductsCarrier
{
    public Transform? _acceptPoint;

    public override Transform container => Transform;

    protected override void AddInternal(ProductView product, bool animate) => product.Transform.SetParent(Transform);

    protected override void GetOutInternal(ProductView product) { }

    public override void Arrange(bool animate) { }

    /// <summary>
    /// The pose is relative to the accept point's own parent, so it matches products under this
    /// transform when the point is its direct child; without a point both vectors are zero.
    /// </summary>
    protected override (Vector3 position, Vector3 angles) GetPositionAndAnglesForLastAdded() =>
        _acceptPoint ? (_acceptPoint!.LocalPosition, _acceptPoint.LocalEulerAngles) : default;

    protected override void DropAllInternal(bool animate) { }

    protected override void DropAllOfInternal(ProductDataConfig config, bool animate) { }

    protected override void OnProductsListChange() { }
}
