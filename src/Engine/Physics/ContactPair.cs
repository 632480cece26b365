namespace Engine.Physics;

/// <summary>Two colliders that touch (or overlap, for triggers), tracked from enter to exit. A has the lower order.</summary>
internal sealed class ContactPair(Collider a, Collider b, bool trigger, ulong key)
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly bool Trigger = trigger;
    public readonly ulong Key = key;
    public int SeenStep;
    /// <summary>Ended (or one side left the world): pending enter and stay messages are dropped.</summary>
    public bool Dead;
    public bool EnterDelivered;
    public Collision? ForA;
    public Collision? ForB;

    public static ulong KeyOf(Collider x, Collider y) =>
        x.Order < y.Order ? ((ulong)(uint)x.Order << 32) | (uint)y.Order : ((ulong)(uint)y.Order << 32) | (uint)x.Order;
}
