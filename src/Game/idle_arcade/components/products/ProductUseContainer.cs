using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>A holder of one product for scene set-ups; no behaviour.</summary>
public abstract class ProductUseContainer<T> : Behaviour where T : ProductView
{
    public T? product;
}
