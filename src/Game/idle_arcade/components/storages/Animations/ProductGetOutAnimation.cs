using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>
/// Dresses getting products out of a storage: prepared when the first taker starts, played per product, finished
/// when the last taker leaves. Prepare and Finish complete at once unless a kind overrides them.
/// </summary>
public abstract class ProductGetOutAnimation : Behaviour
{
    public virtual void Prepare(Action? onComplete) => onComplete?.Invoke();

    public abstract void Play(ProductView product, Action onComplete);

    public virtual void Finish(Action? onComplete) => onComplete?.Invoke();
}
