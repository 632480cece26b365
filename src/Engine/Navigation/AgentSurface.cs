namespace Engine.Navigation;

/// <summary>What a <see cref="PathAgent"/> walks on.</summary>
public enum AgentSurface
{
    /// <summary>Paths searched on the registered graphs.</summary>
    Graph,
    /// <summary>The surface of a sphere, straight along the great circle to the destination, up = away from the centre.</summary>
    Sphere,
}
