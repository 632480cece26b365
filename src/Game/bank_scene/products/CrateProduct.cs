using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;
using QueltCore.Tools.TweenAnimations;

namespace GameCore.GameScene.Components.Products;

/// <summary>
/// A crate whose walls burst apart: it shakes, its sides fly off on an explosion force from near its centre, shrink
/// away and the crate hides. While it opens a second unpack is ignored and a restore waits: the sides get their
/// recorded places back only once the opening has ended (the restore that the plain <see cref="Unpack()"/> ends
/// with then puts them back).
/// </summary>
public class CrateProduct : PackProduct
{
    public const float ShakeOffset = 0.1f;
    public const float ExplosionRadius = 10f;
    public const float ExplosionJitter = 0.1f;
    public const float FlyTime = 0.5f;
    public const float ShrinkTime = 0.5f;

    public List<BoxCollider> _sides = new();
    public float _openForce = 250f;

    private readonly List<Vector3> _sidesOriginPositions = new();
    private readonly List<Vector3> _sidesOriginAngles = new();

    public bool isOpening { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        foreach (var side in _sides)
        {
            _sidesOriginPositions.Add(side.Transform.LocalPosition);
            _sidesOriginAngles.Add(side.Transform.LocalEulerAngles);
        }
    }

    protected override void RestoreInternal()
    {
        if (isOpening) return;
        for (var i = 0; i < _sides.Count; i++)
        {
            var side = _sides[i];
            var body = side.GetComponent<Rigidbody>();
            if (body) EngineObject.Destroy(body!);
            side.Transform.LocalPosition = _sidesOriginPositions[i];
            side.Transform.LocalEulerAngles = _sidesOriginAngles[i];
            side.Transform.LocalScale = Vector3.One;
        }
    }

    public override void SetEnableColliders(bool value)
    {
        foreach (var side in _sides) side.Enabled = value;
    }

    public Sequence? Unpack() => Unpack(0.1f, null, Restore);

    public override Sequence? Unpack(float delay, Action? openingCallback, Action? completeCallback)
    {
        if (isOpening) return null;
        isOpening = true;
        // Bodies left from an earlier opening would fight the new push: they go when the sequence is built.
        foreach (var side in _sides)
        {
            var old = side.GetComponent<Rigidbody>();
            if (old) EngineObject.Destroy(old!);
        }
        var seq = Tween.Sequence().SetLink(GameObject);
        seq.AppendInterval(delay);
        seq.Append(Transform.DOShakeLocalPositionX(ShakeOffset, 0.1f, 3));
        seq.Append(Transform.DOShakeLocalPositionX(ShakeOffset, 0.05f, 3));
        seq.AppendCallback(() =>
        {
            openingCallback?.Invoke();
            Burst();
        });
        seq.AppendInterval(FlyTime);
        var shrinkAt = seq.Duration;
        foreach (var side in _sides)
            seq.Insert(shrinkAt, side.Transform.TweenScale(0f, ShrinkTime).SetEase(Ease.InBack).SetLink(side.GameObject));
        seq.AppendCallback(() =>
        {
            isOpening = false;
            GameObject.SetActive(false);
            completeCallback?.Invoke();
        });
        return seq;
    }

    private void Burst()
    {
        var centre = Transform.Position + Rand.OnUnitSphere * ExplosionJitter;
        foreach (var side in _sides)
        {
            var body = side.GameObject.GetOrAddComponent<Rigidbody>();
            body.AddExplosionForce(_openForce, centre, ExplosionRadius);
        }
    }
}
