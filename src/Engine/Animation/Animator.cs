/*
 * Runs a state machine per layer over normalized time, where 1 is one full pass of a state's clip.
 * Bind rebuilds the parameter values and layer playbacks whenever the controller differs from the
 * one they were built from, so the public members work before the first Update. Each Step moves
 * all layers first (time, then events, then fade progress or a new transition) and poses only
 * afterwards. Event handlers may call back into the animator in the middle of a step; the layer's
 * Version tells StepLayer and FireEvents that this happened, and they stop there.
 */
using System.Text;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: parameters (float, int, bool, trigger) by name or hash, layers with
/// weights, states stepped every Update on scaled time (<c>Time.DeltaTime × Speed × state speed</c>), transitions
/// by condition and exit time, cross-fades, animation events and procedural poses.
/// Decisions: the base layer's weight is always 1; <see cref="Play(string, int, float)"/> and CrossFade take
/// effect at once (the next Update steps from there); cross-fade durations are seconds; while a layer
/// cross-fades it checks no further transitions; triggers stay set until a transition consumes them or
/// <see cref="ResetTrigger(int)"/> clears them. Unknown parameters and type mismatches log one warning each.
/// Without <see cref="KeepStateOnDisable"/>, disabling the animator resets parameters, weights and states.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Changing either FNV constant changes every id that callers have stored from StringToHash.
    /// </summary>
    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;
    /// <summary>
    /// Bounds the work of one huge step in FireEvents: going from 2.5 to 200 looks at loops 2 to 66
    /// and drops later events, while the state's time still reaches 200.
    /// </summary>
    private const int MaxLoopsPerStep = 64;

    private AnimatorController? _controller;

    /// <summary>
    /// The controller that _layers and _values were built from. It can lag behind _controller when
    /// that field is filled without the property setter, which Bind detects.
    /// </summary>
    [NonSerialized] private AnimatorController? _bound;
    [NonSerialized] private AnimatorLayerPlayback[] _layers = [];
    /// <summary>
    /// Parallel to the controller's Parameters list: the same index addresses the definition and
    /// its current value.
    /// </summary>
    [NonSerialized] private ParameterValue[] _values = [];
    [NonSerialized] private Dictionary<int, int> _parameterIndex = new();
    [NonSerialized] private HashSet<int>? _warned;
    [NonSerialized] private List<Behaviour>? _receivers;

    /// <summary>Called with the function name of every animation event, after the named methods ran.</summary>
    public event Action<string>? EventFired;

    /// <summary>The definition played; assigning another one rebinds.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            // Assigning the controller that is already bound keeps the running states and values.
            if (!ReferenceEquals(_bound, value)) Rebind();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keep parameters, weights and states while the animator is disabled (otherwise they reset).</summary>
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => Bind()._layers.Length;

    public int ParameterCount => Bind()._values.Length;

    /// <summary>FNV-1a over the name's UTF-8 bytes: the same number in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = FnvOffset;
        // Names up to 128 characters are encoded on the stack, which takes at most 387 bytes;
        // longer ones use the heap so that a long name cannot exhaust the stack.
        Span<byte> buffer = name.Length <= 128 ? stackalloc byte[Encoding.UTF8.GetMaxByteCount(name.Length)] : new byte[Encoding.UTF8.GetMaxByteCount(name.Length)];
        int count = Encoding.UTF8.GetBytes(name, buffer);
        for (int i = 0; i < count; i++)
        {
            hash ^= buffer[i];
            hash *= FnvPrime;
        }
        // The upper half of the uint range becomes negative, so ids may be below zero: "a" hashes
        // to 0xE40C292C, which is -468965076. Do not use the sign to mark an invalid id.
        return unchecked((int)hash);
    }

    /// <summary>Back to the controller's defaults: parameter values, layer weights, default states at time 0.</summary>
    public void Rebind()
    {
        // Set before the null check, so that an animator without a controller counts as bound and
        // Bind does not rebuild on each call.
        _bound = _controller;
        _parameterIndex = new Dictionary<int, int>();
        if (_controller is null)
        {
            _layers = [];
            _values = [];
            return;
        }
        var parameters = _controller.Parameters;
        // Sized here once, so a parameter or layer added to the controller later is seen only
        // after the next Rebind.
        _values = new ParameterValue[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            // If two parameters share a name hash, the later one wins the lookup.
            _parameterIndex[p.NameHash] = i;
            _values[i] = new ParameterValue { Type = p.Type, Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.DefaultBool };
        }
        var layers = _controller.Layers;
        _layers = new AnimatorLayerPlayback[layers.Count];
        for (int i = 0; i < layers.Count; i++)
        {
            // New playback objects replace the old ones, so a layer reference taken before a
            // Rebind no longer belongs to the animator.
            _layers[i] = new AnimatorLayerPlayback(layers[i]);
            _layers[i].Reset();
        }
    }

    // ---- parameters ----

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);
    public void SetTrigger(int id) => SetTriggerValue(id, true, null);
    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);
    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    /// <summary>
    /// Find binds before _values is read, and its null result, for an unknown name or another type,
    /// becomes the zero default here and in the other getters.
    /// </summary>
    public float GetFloat(int id) => Find(id, AnimatorControllerParameterType.Float, null) is int i ? _values[i].Float : 0f;
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int id) => Find(id, AnimatorControllerParameterType.Int, null) is int i ? _values[i].Int : 0;
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => Find(id, AnimatorControllerParameterType.Bool, null) is int i && _values[i].Bool;

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => IsTriggerSet(StringToHash(name));
    public bool IsTriggerSet(int id) => Find(id, AnimatorControllerParameterType.Trigger, null) is int i && _values[i].Bool;

    public bool HasParameter(int id) => Bind()._parameterIndex.ContainsKey(id);

    private void SetFloat(int id, float value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Float, name) is int i) _values[i].Float = value;
    }

    private void SetInteger(int id, int value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Int, name) is int i) _values[i].Int = value;
    }

    private void SetBool(int id, bool value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Bool, name) is int i) _values[i].Bool = value;
    }

    private void SetTriggerValue(int id, bool value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Trigger, name) is int i) _values[i].Bool = value;
    }

    /// <summary>
    /// Returns the parameter's index in _values, or null after a warning when the id is unknown or
    /// has another type. The index holds only until the next Rebind.
    /// </summary>
    private int? Find(int id, AnimatorControllerParameterType type, string? name)
    {
        Bind();
        if (!_parameterIndex.TryGetValue(id, out int index))
        {
            WarnOnce(id, $"Animator '{Name}': parameter '{name ?? id.ToString()}' does not exist.");
            return null;
        }
        if (_values[index].Type != type)
        {
            // The requested type is mixed into the key, so reading one parameter wrongly as a
            // float and as a bool gives a warning for each.
            WarnOnce(id ^ (int)type, $"Animator '{Name}': parameter '{_controller!.Parameters[index].Name}' is a {_values[index].Type}, not a {type}.");
            return null;
        }
        return index;
    }

    private void WarnOnce(int key, string message)
    {
        // Rebind leaves this set alone, so a warning given once stays quiet for the rest of the
        // animator's life, even under another controller.
        _warned ??= new HashSet<int>();
        if (_warned.Add(key)) Log.Warning(message);
    }

    // ---- layers ----

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? _layers[layerIndex].Definition.Name : "";

    /// <summary>Index of the layer with that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        Bind();
        for (int i = 0; i < _layers.Length; i++)
            if (_layers[i].Definition.Name == layerName) return i;
        return -1;
    }

    /// <summary>
    /// Weight 1 is answered for layer 0 without reading the stored value, matching ApplyPoses.
    /// </summary>
    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? (layerIndex == 0 ? 1f : _layers[layerIndex].Weight) : 0f;

    /// <summary>Sets a layer's weight, clamped to 0..1. The base layer keeps weight 1.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (!ValidLayer(layerIndex))
        {
            // The complement gives each index its own key in the set shared with parameter ids: 3
            // becomes -4.
            WarnOnce(~layerIndex, $"Animator '{Name}': layer {layerIndex} does not exist.");
            return;
        }
        // Math.Clamp passes NaN through, and a NaN weight would then reach the poses, so it is
        // turned into 0 first.
        if (layerIndex > 0) _layers[layerIndex].Weight = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>
    /// Binds as part of the check, so callers may index _layers right after it returns true.
    /// </summary>
    private bool ValidLayer(int layerIndex) => layerIndex >= 0 && layerIndex < Bind()._layers.Length;

    // ---- states ----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) ? new AnimatorStateInfo(_layers[layerIndex].Current, _layers[layerIndex].CurrentTime) : default;

    /// <summary>The state a layer cross-fades into, or an empty info when it does not cross-fade.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) && _layers[layerIndex].InTransition ? new AnimatorStateInfo(_layers[layerIndex].Next, _layers[layerIndex].NextTime) : default;

    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && _layers[layerIndex].InTransition;

    /// <summary>
    /// Jumps to a state. <paramref name="layer"/> -1 picks the first layer that has the state; a
    /// <paramref name="normalizedTime"/> of negative infinity starts at 0, or keeps the time if the state already plays.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Cross-fades to a state over <paramref name="duration"/> seconds (0: at once).</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), duration, layer, normalizedTime, stateName);

    public void CrossFade(int stateNameHash, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        CrossFade(stateNameHash, duration, layer, normalizedTime, null);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        // The pattern also tests for null: when Resolve found nothing and has logged it, the layer
        // stays as it is.
        if (Resolve(hash, layer, name, nameof(Play)) is not var (playback, state)) return;
        // The time is kept only if the state plays alone. During a fade the same call restarts it
        // at 0. An explicit value is used as given, so 0.5 starts halfway through the clip.
        float time = float.IsNegativeInfinity(normalizedTime)
            ? (ReferenceEquals(playback.Current, state) && !playback.InTransition ? playback.CurrentTime : 0f)
            : normalizedTime;
        playback.Enter(state, time);
    }

    private void CrossFade(int hash, float duration, int layer, float normalizedTime, string? name)
    {
        if (Resolve(hash, layer, name, nameof(CrossFade)) is not var (playback, state)) return;
        // Unlike Play, a fade without an explicit time starts its target at 0 even if that state
        // is already playing.
        float time = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime;
        // A running fade is ended first, through the same call StepLayer makes when its time is
        // up, because a layer holds only one Next state.
        if (playback.InTransition) playback.FinishFade();
        playback.StartFade(state, time, duration);
    }

    private (AnimatorLayerPlayback, AnimatorState)? Resolve(int hash, int layer, string? name, string operation)
    {
        Bind();
        // A negative layer searches them all in order and the first that has the state wins. An
        // index past the last layer matches none and ends in the warning, which is logged on every
        // failed call.
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (_layers[i].Definition.FindState(hash) is { } state) return (_layers[i], state);
        }
        Log.Warning($"Animator '{Name}' {operation}: no state '{name ?? hash.ToString()}' on layer {layer}.");
        return null;
    }

    // ---- stepping ----

    protected override void Update() => Step(Time.DeltaTime);

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable) Rebind();
    }

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and poses.</summary>
    internal void Step(float deltaTime)
    {
        Bind();
        float dt = deltaTime * Speed;
        // Written as a negated comparison so that NaN is caught along with negative values. A
        // negative Speed therefore freezes the animator; only a state's own speed can run time
        // backwards.
        if (!(dt >= 0f)) dt = 0f;
        // Layers share the parameters, so a trigger consumed by layer 0 is already clear when
        // layer 1 checks its transitions. The array is read again on each pass because an event
        // handler may rebind.
        for (int i = 0; i < _layers.Length; i++) StepLayer(_layers[i], dt);
        ApplyPoses();
    }

    private void StepLayer(AnimatorLayerPlayback layer, float dt)
    {
        if (layer.Current is null) return;
        // Remembered so that a Play or CrossFade made by an event handler can be noticed below;
        // going on would overwrite what the handler asked for.
        int version = layer.Version;

        var state = layer.Current;
        float previous = layer.CurrentTime;
        // Stored before the events fire, so a handler that asks for the state info sees the new
        // time.
        layer.CurrentTime = Advance(state, previous, dt);
        // A state just entered includes its start time in the event window; the flag is cleared
        // first so that this holds for one step only.
        bool fresh = layer.CurrentFresh;
        layer.CurrentFresh = false;
        FireEvents(state, previous, layer.CurrentTime, fresh, layer, version);
        if (layer.Version != version) return;

        if (layer.InTransition)
        {
            // While fading, both states advance and both fire their events, the outgoing one
            // first.
            var next = layer.Next!;
            float nextPrevious = layer.NextTime;
            layer.NextTime = Advance(next, nextPrevious, dt);
            bool nextFresh = layer.NextFresh;
            layer.NextFresh = false;
            FireEvents(next, nextPrevious, layer.NextTime, nextFresh, layer, version);
            if (layer.Version != version) return;
            // Fade time follows the animator's Speed but not the state speeds: at Speed 2 a 0.25
            // second fade is over after 0.125 seconds of delta time.
            layer.FadeElapsed += dt;
            if (layer.FadeElapsed >= layer.FadeDuration) layer.FinishFade();
            return;
        }

        // The time before the step is passed along so that exit times are tested against the whole
        // span just played, not just its end.
        if (Choose(layer, previous) is { } transition)
        {
            ConsumeTriggers(transition);
            layer.StartFade(transition.Destination, transition.Offset, transition.Duration);
        }
    }

    /// <summary>
    /// The result is not wrapped: a 2 second state at speed 1 gains 0.25 from a 0.5 second step,
    /// and 2.25 means a quarter into the third pass. Events and exit times count loops from the
    /// whole part; Pose removes it.
    /// </summary>
    private static float Advance(AnimatorState state, float normalized, float dt) => normalized + dt * state.Speed / state.Length;

    /// <summary>
    /// Any-state transitions are tried before the state's own, and within each list the first that
    /// passes wins, so list order is priority.
    /// </summary>
    private AnimatorStateTransition? Choose(AnimatorLayerPlayback layer, float previous)
    {
        // Indexed loops: a foreach over these read-only lists boxes an enumerator on every step.
        var current = layer.Current!;
        var any = layer.Definition.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this, an any-state transition whose condition stays true would restart its
            // own destination again and again.
            if (!t.CanTransitionToSelf && ReferenceEquals(t.Destination, current)) continue;
            if (Passes(t, current, previous, layer.CurrentTime)) return t;
        }
        var own = current.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i], current, previous, layer.CurrentTime)) return own[i];
        return null;
    }

    private bool Passes(AnimatorStateTransition t, AnimatorState source, float previous, float now)
    {
        // With neither a condition nor an exit time nothing would hold the transition back, so it
        // is treated as never ready instead of firing at once.
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        if (t.HasExitTime && !ReachedExitTime(t.ExitTime, source.Loop, previous, now)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    private static bool ReachedExitTime(float exitTime, bool loop, float previous, float now)
    {
        // Here the test stays true once the time is reached, so a transition can still wait for
        // its conditions afterwards.
        if (!loop || exitTime >= 1f) return now >= exitTime;
        // Once per loop, as the fraction passes the exit time.
        float candidate = MathF.Floor(previous) + exitTime;
        // With exit time 0.75, a step from 1.7 to 1.8 tests 1.75 and passes. A step from 1.8 to
        // 1.9 has missed it, so it tests 2.75 and fails; conditions that become true in between
        // wait for the next loop.
        if (candidate < previous) candidate += 1f;
        return candidate <= now;
    }

    private bool Holds(AnimatorCondition c)
    {
        // A condition on an unknown parameter fails whatever its mode, IfNot included, and logs
        // nothing.
        if (!_parameterIndex.TryGetValue(c.ParameterHash, out int i)) return false;
        ref var v = ref _values[i];
        // Integers are compared as floats, which are exact only up to 16777216; beyond that,
        // neighbouring values can count as equal.
        float number = v.Type == AnimatorControllerParameterType.Int ? v.Int : v.Float;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v.Bool,
            AnimatorConditionMode.IfNot => !v.Bool,
            AnimatorConditionMode.Greater => number > c.Threshold,
            AnimatorConditionMode.Less => number < c.Threshold,
            AnimatorConditionMode.Equals => number == c.Threshold,
            AnimatorConditionMode.NotEqual => number != c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Clears each trigger the transition's conditions name, whatever their mode. Only the chosen
    /// transition gets here, so triggers tested by one that failed stay set.
    /// </summary>
    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
            if (_parameterIndex.TryGetValue(conditions[k].ParameterHash, out int i) && _values[i].Type == AnimatorControllerParameterType.Trigger)
                _values[i].Bool = false;
    }

    /// <summary>
    /// Fires the events in the span from (exclusive, unless the state is fresh) to (inclusive), so
    /// that an event on the border of two steps fires once. A looping 2 second state with an event
    /// at 0.5 seconds places it at 0.25, 1.25 and so on; a step from 0.9 to 1.3 fires the one at
    /// 1.25.
    /// </summary>
    private void FireEvents(AnimatorState state, float from, float to, bool inclusiveStart, AnimatorLayerPlayback layer, int version)
    {
        var events = state.Events;
        // A state running backwards has to below from and fires no events.
        if (events.Count == 0 || to < from) return;
        // A state that does not loop has only pass 0, so its events do not repeat while its time
        // runs on past 1.
        int firstLoop = state.Loop ? (int)MathF.Floor(from) : 0;
        int lastLoop = state.Loop ? Math.Min((int)MathF.Floor(to), firstLoop + MaxLoopsPerStep) : 0;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (int k = 0; k < events.Count; k++)
            {
                var e = events[k];
                float at = loop + e.Time / state.Length;
                bool after = inclusiveStart ? at >= from : at > from;
                if (!after || at > to) continue;
                Dispatch(e);
                // The handler may have changed this layer or destroyed the animator, and the
                // remaining events belong to playback that is no longer current.
                if (layer.Version != version || !IsAlive) return;
            }
        }
    }

    private void Dispatch(AnimationEvent e)
    {
        _receivers ??= new List<Behaviour>();
        // Collected anew for each event, since a handler may add or remove components.
        GameObject.GetComponents(_receivers);
        bool received = false;
        foreach (var behaviour in _receivers)
        {
            // An earlier receiver of this event may have destroyed a later one. Animators are left
            // out as targets.
            if (!behaviour.IsAlive || behaviour is Animator) continue;
            if (AnimationEventReceivers.For(behaviour.GetType(), e.FunctionName) is not { } call) continue;
            received = true;
            // Caught per receiver, so one failing method does not keep the others, or EventFired,
            // from being called.
            try { call(behaviour, e); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        // Emptied so that the reused list does not keep behaviours alive between events.
        _receivers.Clear();
        // A listener on EventFired counts as a receiver. The constant keeps this key apart from
        // the one used for an unknown parameter of the same name.
        if (!received && EventFired is null)
            WarnOnce(StringToHash(e.FunctionName) ^ 0x5EED, $"Animation event '{e.FunctionName}' on '{Name}' has no receiver.");
        try { EventFired?.Invoke(e.FunctionName); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    private void ApplyPoses()
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            float weight = i == 0 ? 1f : layer.Weight;
            if (weight <= 0f || layer.Current is null) continue;
            // The fade splits the layer's weight between two poses: weight 0.8 at progress 0.25
            // gives the current state 0.6 and the next 0.2.
            float share = layer.InTransition ? layer.FadeProgress : 0f;
            Pose(layer.Current, layer.CurrentTime, weight * (1f - share));
            if (layer.Next is { } next) Pose(next, layer.NextTime, weight * share);
        }
    }

    private void Pose(AnimatorState state, float normalized, float weight)
    {
        if (state.Pose is null || weight <= 0f) return;
        // Looping time keeps its fraction, so 2.25 poses at 0.25 and -0.25 at 0.75; otherwise the
        // pose holds at the clip's first or last moment.
        float t = state.Loop ? normalized - MathF.Floor(normalized) : Math.Clamp(normalized, 0f, 1f);
        try { state.Pose(Transform, t, weight); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    /// <summary>
    /// Returns this so that expression-bodied members can bind and read in one expression.
    /// </summary>
    private Animator Bind()
    {
        if (!ReferenceEquals(_bound, _controller)) Rebind();
        return this;
    }

    /// <summary>
    /// Type decides which field counts; a trigger keeps its set state in Bool. As this is a struct,
    /// writes must go through the array element, since a change to a local copy would be lost.
    /// </summary>
    private struct ParameterValue
    {
        public AnimatorControllerParameterType Type;
        public float Float;
        public int Int;
        public bool Bool;
    }
}
