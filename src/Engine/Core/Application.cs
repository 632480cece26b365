namespace Engine.Core;

/// <summary>Application-wide facts: data folder, play state, frame rate.</summary>
public static class Application
{
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "quelt");
    public static bool IsPlaying { get; internal set; }
}
