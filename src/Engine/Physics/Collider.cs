using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the nearest <see cref="Rigidbody"/> on its object or an ancestor;
/// without one it is static and follows its transform when that moves. It is in the physics world while it is
/// enabled and its object is live.
/// Removal: when a collider is disabled, deactivated or destroyed while it touches or overlaps others, an exit is
/// raised for every such pair at that moment (both sides' handlers that are still active get it, and both
/// colliders' events fire). Unloading a scene raises no exits. Messages go to the components of the collider's
/// object in component order, then to those of its body's object when that is another object, then the collider's
/// own events fire.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int s_nextOrder;
    private bool _isTrigger;

    // Not copied by the cloner: every copy of a template needs its own order, or queries take the copies for one collider.
    [NonSerialized] internal readonly int Order = Interlocked.Increment(ref s_nextOrder);
    // The last query pass that took this collider: a query counts each collider once without a set to clear.
    [NonSerialized] private int _queryPass;
    internal readonly List<RigidBodyShape> Shapes = new(1);
    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal RigidBody? OwnStaticBody;
    internal Rigidbody? Attached;
    internal int WorldIndex = -1;
    internal int WatchSlot = -1;
    internal int PairCount;
    // Stays of sleeping contacts skip colliders no one listens to, so subscribing has to tell the world.
    private Action<Collider>? _triggerStaying;
    private Action<Collision>? _collisionStaying;
    internal Vector3 SyncedScale;
    internal Vector3 RelativePosition;
    internal Quaternion RelativeRotation = Quaternion.Identity;

    /// <summary>A trigger reports overlaps instead of colliding; can be switched at run time.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or none when static.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>The world-space box around the collider; empty (zero) while it is not in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (World is null || Shapes.Count == 0) return default;
            World.EnsureSynced();
            var box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++)
            {
                var other = Shapes[i].WorldBoundingBox;
                box = Jitter2.LinearMath.JBoundingBox.CreateMerged(box, other);
            }
            var b = new Bounds();
            b.SetMinMax(box.Min, box.Max);
            return b;
        }
    }

    public event Action<Collider>? TriggerEntered;
    public event Action<Collider>? TriggerStaying
    {
        add { _triggerStaying += value; World?.Contacts.HandlersChanged(); }
        remove => _triggerStaying -= value;
    }

    public event Action<Collider>? TriggerExited;
    public event Action<Collision>? CollisionEntered;
    public event Action<Collision>? CollisionStaying
    {
        add { _collisionStaying += value; World?.Contacts.HandlersChanged(); }
        remove => _collisionStaying -= value;
    }

    public event Action<Collision>? CollisionExited;

    /// <summary>
    /// Builds the shapes of this collider for a body whose frame sees the collider's origin at
    /// <paramref name="position"/> turned by <paramref name="rotation"/>; <paramref name="scale"/> is the lossy scale.
    /// </summary>
    internal abstract void BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, List<RigidBodyShape> shapes);

    /// <summary>Subclasses call this when a size or offset changed.</summary>
    protected void ShapeChanged()
    {
        _shapeVersion++;
        World?.Rebuild(this);
    }

    // The shapes of the last time the collider left a body, kept with the pose and scale they were built for: a
    // pooled object coming back in the same pose gets them again instead of new ones. Any change of size, centre
    // or trigger flag drops them.
    [NonSerialized] private readonly List<RigidBodyShape> _spareShapes = new(1);
    [NonSerialized] private Vector3 _sparePosition, _spareScale;
    [NonSerialized] private Quaternion _spareRotation;
    [NonSerialized] private int _shapeVersion, _builtVersion, _spareVersion;

    /// <summary>Fills <paramref name="shapes"/> for the pose and scale, with the spare shapes when they were built for them.</summary>
    internal void TakeShapes(Vector3 position, Quaternion rotation, Vector3 scale, List<RigidBodyShape> shapes)
    {
        if (_spareShapes.Count > 0 && _spareVersion == _shapeVersion
            && position == _sparePosition && rotation == _spareRotation && scale == _spareScale)
            shapes.AddRange(_spareShapes);
        else BuildShapes(position, rotation, scale, shapes);
        _spareShapes.Clear();
        _builtVersion = _shapeVersion;
    }

    /// <summary>Keeps the shapes just taken off the body for the next <see cref="TakeShapes"/>.</summary>
    internal void KeepShapes()
    {
        _spareShapes.Clear();
        _spareShapes.AddRange(Shapes);
        (_sparePosition, _spareRotation, _spareScale) = (RelativePosition, RelativeRotation, SyncedScale);
        _spareVersion = _builtVersion;
    }

    protected sealed override void OnEnable() => EngineRuntime.Loop?.GetSystem<PhysicsWorld>().Add(this);

    protected sealed override void OnDisable() => World?.Remove(this, GameObject.Scene is { IsUnloading: true });

    /// <summary>Whether a stay event of the kind has a subscriber.</summary>
    /// <summary>Whether query pass <paramref name="pass"/> took this collider already.</summary>
    internal bool TakenBy(int pass) => _queryPass == pass;

    /// <summary>Marks the collider taken by query pass <paramref name="pass"/>; false when that pass took it already.</summary>
    internal bool Take(int pass)
    {
        if (_queryPass == pass) return false;
        _queryPass = pass;
        return true;
    }

    internal bool HasStayEvent(bool trigger) => trigger ? _triggerStaying is not null : _collisionStaying is not null;

    internal void RaiseTrigger(int kind, Collider other)
    {
        var handler = kind switch { 0 => TriggerEntered, 1 => _triggerStaying, _ => TriggerExited };
        handler?.Invoke(other);
    }

    internal void RaiseCollision(int kind, Collision collision)
    {
        var handler = kind switch { 0 => CollisionEntered, 1 => _collisionStaying, _ => CollisionExited };
        handler?.Invoke(collision);
    }

    /// <summary>A size that keeps shapes valid when a scale or an authored value is zero.</summary>
    internal static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);

    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        if (translation == Vector3.Zero && rotation == Quaternion.Identity) return shape;
        var m = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(rotation);
        return new TransformedShape(shape, translation, m);
    }
}
