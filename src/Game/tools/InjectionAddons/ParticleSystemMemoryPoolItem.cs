using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using QueltSignals;

namespace QueltCore.Tools.InjectionAddons;

/// <summary>
/// A particle effect that a memory pool recycles: when its particle system reports that it stopped, the pool that
/// spawned it takes it back. The effect prefab's particle system must use the callback stop action.
/// </summary>
public class ParticleSystemMemoryPoolItem : Behaviour, IParticleSystemStoppedHandler
{
    [NonSerialized] private ParticleSystem? _particleSystemCached;
    [NonSerialized] private Vector3 _originalScale;
    [NonSerialized] private bool _scaleRecorded;
    // The pool's return of this item, made once when the pool creates it; armed by each spawn, so the first stop
    // after a spawn returns the item and later stops do nothing until the next spawn.
    [NonSerialized] private Action? _returnToPool;
    [NonSerialized] private bool _returnArmed;

    /// <summary>Dispatched each time the object's particle system stops.</summary>
    public readonly TheSignal onStopped = new();

    public ParticleSystem particleSystem => _particleSystemCached ? _particleSystemCached! : (_particleSystemCached = GetComponent<ParticleSystem>())!;

    protected override void Awake() => RecordScale();

    /// <summary>Puts the local scale back to what it was when the component was created.</summary>
    public void Reset()
    {
        RecordScale();
        Transform.LocalScale = _originalScale;
    }

    public ParticleSystemMemoryPoolItem SetMainColor(Color color)
    {
        var main = particleSystem.Main;
        var start = main.StartColor;
        start.Color = color;
        main.StartColor = start;
        return this;
    }

    public ParticleSystemMemoryPoolItem SetStartSizeConstant(float value)
    {
        var main = particleSystem.Main;
        var size = main.StartSize;
        size.Constant = value;
        main.StartSize = size;
        return this;
    }

    public void OnParticleSystemStopped() => onStopped.Dispatch();

    // Pooled copies are made inactive, so Awake may come late: remember the scale the object was built with.
    private void RecordScale()
    {
        if (_scaleRecorded) return;
        _scaleRecorded = true;
        _originalScale = Transform.LocalScale;
    }

    internal void RecordScaleNow() => RecordScale();

    /// <summary>Subscribes <paramref name="returnToPool"/> to this item's stops once; it runs once per <see cref="ArmReturn"/>.</summary>
    internal void ListenForReturn(Action returnToPool)
    {
        if (_returnToPool is not null) return;
        _returnToPool = returnToPool;
        onStopped.On(ReturnIfArmed);
    }

    internal void ArmReturn() => _returnArmed = true;

    private void ReturnIfArmed()
    {
        if (!_returnArmed) return;
        _returnArmed = false;
        _returnToPool!();
    }

    /// <summary>Effects of one name; each stopped effect goes back under the parent it was created under.</summary>
    public class Pool : MemoryPool<Vector3, ParticleSystemMemoryPoolItem>
    {
        private Transform? _originalParent;

        public Pool(string id) => this.id = id;

        public string id { get; }

        protected override void OnCreated(ParticleSystemMemoryPoolItem item)
        {
            // Effects in the scene carry their pool's name rather than "(Clone)" names.
            item.GameObject.Name = id;
            item.RecordScaleNow();
            item.GameObject.SetActive(false);
            _originalParent = item.Transform.Parent;
            // One closure per item, made here: a subscription per spawn allocated on every effect played.
            item.ListenForReturn(() =>
            {
                item.GameObject.SetActive(false);
                item.Transform.SetParent(_originalParent);
                Despawn(item);
            });
        }

        protected override void OnSpawned(ParticleSystemMemoryPoolItem item) => item.ArmReturn();

        protected override void Reinitialize(Vector3 position, ParticleSystemMemoryPoolItem item)
        {
            item.Transform.Position = position;
            item.GameObject.SetActive(true);
        }

        protected override void OnDespawned(ParticleSystemMemoryPoolItem item) => item.Transform.SetParent(_originalParent);
    }

    /// <summary>Effects of one item type; each spawn gets its creation-time scale back.</summary>
    public class Pool<T> : MemoryPool<Vector3, T> where T : ParticleSystemMemoryPoolItem
    {
        protected override void OnCreated(T item)
        {
            item.RecordScaleNow();
            item.GameObject.SetActive(false);
            item.ListenForReturn(() =>
            {
                item.GameObject.SetActive(false);
                Despawn(item);
            });
        }

        protected override void OnSpawned(T item) => item.ArmReturn();

        protected override void Reinitialize(Vector3 position, T item)
        {
            item.Reset();
            item.Transform.Position = position;
            item.GameObject.SetActive(true);
        }
    }
}
