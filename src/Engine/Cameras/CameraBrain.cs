using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Cameras;

/// <summary>
/// Drives the real <see cref="Camera"/> on its object from the live virtual camera (<see cref="VirtualCameras.Highest"/>).
/// When the live camera changes it starts a blend (the pair's override, else <see cref="DefaultBlend"/>) from the
/// pose the real camera shows at that moment, then raises <see cref="ActivatedCamera"/>, so handlers already see
/// <see cref="ActiveBlend"/>. The first camera, and pairs whose blend has no duration, cut.
/// Blends run on unscaled time: they finish on schedule while the game is paused (time scale 0), matching callers
/// that wait the blend's duration in real time. A blend's clock starts at 0 on the frame of the switch.
/// A camera going live lands on its own target pose at once (its damping restarts); the blend does the smoothing.
/// With no virtual camera active the real camera stays where it was.
/// </summary>
[RequireComponent(typeof(Camera))]
[DisallowMultipleComponent]
public sealed class CameraBrain : Behaviour
{
    private readonly List<BlendOverride> _overrides = new();
    private Camera? _camera;
    private VirtualCamera? _active;
    private float _lastUnscaled = float.NaN;

    public BrainUpdateMethod UpdateMethod { get; set; } = BrainUpdateMethod.LateUpdate;

    /// <summary>The blend used for pairs without an override: 2 seconds, in-out sine.</summary>
    public CameraBlendDefinition DefaultBlend { get; set; } = new(Ease.InOutSine, 2f);

    /// <summary>Raised on every change of the live camera, with the new and the previous one (none for the first).</summary>
    public event Action<VirtualCamera, VirtualCamera?>? ActivatedCamera;

    /// <summary>The live virtual camera, or none.</summary>
    public VirtualCamera? ActiveVirtualCamera => _active != null ? _active : null;

    /// <summary>The running blend, or none once it completed or after a cut.</summary>
    public CameraBlend? ActiveBlend { get; private set; }

    public bool IsBlending => ActiveBlend is not null;

    /// <summary>The running blend's duration; 0 when none runs.</summary>
    public float ActiveBlendDuration => ActiveBlend?.Duration ?? 0f;

    /// <summary>What the real camera was given at the last update.</summary>
    public CameraState OutputState { get; private set; }

    public Camera OutputCamera
    {
        get
        {
            if (!_camera) _camera = GetComponent<Camera>();
            return _camera!;
        }
    }

    public bool IsLive(VirtualCamera camera) => camera != null && ReferenceEquals(_active, camera);

    /// <summary>Overrides the blend between two cameras; a side left none matches any camera.</summary>
    public void SetBlend(VirtualCamera? from, VirtualCamera? to, CameraBlendDefinition blend)
    {
        var entry = new BlendOverride(from == null ? null : from, to == null ? null : to, from == null, to == null, blend);
        for (int i = 0; i < _overrides.Count; i++)
        {
            var o = _overrides[i];
            if (o.AnyFrom != entry.AnyFrom || o.AnyTo != entry.AnyTo
                || !ReferenceEquals(o.From, entry.From) || !ReferenceEquals(o.To, entry.To)) continue;
            _overrides[i] = entry;
            return;
        }
        _overrides.Add(entry);
    }

    public void ClearBlendOverrides() => _overrides.Clear();

    /// <summary>The blend for a pair: an exact override, then one to <paramref name="to"/> from any, then from <paramref name="from"/> to any, else the default.</summary>
    public CameraBlendDefinition GetBlend(VirtualCamera? from, VirtualCamera to)
    {
        int best = -1, bestRank = 0;
        for (int i = 0; i < _overrides.Count; i++)
        {
            var o = _overrides[i];
            bool fromMatch = o.AnyFrom || ReferenceEquals(o.From, from), toMatch = o.AnyTo || ReferenceEquals(o.To, to);
            if (!fromMatch || !toMatch) continue;
            int rank = (o.AnyTo ? 0 : 2) + (o.AnyFrom ? 0 : 1) + 1;
            if (rank > bestRank) (best, bestRank) = (i, rank);
        }
        return best >= 0 ? _overrides[best].Blend : DefaultBlend;
    }

    /// <summary>
    /// Picks the live camera, advances the blend by the unscaled time since the last update and moves the real
    /// camera. Called by the brain itself in the phase <see cref="UpdateMethod"/> names; public for hosts and tests.
    /// </summary>
    public void ManualUpdate(float deltaTime)
    {
        float now = Time.UnscaledTime;
        float unscaledDelta = float.IsNaN(_lastUnscaled) ? 0f : MathF.Max(0f, now - _lastUnscaled);
        _lastUnscaled = now;

        var live = VirtualCameras.Highest;
        if (live == null)
        {
            _active = null;
            ActiveBlend = null;
            return;
        }

        bool switched = !ReferenceEquals(live, _active);
        var previous = _active;
        if (switched) live.MarkPreviousStateInvalid();
        live.UpdateState(deltaTime);

        if (switched)
        {
            var blend = previous != null || ActiveBlend is not null ? GetBlend(previous, live) : CameraBlendDefinition.Cut;
            ActiveBlend = blend.IsCut ? null : new CameraBlend(OutputState, previous, live, blend);
            _active = live;
        }
        else if (ActiveBlend is { } running)
        {
            running.Advance(unscaledDelta);
        }

        var output = ActiveBlend is { } b ? b.Evaluate(live.State) : live.State;
        if (ActiveBlend is { IsComplete: true }) ActiveBlend = null;
        Apply(output);

        if (switched) ActivatedCamera?.Invoke(live, previous != null ? previous : null);
    }

    protected override void LateUpdate()
    {
        if (Method() == BrainUpdateMethod.LateUpdate) ManualUpdate(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (Method() == BrainUpdateMethod.FixedUpdate) ManualUpdate(Time.DeltaTime);
    }

    /// <summary>The phase this frame: smart resolves to fixed while the live camera follows a non-kinematic body.</summary>
    private BrainUpdateMethod Method()
    {
        if (UpdateMethod != BrainUpdateMethod.SmartUpdate) return UpdateMethod;
        var live = _active != null ? _active : VirtualCameras.Highest;
        var follow = live != null ? live.Follow : null;
        var body = follow ? follow!.GetComponentInParent<Engine.Physics.Rigidbody>() : null;
        return body != null && !body.IsKinematic ? BrainUpdateMethod.FixedUpdate : BrainUpdateMethod.LateUpdate;
    }

    private void Apply(in CameraState state)
    {
        OutputState = state;
        var camera = OutputCamera;
        camera.Transform.SetPositionAndRotation(state.Position, state.Rotation);
        camera.FieldOfView = state.FieldOfView;
    }

    private readonly record struct BlendOverride(VirtualCamera? From, VirtualCamera? To, bool AnyFrom, bool AnyTo, CameraBlendDefinition Blend);
}
