namespace Engine.Core;

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set but its object was destroyed; a never-set reference is not destroyed.</summary>
    public static bool IsDestroyed(this EngineObject? obj) => obj is not null && obj._destroyed;

    /// <summary>True when the reference is set and its object lives.</summary>
    public static bool Exists(this EngineObject? obj) => obj is not null && !obj._destroyed;
}
