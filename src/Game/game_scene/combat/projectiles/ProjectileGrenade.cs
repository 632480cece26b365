using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;
using GameCore.GameScene.Enemies;
using QueltSignals;

namespace GameCore.GameScene.Combat.Projectiles;

/// <summary>
/// A grenade: <see cref="InitAdditional"/> throws it along the ground toward its aim and up, pulls it toward the
/// planet's centre by <see cref="Pull"/> every physics step, grows to <see cref="GrownScale"/> over <see cref="GrowTime"/> s, and after the detonation time hurts up to
/// <see cref="MaxTargets"/> creatures within the radius by the curve of their distance times its damage, then raises
/// <see cref="OnExplode"/> and dies. Scans reuse one fixed buffer.
/// </summary>
public class ProjectileGrenade : ProjectileBase, IPoolable<IMemoryPool>
{
    public const int MaxTargets = 20;
    public const float Pull = 9.8f;
    public const float GrownScale = 1.5f;
    public const float GrowTime = 2f;

    private readonly Collider[] _results = new Collider[MaxTargets];
    private readonly WaitForFixedUpdate _step = new();
    private AnimationCurve _dataDmgByDistanceCurve = new();
    private Vector2 _throwForce;
    private LayerMask _enemiesMask;
    private float _detonationTime;
    private float _detonationRadius;
    private Coroutine? _pullRoutine;

    public TheSignal<Vector3> OnExplode { get; } = new();

    /// <summary>The random source of the spin; <see cref="Rand.Source"/> unless a test gives its own.</summary>
    public RandomSource? random;

    public void InitAdditional(AnimationCurve dataDmgByDistanceCurve, Vector2 throwForce, LayerMask dataEnemiesMask, float detonationTime, float detonationRadius)
    {
        _dataDmgByDistanceCurve = dataDmgByDistanceCurve;
        _throwForce = throwForce;
        _enemiesMask = dataEnemiesMask;
        _detonationTime = detonationTime;
        _detonationRadius = detonationRadius;
        Throw();
    }

    public void OnSpawned(IMemoryPool pool)
    {
        GameObject.SetActive(true);
        _pool = pool;
    }

    public void OnDespawned() => GameObject.SetActive(false);

    private void Throw()
    {
        Transform.LocalScale = Vector3.One;
        // Along the ground means along the planet's surface here: the aim with its part along the local up taken
        // out (dropping the world Y would aim into the planet or the sky anywhere but at the top).
        var up = Vec3.Normalized(Transform.Position);
        var aim = _target - Transform.Position;
        var ground = Vec3.Normalized(aim - Vector3.Dot(aim, up) * up);
        if (_rb)
        {
            _rb!.Velocity = ground * _throwForce.X + up * _throwForce.Y;
            _rb.Rotation = Quat.Euler((random ?? Rand.Source).InsideUnitSphere() * 500f);
        }
        StartCoroutine(_DetonationTimer());
        _pullRoutine = StartCoroutine(_Gravitation());
        Tween.Kill(Transform);
        Transform.TweenScale(GrownScale, GrowTime).SetEase(Ease.InOutSine).SetId(Transform).SetLink(GameObject);
    }

    private IEnumerator _Gravitation()
    {
        while (true)
        {
            yield return _step;
            if (_rb) _rb!.AddForce(-Pull * Vec3.Normalized(Transform.Position));
        }
    }

    private IEnumerator _DetonationTimer()
    {
        yield return new WaitForSeconds(_detonationTime);
        Explode();
    }

    private void Explode()
    {
        var at = Transform.Position;
        int found = Physics.OverlapSphereNonAlloc(at, _detonationRadius, _results, _enemiesMask.Value);
        for (int i = 0; i < found; i++)
        {
            var creature = _results[i].GameObject.GetComponent<CreatureBase>();
            if (!creature) continue;
            var receiver = creature!.DmgReceiver;
            float distance = Vector3.Distance(receiver.Owner.Transform.Position, at);
            receiver.DealDamage(_dataDmgByDistanceCurve.Evaluate(distance) * _dmg, _damagePayload, this, _owner);
        }
        OnExplode.Dispatch(at);
        StopCoroutine(_pullRoutine);
        Death();
    }
}
