namespace Engine.Rendering;

/// <summary>Shadow mode of a light; stored, the desktop renderer does not cast shadows yet.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
