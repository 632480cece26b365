namespace Engine.Tweening;

/// <summary>How a tween repeats: from the start again, back and forth, or on from where the last loop ended.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    /// <summary>Each loop adds the change of one loop again. Sequences treat it as <see cref="Restart"/>.</summary>
    Incremental,
}
