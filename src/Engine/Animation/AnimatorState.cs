using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A state of a layer: a clip of <see cref="Length"/> seconds played at <see cref="Speed"/>, looping or not.
/// The clip is procedural: <see cref="Pose"/>, when set, is called every frame the state has weight, with the
/// animator's transform, the clip's normalised time (0..1, wrapped for loops, held at 1 after a single play)
/// and the state's weight (its layer's weight times its share in a cross-fade). A pose moves limbs itself,
/// blending from where they are by the weight; layers are posed in order, so a later layer overrides an earlier.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<AnimationEvent> _events = new();

    internal AnimatorState(string name, float length, bool loop, float speed)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "A state's length must be positive.");
        Name = name;
        NameHash = Animator.StringToHash(name);
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Seconds of one play of the clip at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; set; }

    public Action<Transform, float, float>? Pose { get; set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>Events in clip order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination);
        _transitions.Add(t);
        return t;
    }

    public AnimatorState AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.Time > Length) throw new ArgumentOutOfRangeException(nameof(animationEvent), "An event must lie within its clip.");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time) i--;
        _events.Insert(i, animationEvent);
        return this;
    }

    public AnimatorState AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
