using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Navigation;
using GameCore.GameScene.Configs;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// A pooled enemy. <see cref="Init"/> starts it anew with its config on every spawn (raising <see cref="OnInited"/>,
/// on which its receiver comes alive), sends it after the player, and runs it at speed <see cref="FarSpeed"/> while it
/// is far. Its death shows "EnemyDeath" and returns it to its pool. An enemy that leaves the planet (squared distance
/// <see cref="FlyOutSqrDistance"/> from the centre) is returned unreported, after raising <see cref="OnFlewOut"/> so
/// whoever counts it lets it go. Without a pool a returned enemy is only deactivated.
/// </summary>
public class EnemyUnit : CreatureBase, IPoolable<IMemoryPool>
{
    public const string DeathVfx = "EnemyDeath";
    public const float FarSpeed = 10f;
    public const float SpeedUpSqrDistance = 150f;
    public const float SpeedDownSqrDistance = 200f;
    public const float FlyOutSqrDistance = 1000f;
    public const float FlyOutCheckPeriod = 0.85f;

    [Inject(Optional = true)] private VfxStack? _vfxStack = null;

    private PathAgent? _aiPath;
    private DestinationSetter? _aiDestinationSetter;
    private float _baseSpeed;
    private IMemoryPool? _pool;
    private EnemyConfig _config = null!;
    private bool _isInited;
    private Coroutine? _flyOutRoutine;
    private Coroutine? _speedUpRoutine;
    private Transform? _target;
    private readonly WaitForSeconds _flyOutWait = new(FlyOutCheckPeriod);
    private readonly WaitForSeconds _speedUpHold = new(1f);

    public EnemyConfig Config => _config;

    public bool IsInited => _isInited;

    public TheSignal OnInited { get; } = new();

    /// <summary>Raised when the enemy left the planet, just before it goes back to its pool.</summary>
    public TheSignal<EnemyUnit> OnFlewOut { get; } = new();

    public PathAgent? AiPath => _aiPath;

    public override void Construct()
    {
        _aiPath = GetComponent<PathAgent>();
        _aiDestinationSetter = GetComponent<DestinationSetter>();
        _baseSpeed = _aiPath ? _aiPath!.MaxSpeed : 0f;
        base.Construct();
    }

    /// <param name="playerTrs">The player to walk to; none leaves the unit standing.</param>
    public void Init(EnemyConfig config, Transform? playerTrs)
    {
        _config = config;
        _isInited = true;
        OnInited.Dispatch();
        if (_flyOutRoutine is not { IsRunning: true } && GameObject.ActiveInHierarchy && Engine.Hosting.EngineRuntime.Loop is not null)
            _flyOutRoutine = StartCoroutine(_FlyOutCheck());
        _target = playerTrs;
        if (!playerTrs) return;
        if (_aiDestinationSetter) _aiDestinationSetter!.Target = playerTrs;
        if (!_aiPath) return;
        _aiPath!.Enabled = true;
        _aiPath.CanMove = true;
        _aiPath.CanSearch = true;
        if (Vector3.DistanceSquared(Transform.Position, playerTrs!.Position) > SpeedUpSqrDistance && _speedUpRoutine is null)
            _speedUpRoutine = StartCoroutine(_SpeedUp());
        else
        {
            _aiPath.MaxSpeed = _baseSpeed;
            RandomizeSpeed();
        }
    }

    public void RandomizeSpeed()
    {
        if (_aiPath) _aiPath!.MaxSpeed *= Rand.Source.Range(0.95f, 1.05f);
    }

    public override void Death()
    {
        var up = Transform.Up;
        var effect = _vfxStack?.Spawn(DeathVfx, Transform.Position + up / 3f);
        if (effect) effect!.Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, Transform.Position);
        ReturnToPool();
    }

    public virtual void OnDespawned()
    {
        if (_aiPath) _aiPath!.Enabled = false;
        GameObject.SetActive(false);
    }

    public virtual void OnSpawned(IMemoryPool pool)
    {
        GameObject.SetActive(true);
        _pool = pool;
    }

    private void ReturnToPool()
    {
        if (_pool is not null) _pool.Despawn(this);
        else OnDespawned();
    }

    private IEnumerator _SpeedUp()
    {
        _aiPath!.MaxSpeed = FarSpeed;
        yield return _speedUpHold;
        while (_target && Vector3.DistanceSquared(Transform.Position, _target!.Position) >= SpeedDownSqrDistance)
        {
            // The player's end ends the run, as the routine is tied to both objects.
            if (!_target.GameObject.ActiveInHierarchy) yield break;
            yield return null;
        }
        _aiPath.MaxSpeed = _baseSpeed;
        RandomizeSpeed();
        _speedUpRoutine = null;
    }

    private IEnumerator _FlyOutCheck()
    {
        while (Transform.Position.LengthSquared() < FlyOutSqrDistance)
            yield return _flyOutWait;
        Log.Info("DESPAWN");
        if (_speedUpRoutine is { IsRunning: true }) StopCoroutine(_speedUpRoutine);
        _speedUpRoutine = null;
        _flyOutRoutine = null;
        OnFlewOut.Dispatch(this);
        ReturnToPool();
    }
}
