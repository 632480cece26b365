namespace GameCore.GameScene.UI;

/// <summary>The extraction timer's text: whole minutes and whole seconds, "mm:ss"; a negative time reads 00:00.</summary>
public static class ExtractionCountdown
{
    public static string Format(float seconds)
    {
        float left = MathF.Max(seconds, 0f);
        int minutes = (int)(left / 60f);
        int secs = (int)(left % 60f);
        return $"{minutes:00}:{secs:00}";
    }
}
