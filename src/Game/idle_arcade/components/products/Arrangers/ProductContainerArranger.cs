using System.Numerics;
using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Arrangers;

/// <summary>Lays out the products of a container; placed and called from scene set-ups.</summary>
public abstract class ProductContainerArranger : Behaviour
{
    public abstract void ArrangeAll(bool animate);

    public abstract void ArrangeNew(List<ProductView> views, int totalOld, bool animate);

    public abstract Vector3 GetPositionForItem(int index);
}
