using Engine.Tweening;

namespace Engine.Cameras;

/// <summary>
/// A running blend: from the pose the real camera showed when the live camera changed, to the new live camera's
/// current state. Time runs in unscaled seconds and starts at 0 on the frame of the switch.
/// </summary>
public sealed class CameraBlend
{
    internal CameraBlend(CameraState from, VirtualCamera? fromCamera, VirtualCamera to, CameraBlendDefinition definition)
    {
        From = from;
        FromCamera = fromCamera;
        To = to;
        Definition = definition;
    }

    /// <summary>The pose the blend starts from (frozen at the switch).</summary>
    public CameraState From { get; }

    /// <summary>The camera that was live before; may be gone or inactive by now.</summary>
    public VirtualCamera? FromCamera { get; }

    public VirtualCamera To { get; }

    public CameraBlendDefinition Definition { get; }

    public float Duration => Definition.Duration;

    /// <summary>Unscaled seconds since the switch.</summary>
    public float TimeInBlend { get; private set; }

    /// <summary>The eased weight of <see cref="To"/>, 0..1.</summary>
    public float Weight => Easing.Evaluate(Definition.Ease, Duration > 0f ? TimeInBlend / Duration : 1f);

    public bool IsComplete => TimeInBlend >= Duration;

    internal void Advance(float unscaledDelta) => TimeInBlend = MathF.Min(Duration, TimeInBlend + MathF.Max(0f, unscaledDelta));

    internal CameraState Evaluate(in CameraState to) => CameraState.Lerp(From, to, Weight);
}
