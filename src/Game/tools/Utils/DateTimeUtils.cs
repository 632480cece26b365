using System.Globalization;
using Engine.Core;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.Utils;

/// <summary>Fixed clock-style duration texts and seconds left until or since a moment.</summary>
public static class DateTimeUtils
{
    /// <summary>"hh:mm:ss"; whole days are not shown.</summary>
    public static string SecondsToHHMMSSFormat(double seconds) => Format(seconds, @"hh\:mm\:ss");

    /// <summary>"mm:ss"; hours and days are not shown.</summary>
    public static string SecondsToMMSSFormat(double seconds) => Format(seconds, @"mm\:ss");

    /// <summary><paramref name="duration"/> minus the seconds elapsed since <paramref name="start"/> (local time on <see cref="Time.Clock"/>); negative once over.</summary>
    public static double CalcLeftSeconds(DateTime start, double duration) => duration - (Time.Now - start).TotalSeconds;

    /// <summary>Seconds from now (local time on <see cref="Time.Clock"/>) to <paramref name="end"/>; negative once it has passed.</summary>
    public static double CalcLeftSeconds(DateTime end) => (end - Time.Now).TotalSeconds;

    private static string Format(double seconds, string format) =>
        global::QueltCore.Tools.Utils.TimeUtils.ToDuration(seconds).ToString(format, CultureInfo.InvariantCulture);
}
