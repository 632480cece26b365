using System.Globalization;

namespace QueltCore.Game.Controllers.Currencies;

/// <summary>
/// The arithmetic of refilling energy by time, free of clocks and engine: seconds left of an interval, what a finished
/// interval (and the whole intervals after it) grants up to the cap, where the next interval starts so the part
/// already elapsed carries over, and the timer text. A start in the future (the clock was turned back) counts as now.
/// </summary>
public static class EnergyRefillRule
{
    public const double SecondsInHour = 3600d;

    /// <summary>A start after <paramref name="now"/> becomes <paramref name="now"/>, so a clock turned back never stalls the refill.</summary>
    public static DateTime ClampStart(DateTime start, DateTime now) => start > now ? now : start;

    public static double LeftSeconds(DateTime start, DateTime now, int intervalSeconds) => intervalSeconds - (now - start).TotalSeconds;

    /// <summary>
    /// For an interval that is over (<paramref name="leftSeconds"/> ≤ 0): the energy to grant, at most up to the cap,
    /// and the start of the interval now running.
    /// </summary>
    public static (int amount, DateTime nextStart) CatchUp(double leftSeconds, DateTime now, double total, int cap, int amountPerInterval, int intervalSeconds)
    {
        var over = -leftSeconds;
        var intervals = over / intervalSeconds;
        var further = (int)MathF.Floor((float)intervals);
        var amount = Math.Min(amountPerInterval * (further + 1), cap - (int)total);
        var nextStart = now - TimeSpan.FromSeconds((intervals - further) * intervalSeconds);
        return (amount, nextStart);
    }

    /// <summary>"mm:ss"; "hh:mm:ss" from an hour up, so long waits keep their hours. Fractions of a second are cut off.</summary>
    public static string FormatLeft(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(Math.Floor(seconds), 0d));
        return span.ToString(span.TotalSeconds >= SecondsInHour ? @"hh\:mm\:ss" : @"mm\:ss", CultureInfo.InvariantCulture);
    }
}
