using System.Globalization;

namespace QueltCore.Tools.Utils;

/// <summary>Minutes-and-seconds texts, Unix seconds and the inverse easing curve.</summary>
public static class TimeUtils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole minutes (not limited to 59) and whole seconds, "mm:ss".</summary>
    public static string NiceTime(float timer)
    {
        var minutes = (int)MathF.Floor(timer / 60f);
        var seconds = (int)MathF.Floor(timer - 60f * minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>Whole seconds since 1970-01-01 UTC; the moment's clock reading is taken as it is, never converted.</summary>
    public static long TotalSeconds(DateTime dateTime) => (long)(dateTime - Epoch).TotalSeconds;

    /// <summary>The angle in radians (−π/2..π/2) whose sine maps <paramref name="pos"/> from [min, max] onto [−1, 1].</summary>
    public static float GetInverseSmoothTime(float pos, float min, float max)
    {
        var t = min == max ? 0f : Math.Clamp((pos - min) / (max - min), 0f, 1f);
        return MathF.Asin(2f * t - 1f);
    }

    /// <summary>Seconds as a duration rounded to whole milliseconds, the form every duration text starts from.</summary>
    internal static TimeSpan ToDuration(double seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));
}
