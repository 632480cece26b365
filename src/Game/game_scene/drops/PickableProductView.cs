/*
 * Drives a product's hop, hover and collection flight entirely with tweens. Drop leads into
 * PrepareToCollect when its ground tween completes, and Collect builds a sequence that ends in
 * Arrived. Each of those three stages kills the running tweens before starting its own, since two
 * stages would otherwise write the same transform. The world origin acts as the centre of gravity,
 * so a normalized position serves as the local up. Where a collider exists, OnEnable and Collect
 * switch it off and PrepareToCollect switches it on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Drops;

/// <summary>
/// A dropped thing the character picks up. Spawned it is neither pickable nor trailing; <see cref="Drop"/> hops it
/// to the ground (1.7 s), after which it hovers and can be picked; <see cref="Collect"/> flies it into a target once
/// (later calls during the flight are ignored) and calls back on arrival. Every tween carries the product as its id
/// and ends with the product's object. A hop whose ray finds no stone or ground lands where it started.
/// </summary>
public class PickableProductView : ProductView
{
    public const float HopTime = 1.7f;
    private const float HopHeight = 2f;

    public TrailRenderer? _trail;
    public Collider? _collider;
    public float _flySideTime = 0.2f;
    public float _flySideDistance = 1f;
    public float _flyUpDistance = 1f;
    public Ease _flyUpEase = Ease.OutSine;
    public float _flyInTime = 0.3f;
    public Ease _flyInEase = Ease.InSine;
    public float _flyUpAmount = 0.2f;

    /// <summary>
    /// Set by Collect and cleared in Arrived; while it is true, further Collect calls return before
    /// touching the stored callback.
    /// </summary>
    private bool _collectProcess;
    private float _hopHeight;
    private Vector3 _hopGround;
    private Vector3 _hopUp;
    private Action<PickableProductView>? _collectedCallback;

    public bool IsCollecting => _collectProcess;

    /// <summary>Seconds of the last leg of the flight started last; for inspection.</summary>
    public float LastFlyInTime { get; private set; }

    protected override void OnEnable()
    {
        if (_collider) _collider!.Enabled = false;
        if (_trail)
        {
            _trail!.GameObject.SetActive(false);
            _trail.Clear();
        }
    }

    public virtual void Drop()
    {
        KillTweens();
        var p = Transform.Position;
        var n = p.LengthSquared() > 0f ? Vector3.Normalize(p) : Vector3.UnitY;
        // The random unit vector shifts the ray's origin by 2 in any direction; with the fixed
        // lift of 3 the ray starts 1 to 5 units above the product along its up.
        var u = Rand.OnUnitSphere;
        var landing = p;
        if (Physics.Raycast(p + 2f * u + 3f * n, -n, out var hit, 10f, LayerMask.GetMask("Stone", "Ground")))
            landing = hit.Point + 0.1f * n;
        var mid = (landing + p) * 0.5f;
        // Up is taken halfway between start and landing, so the arc leans evenly to both ends; a
        // midpoint at the origin falls back to the start's up.
        _hopUp = mid.LengthSquared() > 0f ? Vector3.Normalize(mid) : n;
        _hopHeight = 0f;
        _hopGround = p;
        // Two yoyo loops of 0.85 s raise the height from 0 to 2 and back, matching the 1.7 s of
        // the ground tween that adds it to the position.
        Tween.To(() => _hopHeight, v => _hopHeight = v, HopHeight, HopTime * 0.5f)
            .SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo).SetId(this).SetLink(GameObject);
        Tween.To(() => _hopGround, v => _hopGround = v, landing, HopTime).SetEase(Ease.Linear)
            .OnUpdate(() => Transform.Position = _hopGround + _hopUp * _hopHeight)
            .OnComplete(PrepareToCollect).SetId(this).SetLink(GameObject);
        Spin(HopTime);
    }

    public void PrepareToCollect()
    {
        if (_collider) _collider!.Enabled = true;
        KillTweens();
        // Read after the kill, so the hover starts from where the hop left the product.
        var p = Transform.Position;
        var up = p.LengthSquared() > 0f ? Vector3.Normalize(p) : Vector3.UnitY;
        Transform.TweenMove(p + up * _flyUpAmount, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(this).SetLink(GameObject);
        Transform.TweenRotate(new Vector3(0f, 360f, 0f), 4f, RotateMode.WorldAxisAdd).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental).SetId(this).SetLink(GameObject);
    }

    public void Collect(Transform targetTransform, Action<PickableProductView> collectedCallback, bool speedBased)
    {
        if (_collectProcess) return;
        _collectProcess = true;
        _collectedCallback = collectedCallback;
        if (_trail)
        {
            _trail!.GameObject.SetActive(false);
            _trail.Clear();
        }
        KillTweens();
        if (_collider) _collider!.Enabled = false;
        // Measured in world space before reparenting, because the position becomes local to the
        // target afterwards.
        float sqrDistance = Vector3.DistanceSquared(targetTransform.Position, Transform.Position);
        Transform.SetParent(targetTransform, true);
        var lp = Transform.LocalPosition;
        // Y is dropped after normalizing, so a steep offset gives a shorter side step: local (3,
        // 4, 0) yields (0.6, 0, 0), and the default first leg ends at (3.6, 5, 0).
        var side = (lp.LengthSquared() > 0f ? Vector3.Normalize(lp) : Vector3.Zero) with { Y = 0f };
        // Speed-based time grows with the squared distance: with the default 0.3 s, 10 units away
        // gives 0.3 * 100 / 20 = 1.5 s.
        LastFlyInTime = speedBased ? _flyInTime * sqrDistance / 20f : _flyInTime;
        Tween.Sequence()
            .Append(Transform.TweenLocalMove(lp + side * _flySideDistance + Vector3.UnitY * _flyUpDistance, _flySideTime).SetEase(_flyUpEase))
            .AppendCallback(FlySideCallback)
            .Append(Transform.TweenLocalMove(Vector3.Zero, LastFlyInTime).SetEase(_flyInEase))
            .AppendInterval(0.1f)
            .AppendCallback(Arrived)
            .Insert(0f, SpinTween(1f))
            .SetId(this).SetLink(GameObject);
    }

    public void FlySideCallback()
    {
        if (_trail) _trail!.GameObject.SetActive(true);
    }

    private void Arrived()
    {
        _collectProcess = false;
        // State is reset before the call, so the callback can already start another Collect on
        // this product.
        var callback = _collectedCallback;
        _collectedCallback = null;
        callback?.Invoke(this);
    }

    private void KillTweens()
    {
        // The hop tweens animate fields, not the transform, so they are reached through their id.
        Tween.Kill(this);
        Transform.KillTweens();
    }

    private void Spin(float time) => SpinTween(time).SetId(this).SetLink(GameObject);

    private RotationTweener SpinTween(float time) =>
        Transform.TweenRotate(Rand.InsideUnitSphere * 500f, time, RotateMode.WorldAxisAdd).SetEase(Ease.Linear);
}
