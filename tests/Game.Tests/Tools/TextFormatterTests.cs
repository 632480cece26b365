/*
 * Fixes the exact text that the number and time formatters produce: short amounts with suffixes,
 * trimmed decimals, clock formats and spaced capitals, along with a few time calculations. Most
 * tests are tables of input and expected text. Where the decimal separator could matter, a
 * CultureScope sets the culture around the call, or the invariant culture is passed in. The test
 * for seconds left swaps the engine's static clock and puts it back afterwards.
 */
using System.Globalization;
using QueltCore.Tools;
using QueltCore.Tools.Utils;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.Utils;

namespace Game.Tests.Tools;

public sealed class TextFormatterTests
{
    // "" is the invariant culture (decimal point); de-DE writes a decimal comma.
    [Theory]
    [InlineData("", 0.0, "0")]
    [InlineData("", -5.0, "0")]
    [InlineData("", 10.0, "10")]
    [InlineData("", 999.9, "999")]
    [InlineData("", 1000.0, "1K")]
    [InlineData("", 1234.0, "1.23K")]
    [InlineData("", 1999.0, "1.99K")]
    [InlineData("", 1500000.0, "1.5M")]
    [InlineData("", 1e9, "1G")]
    [InlineData("", 1e12, "1T")]
    [InlineData("", 0.5, "0")]
    [InlineData("", 1e-7, "0")]
    [InlineData("de-DE", 1234.0, "1,23K")]
    [InlineData("de-DE", 1500000.0, "1,5M")]
    [InlineData("de-DE", 999.9, "999")]
    [InlineData("de-DE", 0.5, "0")]
    public void Idle_format_of_floats_in_the_current_culture(string culture, double amount, string expected)
    {
        // Surplus digits are cut, not rounded, so 1999 gives 1.99K. With the default settings
        // decimals start at K, so 999.9 shows as 999.
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, TextFormatter.ToIdleFormat((float)amount));
    }

    /// <summary>
    /// Each suffix stands for another factor of 1000. T is 1e12, so 1e15 starts Aa and 2.5e17 is
    /// 250 of those. The second letter then runs through 26 steps, or 78 zeros, which takes 1e15 to
    /// 1e93 for Ba.
    /// </summary>
    [Theory]
    [InlineData(2.5e17, "250Aa")]
    [InlineData(1e15, "1Aa")]
    [InlineData(1e93, "1Ba")]
    [InlineData(1e171, "1Ca")]
    [InlineData(1e249, "1Da")]
    public void Idle_format_of_doubles_reaches_the_two_letter_suffixes(double amount, string expected) =>
        Assert.Equal(expected, TextFormatter.ToIdleFormat(amount, 2, 1, CultureInfo.InvariantCulture));

    /// <summary>
    /// The number says how many of the lowest thousand groups go without decimals. With 2, plain
    /// numbers and K are both whole, so 1234 gives 1K; with 0 even 12.345 keeps two digits.
    /// </summary>
    [Theory]
    [InlineData("", 1234, 2, "1K")]
    [InlineData("", 12.345f, 0, "12.34")]
    [InlineData("de-DE", 12.345f, 0, "12,34")]
    public void Skip_thousand_chooses_where_decimals_start(string culture, float amount, int skipThousand, string expected)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, TextFormatter.ToIdleFormat(amount, 2, skipThousand));
    }

    // Tiny amounts have a negative power: no suffix, and the scaled value is shown as it is.
    [Theory]
    [InlineData(0.001f, 1e-300, "1")]
    [InlineData(0.0005f, 5e-301, "0")]
    public void Tiny_amounts_never_fail(float single, double dbl, string expected)
    {
        // 0.001 is scaled up by 1000 to 1, while 0.0005 becomes 0.5 by the same factor and is cut
        // to 0.
        Assert.Equal(expected, TextFormatter.ToIdleFormat(single, 2, 1, CultureInfo.InvariantCulture));
        Assert.Equal(expected, TextFormatter.ToIdleFormat(dbl, 2, 1, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Int_amounts_use_single_precision() =>
        Assert.Equal("1.23K", TextFormatter.ToIdleFormat(1234, 2, 1, CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("", "1.5K/ SEC")]
    [InlineData("de-DE", "1,5K/ SEC")]
    public void Coin_speed(string culture, string expected)
    {
        // 1500 is 1.5K, not 1.50K: zeros at the end of the fraction are dropped here too.
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, TextFormatter.FormatCoinsSpeed(1500f));
    }

    /// <summary>
    /// Only digits behind a point or comma are touched, so "1000" keeps its zeros. Zeros left at
    /// the end after the cut go as well, and the separator with them if nothing follows: "10.05"
    /// with one digit is "10.0" and then "10".
    /// </summary>
    [Theory]
    [InlineData("100.00", 2, "100")]
    [InlineData("1000", 2, "1000")]
    [InlineData("10.05", 1, "10")]
    [InlineData("1.2345", 2, "1.23")]
    [InlineData("0.00", 2, "0")]
    [InlineData("3,14159", 3, "3,141")]
    [InlineData("3,10", 2, "3,1")]
    [InlineData("", 2, "")]
    public void Text_is_cut_after_its_separator(string text, int digits, string expected) =>
        Assert.Equal(expected, TextFormatter.DotFormat(text, digits));

    /// <summary>
    /// The semicolon has to be named by the caller, and the cut to one digit then works as with a
    /// point.
    /// </summary>
    [Fact]
    public void Text_with_an_explicit_separator() => Assert.Equal("7;5", TextFormatter.DotFormat("7;55", ";", 1));

    [Theory]
    [InlineData("", "12")]
    [InlineData("de-DE", "12")]
    public void Number_with_no_places_loses_its_fraction(string culture, string expected)
    {
        using var scope = new CultureScope(culture);
        // The fraction is cut, since rounding half up would give 13, and no bare separator may be
        // left behind.
        Assert.Equal(expected, TextFormatter.DotFormat(12.5f, 0));
        Assert.Equal("3", TextFormatter.DotFormat(3));
    }

    [Theory]
    [InlineData("", "12.5")]
    [InlineData("de-DE", "12,5")]
    public void Number_keeps_its_culture_separator(string culture, string expected)
    {
        // Under de-DE the number turns into text with a comma, which must come through unchanged.
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, TextFormatter.DotFormat(12.5));
    }

    /// <summary>
    /// Seconds are rounded to the millisecond before they are split: 59.9994 stays below the minute
    /// and shows 59, 59.9996 becomes 60 and shows 01:00. Larger parts appear only when needed, as
    /// in 90061 = 86400 + 3600 + 60 + 1, which gives one of each.
    /// </summary>
    [Theory]
    [InlineData(5.0, "05")]
    [InlineData(59.4, "59")]
    [InlineData(65.0, "01:05")]
    [InlineData(3600.0, "01:00:00")]
    [InlineData(90061.0, "01 01:01:01")]
    [InlineData(0.0, "00")]
    [InlineData(1234567.0, "14 06:56:07")]
    [InlineData(59.9994, "59")]
    [InlineData(59.9996, "01:00")]
    public void Human_time_takes_the_shortest_clock_format(double seconds, string expected)
    {
        Assert.Equal(expected, TextFormatter.ToHumanTimeFormat(seconds));
        // The second call takes the float overload under another culture, and the text must be the
        // same.
        using var scope = new CultureScope("de-DE");
        Assert.Equal(expected, TextFormatter.ToHumanTimeFormat((float)seconds));
    }

    /// <summary>
    /// Parts above the format's largest are lost, not carried: 90000 seconds are 25 hours and show
    /// 01:00:00, and 3725 seconds lose their hour in the short format.
    /// </summary>
    [Theory]
    [InlineData(90000.0, "01:00:00", "00:00")]
    [InlineData(3725.0, "01:02:05", "02:05")]
    [InlineData(7.0, "00:00:07", "00:07")]
    public void Fixed_duration_formats_drop_the_larger_parts(double seconds, string hhmmss, string mmss)
    {
        Assert.Equal(hhmmss, DateTimeUtils.SecondsToHHMMSSFormat(seconds));
        Assert.Equal(mmss, DateTimeUtils.SecondsToMMSSFormat(seconds));
    }

    [Fact]
    public void Seconds_left_count_from_local_now_on_the_engine_clock()
    {
        var noon = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
        var clock = new ManualClock(noon);
        // The clock is static, so the finally block must put it back even when an assertion fails,
        // or later tests would run on this one.
        var before = Engine.Core.Time.Clock;
        Engine.Core.Time.Clock = clock;
        try
        {
            // Thirty seconds that began ten seconds ago leave 20. Without a duration the given
            // time is itself the end, so a moment five seconds back gives -5.
            Assert.Equal(20, DateTimeUtils.CalcLeftSeconds(noon.DateTime.AddSeconds(-10), 30));
            Assert.Equal(-5, DateTimeUtils.CalcLeftSeconds(noon.DateTime.AddSeconds(-5)));
            // Fifteen seconds later both results are lower by 15, which shows that the clock is
            // read anew on each call.
            clock.Advance(TimeSpan.FromSeconds(15));
            Assert.Equal(5, DateTimeUtils.CalcLeftSeconds(noon.DateTime.AddSeconds(-10), 30));
            Assert.Equal(-20, DateTimeUtils.CalcLeftSeconds(noon.DateTime.AddSeconds(-5)));
        }
        finally
        {
            Engine.Core.Time.Clock = before;
        }
    }

    /// <summary>
    /// Minutes do not roll over into hours, so 3600 gives 60:00, and the fraction of 75.9 is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(3600f, "60:00")]
    [InlineData(0f, "00:00")]
    [InlineData(5999f, "99:59")]
    public void Nice_time(float timer, string expected)
    {
        using var scope = new CultureScope("de-DE");
        Assert.Equal(expected, TimeUtils.NiceTime(timer));
    }

    [Fact]
    public void Total_seconds_since_1970_take_the_clock_reading_as_it_is()
    {
        Assert.Equal(0, TimeUtils.TotalSeconds(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        // The Local kind causes no time zone shift: one day and one second after the epoch is
        // 86401 anywhere, with the 900 milliseconds cut.
        Assert.Equal(86401, TimeUtils.TotalSeconds(new DateTime(1970, 1, 2, 0, 0, 1, 900, DateTimeKind.Local)));
        // This moment is 1.5 seconds before the epoch, and cutting goes towards zero, so the
        // result is -1 and not -2.
        Assert.Equal(-1, TimeUtils.TotalSeconds(new DateTime(1969, 12, 31, 23, 59, 58, 500, DateTimeKind.Utc)));
    }

    /// <summary>
    /// Positions outside the range count as its nearer end: -3 acts like 0 and 12 like 10. An empty
    /// range such as 4 to 4 gives the lower result instead of NaN from a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, 10f, -MathF.PI / 2)]
    [InlineData(-3f, 0f, 10f, -MathF.PI / 2)]
    [InlineData(12f, 0f, 10f, MathF.PI / 2)]
    [InlineData(4f, 4f, 4f, -MathF.PI / 2)]
    public void Inverse_smooth_time(float pos, float min, float max, float expected) =>
        Assert.Equal(expected, TimeUtils.GetInverseSmoothTime(pos, min, max), 5);

    /// <summary>
    /// A capital at the very start gets no blank, whereas one after a small letter does.
    /// </summary>
    [Theory]
    [InlineData("HeavyImpact", "Heavy Impact")]
    [InlineData("ABC", "A B C")]
    [InlineData("", "")]
    [InlineData("lowerStart", "lower Start")]
    public void Space_before_capitals(string text, string expected) =>
        Assert.Equal(expected, TextFormatter.AddSpaceBetweenCapitalLetters(text));
}
