using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A post-processing volume: its blend weight and priority are kept for the game to drive and read. The desktop
/// renderer draws no post effects, so the weight changes nothing on screen.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    private float _weight = 1f;

    /// <summary>The blend weight in 0..1.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool IsGlobal { get; set; } = true;

    public float Priority { get; set; }
}
