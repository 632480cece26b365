using System.Numerics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Components.Products;

/// <summary>
/// A product that comes packed and is opened where it is used: <see cref="Restore"/> puts it back as new (scale
/// one, no rotation, colliders on, then what the kind restores itself); the kind says how it unpacks.
/// </summary>
public class PackProduct : ProductView
{
    public int price;

    public void Restore()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        SetEnableColliders(true);
        RestoreInternal();
    }

    protected virtual void RestoreInternal() { }

    public virtual void SetEnableColliders(bool value) { }

    public virtual void PrepareToUnpacking() { }

    /// <summary>Opens the pack after <paramref name="delay"/> s: <paramref name="openingCallback"/> when it opens, <paramref name="completeCallback"/> when it is gone.</summary>
    public virtual Sequence? Unpack(float delay, Action? openingCallback, Action? completeCallback)
    {
        openingCallback?.Invoke();
        completeCallback?.Invoke();
        return null;
    }
}
