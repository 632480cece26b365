using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Components.Products;

/// <summary>A package that carries a clothing item in its container; <see cref="Restore"/> empties it and shows it as new.</summary>
public class PackageProduct : ProductView
{
    public GameObject? visual;
    public Transform? clothingItemContainer;
    public int price;

    public void Restore()
    {
        // In place in its carrier: only the turn and the size a use may have left go.
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        if (visual) visual!.SetActive(true);
        if (!clothingItemContainer) return;
        var container = clothingItemContainer!;
        for (var i = container.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(container.GetChild(i).GameObject);
        Reset(container);
        container.GameObject.SetActive(true);
    }

    private static void Reset(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }
}
