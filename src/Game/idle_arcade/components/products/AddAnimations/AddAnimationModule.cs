using System.Numerics;
using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

/// <summary>
/// A replacement for a carrier's built-in add jump. By the time it calls onComplete the product must stand at the
/// given local position and angles; it calls onComplete once (the carrier also guards against a second call).
/// </summary>
public abstract class AddAnimationModule : Behaviour
{
    public abstract void Play(ProductView product, Vector3 localPosition, Vector3 localAngles, Action onComplete);
}
