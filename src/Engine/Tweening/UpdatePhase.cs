namespace Engine.Tweening;

/// <summary>The frame phase in which a tween advances.</summary>
public enum UpdatePhase
{
    /// <summary>After Update and routines (the loop's tween phase).</summary>
    Normal,
    /// <summary>After LateUpdate.</summary>
    Late,
    /// <summary>Once per fixed step, by the fixed delta.</summary>
    Fixed,
}
