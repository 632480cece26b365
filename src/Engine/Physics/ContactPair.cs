using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Two colliders that touch (or overlap, for triggers), tracked from enter to exit. A has the lower order. The
/// reporter reuses ended trigger pairs (<see cref="Reset"/>); solid pairs are never reused, since handlers may keep
/// their <see cref="Collision"/> records.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b, bool trigger, ulong key) => Reset(a, b, trigger, key);

    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    public bool Trigger { get; private set; }
    public ulong Key { get; private set; }
    public int SeenStep;
    /// <summary>Ended (or one side left the world): pending enter and stay messages are dropped.</summary>
    public bool Dead;
    public bool EnterDelivered;
    /// <summary>Both bodies sleep on the contact; checked against the solver when they fell asleep.</summary>
    public bool Asleep;
    /// <summary>Place in the reporter's list of sleeping pairs, or -1.</summary>
    public int SleepIndex = -1;
    public Collision? ForA;
    public Collision? ForB;
    private HandlerProbe _a, _b, _bodyA, _bodyB;

    /// <summary>Makes this a new pair of <paramref name="a"/> and <paramref name="b"/>, as if just made.</summary>
    public void Reset(Collider a, Collider b, bool trigger, ulong key)
    {
        A = a;
        B = b;
        Trigger = trigger;
        Key = key;
        SeenStep = 0;
        Dead = false;
        EnterDelivered = false;
        Asleep = false;
        SleepIndex = -1;
        ForA = null;
        ForB = null;
        _a = _b = _bodyA = _bodyB = default;
    }

    /// <summary>Starts watching both sides' objects (and their bodies' objects) for contact handlers.</summary>
    public void WatchHandlers()
    {
        _a = new HandlerProbe(A.GameObject);
        _b = new HandlerProbe(B.GameObject);
        _bodyA = new HandlerProbe(BodyObjectOf(A));
        _bodyB = new HandlerProbe(BodyObjectOf(B));
    }

    /// <summary>Whether a stay of this pair could reach a handler or an event.</summary>
    public bool MayHearStay() =>
        A.HasStayEvent(Trigger) || B.HasStayEvent(Trigger)
        || _a.MayHandle() || _b.MayHandle() || _bodyA.MayHandle() || _bodyB.MayHandle();

    private static GameObject? BodyObjectOf(Collider c)
    {
        var rb = c.Attached;
        return rb is null || ReferenceEquals(rb.GameObject, c.GameObject) ? null : rb.GameObject;
    }

    /// <summary>Message order: by key, a solid pair before a trigger pair of the same two colliders.</summary>
    public static readonly Comparison<ContactPair> ByKey = static (x, y) =>
        x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Trigger.CompareTo(y.Trigger);

    public static ulong KeyOf(Collider x, Collider y) =>
        x.Order < y.Order ? ((ulong)(uint)x.Order << 32) | (uint)y.Order : ((ulong)(uint)y.Order << 32) | (uint)x.Order;
}
