using Engine.Tweening;

namespace Engine.Cameras;

/// <summary>How a brain moves from one live camera to the next: an ease over a duration in seconds. A duration of 0 is a cut.</summary>
public readonly record struct CameraBlendDefinition(Ease Ease, float Duration)
{
    public static CameraBlendDefinition Cut => new(Ease.Linear, 0f);

    public bool IsCut => Duration <= 0f;
}
