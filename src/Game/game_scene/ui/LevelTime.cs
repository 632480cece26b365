using Engine.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The level's time scale with the fixed physics step following it (scale / 50, so 50 steps per real second);
/// a scale of 0 stops fixed steps. The level's screens change time only through here.
/// </summary>
public static class LevelTime
{
    public const float StepsPerSecond = 50f;

    public static void Set(float scale)
    {
        Time.TimeScale = scale;
        Time.FixedDeltaTime = scale / StepsPerSecond;
    }

    /// <summary>Normal speed: scale 1 and the fixed step 0.02 s.</summary>
    public static void Normal() => Set(1f);

    /// <summary>Stops the game; the fixed step is left alone, so <see cref="Normal"/> or <see cref="Set"/> restarts it.</summary>
    public static void Stop() => Time.TimeScale = 0f;
}
