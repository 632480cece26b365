namespace GameCore.Menu;

/// <summary>The energy refill countdown as the menu shows it: whole minutes and seconds, two digits each ("02:05"); a negative time reads as 00:00.</summary>
public static class EnergyCountdownText
{
    public static string Format(int seconds)
    {
        int left = Math.Max(0, seconds);
        return $"{left / 60:00}:{left % 60:00}";
    }
}
