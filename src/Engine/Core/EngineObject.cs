using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Base of every scene object and component. A destroyed object compares equal to none:
/// <c>==</c>, <c>!=</c> and the implicit bool treat it as null. C# <c>is null</c>, <c>?.</c> and <c>??</c>
/// bypass that, so use <c>==</c>, the implicit bool, <see cref="IsAlive"/> or <see cref="EngineObjectExtensions.IsDestroyed"/>.
/// Calls that change a destroyed object do nothing and log one warning per object.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;
    [NonSerialized] internal bool _destroyed;
    [NonSerialized] internal bool _destroyRequested;
    [NonSerialized] private bool _warnedDestroyed;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    /// <summary>A process-unique id; its decimal text is used as a tween id by the game.</summary>
    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>True until the object is actually destroyed (end of the frame of its destroy call).</summary>
    public bool IsAlive => !_destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNone = a is null || a._destroyed;
        bool bNone = b is null || b._destroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o._destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && _destroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Logs once that a call reached a destroyed object; returns true when the caller should stop.</summary>
    internal bool GuardDestroyed(string operation)
    {
        if (!_destroyed) return false;
        if (!_warnedDestroyed)
        {
            _warnedDestroyed = true;
            Log.Warning($"[Engine] {operation} on destroyed object '{Name}' ignored.");
        }
        return true;
    }

    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> scaled seconds). A second call is ignored.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj._destroyed || obj._destroyRequested) return;
        var loop = EngineRuntime.Loop;
        if (loop is null || !Application.IsPlaying)
        {
            DestroyImmediate(obj);
            return;
        }
        if (delay > 0f) loop.DestroyLater(obj, delay);
        else
        {
            obj._destroyRequested = true;
            loop.QueueDestroy(obj);
        }
    }

    /// <summary>
    /// Destroys now: runs disable and destroy callbacks and detaches the object. Any other object (a data asset, a
    /// mesh) is only marked destroyed, so it compares equal to none and whoever cached it loads it again.
    /// </summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj._destroyed) return;
        switch (obj)
        {
            case GameObject go: go.DestroyNow(); break;
            case Transform t: t.GameObject.DestroyNow(); break;
            case Component c: c.GameObject.RemoveComponentNow(c); break;
            default: obj._destroyed = true; break;
        }
    }

    /// <summary>Keeps a root object (and its tree) alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (go is null || go.GuardDestroyed(nameof(DontDestroyOnLoad))) return;
        var root = go.Transform.Root.GameObject;
        SceneManager.MoveToKeepAlive(root);
    }

    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Instantiate(original, null, true, null, null);

    /// <summary>A copy under <paramref name="parent"/>; it keeps the template's local placement unless <paramref name="instantiateInWorldSpace"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, instantiateInWorldSpace, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, true, position, rotation);
}
