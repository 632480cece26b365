using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

namespace GameCore.GameScene.Components.Products;

/// <summary>
/// The vault's add animation: a product rises over the vault to <see cref="_topPoint"/>'s height, drops onto its
/// place while spinning five to seven turns about a random axis, and grows to 1.5 on the way. The scene puts it on
/// the vault stack's container (the place is given in that container's space) and sets <see cref="_topPoint"/>.
/// Every tween has the product as id and ends with it; <c>onComplete</c> runs once, when the flight ends.
/// Decide: a flight killed on the way (the vault stack re-laying its products as an earlier one leaves kills their
/// tweens) ends there too, so the product still lands and pays; otherwise it would stay in the stack for good, its
/// money never paid.
/// </summary>
public class VaultAddAnimationModule : AddAnimationModule
{
    public Transform? _topPoint;

    private readonly Vector3[] _path = new Vector3[2];

    public override void Play(ProductView product, Vector3 endPosition, Vector3 endAngles, Action onComplete)
    {
        var t = product.Transform;
        var end = Transform.TransformPoint(endPosition);
        var top = _topPoint ? _topPoint!.Position.Y : end.Y;
        _path[0] = new Vector3(end.X, top, end.Z);
        _path[1] = end;
        t.TweenScale(1.5f, 0.6f).SetDelay(0.4f).SetId(product).SetLink(product.GameObject);
        var spin = Rand.OnUnitSphere * Rand.Range(1800, 2520);
        t.TweenLocalRotate(endAngles + spin, 1f, RotateMode.FastBeyond360).SetId(product).SetLink(product.GameObject);
        t.TweenPath(_path, 1f, PathType.CatmullRom, 10).SetId(product).SetLink(product.GameObject).OnKill(onComplete);
    }
}
