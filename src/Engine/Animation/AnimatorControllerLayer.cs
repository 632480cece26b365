/*
 * Defines one animation layer as a list of states plus transitions that can start from any state.
 * AddState and AddAnyStateTransition build the objects, store them in order and return them, so
 * the caller can go on setting conditions, events and timing. A state's identity within the layer
 * is its name hash, which FindState looks up by a linear scan.
 */
namespace Engine.Animation;

/// <summary>A layer of a controller: its states, any-state transitions, default state and starting weight.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();

    internal AnimatorControllerLayer(string name, float defaultWeight)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        // A weight of 1.5 is stored as 1, and -0.2 as 0.
        DefaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
    }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Checked before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, float length = 1f, bool loop = true, float speed = 1f)
    {
        // Compares hashes, so a different name with an equal hash is refused too; FindState could
        // never reach the second state.
        if (FindState(Animator.StringToHash(name)) is not null) throw new ArgumentException($"The layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, length, loop, speed);
        _states.Add(state);
        // Fills only an empty default, so one the caller set earlier stays.
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination);
        _anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var s in _states)
            if (s.NameHash == nameHash) return s;
        return null;
    }
}
