using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.ValueProviders;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;

/// <summary>
/// Fills the limited shelf on its object: at start (after 0.25 s) up to the start amount, then, after a random
/// start delay of up to 3 s, one product every <see cref="spawnTime"/> while the shelf has room and the component
/// is enabled. New products drop in from 1.5 units above their slot, growing from nothing. Registers for the
/// ordered start at order 1000 when <see cref="_autoRun"/> is set (at once without an ordered start); the routine
/// runs on the scene's routine runner, keyed by the spawner, and ends with it.
/// A shelf that is a unit starts only once its unit is bought: at once (with the start delay) when its pay section
/// is already paid, else (without the delay) at the pay section's first payment; a shelf that is no unit starts at once.
/// </summary>
public class VerticalAutoSpawnerToLimitedProductStorage : LimitedProductStorageSpawner
{
    public const float FirstWait = 0.25f;
    public const float MaxStartDelay = 3f;
    public const float IdleWait = 0.5f;
    public const float DropHeight = 1.5f;
    public const float GrowDuration = 0.5f;
    public const float FallDuration = 0.5f;

    public bool _useValueProviderForSpawnTime;
    public float _spawnTime = 1f;
    public FloatValueProvider? _spawnTimeProvider;
    public bool _autoRun = true;
    public SetFloatValueProvider? _chargeValueProvider;
    public int _spawnAmountAtStart = -1;
    public bool _sequentialSpawnAtStart;

    [Inject] public CoroutineRunner coroutineRunner = null!;

    public bool preparingToSpawn { get; private set; }

    public float spawnTime => _useValueProviderForSpawnTime && _spawnTimeProvider ? _spawnTimeProvider!.value : _spawnTime;

    public bool UseValueProviderForSpawnTime() => _useValueProviderForSpawnTime;

    public override void Construct()
    {
        if (_autoRun) RegisterForStart();
    }

    // A shelf bought at the start waits a random delay before its steady production; one bought later starts at once.
    protected override void OnUnitBought(bool alreadyBought) => Run(alreadyBought);

    public void Run(bool startDelay) => coroutineRunner.Run(this, RunSpawning(startDelay));

    protected override void OnDestroy()
    {
        if (coroutineRunner is not null) coroutineRunner.StopAllBy(this);
        base.OnDestroy();
    }

    private IEnumerator RunSpawning(bool startDelay)
    {
        yield return new WaitForSeconds(FirstWait);
        var storage = productStorage;
        if (!storage.IsMax())
        {
            preparingToSpawn = true;
            var amount = _spawnAmountAtStart < 0 ? storage.max : _spawnAmountAtStart;
            for (var i = 0; i < amount; i++)
            {
                var sequence = Spawn(_sequentialSpawnAtStart);
                if (_sequentialSpawnAtStart) yield return sequence.WaitForCompletion();
            }
        }
        if (startDelay) yield return new WaitForSeconds(Rand.Range(0f, MaxStartDelay));
        var idle = new WaitForSeconds(IdleWait);
        while (true)
        {
            while (storage.IsMax() || !Enabled) yield return idle;
            preparingToSpawn = true;
            if (_chargeValueProvider)
            {
                var charge = _chargeValueProvider!;
                charge.GameObject.SetActive(true);
                charge._value = 0f;
                yield return Tween.Virtual(0f, 1f, spawnTime, v => charge._value = v).SetEase(Ease.Linear).SetLink(GameObject).WaitForCompletion();
                charge.GameObject.SetActive(false);
            }
            else yield return new WaitForSeconds(spawnTime);
            preparingToSpawn = false;
            while (storage.IsMax() || !Enabled) yield return idle;
            yield return Spawn(true).WaitForCompletion();
        }
    }

    /// <summary>Puts <paramref name="amount"/> products on the shelf without waiting.</summary>
    public void Spawn(int amount)
    {
        for (var i = 0; i < amount; i++) Spawn(_sequentialSpawnAtStart);
    }

    /// <summary>Fills the shelf up to its maximum.</summary>
    public void SpawnToMax() => Spawn(productStorage.max - productStorage.count);

    /// <summary>One new product promised to the shelf; the returned sequence lands it (growing and falling when animated).</summary>
    public Sequence Spawn(bool animate)
    {
        var storage = productStorage;
        var product = storage.Spawn();
        var place = storage.GetPositionFor(product, -1);
        var t = product.Transform;
        t.SetParent(storage.childrenArranger.container);
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = animate ? place + Vector3.UnitY * DropHeight : place;
        t.LocalScale = animate ? Vector3.Zero : Vector3.One;
        storage.PreAdd(product);
        preparingToSpawn = false;
        var sequence = Tween.Sequence().SetLink(GameObject);
        if (animate)
        {
            sequence.Append(t.TweenScale(1f, GrowDuration).SetEase(Ease.OutBack));
            sequence.Append(t.TweenLocalMove(place, FallDuration).SetEase(Ease.InCirc));
        }
        sequence.AppendCallback(() => storage.Add(product, true, -1));
        return sequence;
    }
}
