namespace Engine.Tweening;

/// <summary>How an Euler-angle rotation tween reaches its target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Fast,
    /// <summary>Interpolates the angles themselves, so 720 means two whole turns.</summary>
    FastBeyond360,
    /// <summary>Adds the angles about the world axes to the start rotation.</summary>
    WorldAxisAdd,
    /// <summary>Adds the angles about the local axes to the start rotation.</summary>
    LocalAxisAdd,
}
