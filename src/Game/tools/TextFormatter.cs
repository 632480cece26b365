/*
 * Turns numbers into compact interface text. The ToIdleFormat overloads feed FormatCoinsForUi,
 * which scales the amount by a power of a thousand, has DotFormat cut the decimals and appends a
 * suffix from a table built once. DotFormat works on text, so surplus digits are dropped and never
 * round the value up. Durations and capital spacing follow separate paths.
 */
using System.Globalization;
using System.Text;
using QueltCore.Tools.Utils;

namespace QueltCore.Tools;

/// <summary>Short texts for amounts, decimals, speeds and durations shown in the interface.</summary>
public static class TextFormatter
{
    /// <summary>
    /// Five named entries plus 4 × 26 letter pairs make 109, so the last index is 108.
    /// </summary>
    private const int LastSuffix = 108;

    // Entry i names 10^(3i): "", K, M, G, T, then Aa..Az, Ba..Bz, Ca..Cz, Da..Dz.
    private static readonly string[] prefix = BuildSuffixes();

    /// <summary>
    /// Groups of a thousand below skipThousand show no decimals: with 1, amounts under 1000 are cut
    /// to whole numbers; with 2, K amounts are too.
    /// </summary>
    public static string ToIdleFormat(int value, int digits = 2, int skipThousand = 1) =>
        FormatCoinsForUi((float)value, digits, skipThousand, CultureInfo.CurrentCulture);

    public static string ToIdleFormat(float value, int digits = 2, int skipThousand = 1) =>
        FormatCoinsForUi(value, digits, skipThousand, CultureInfo.CurrentCulture);

    public static string ToIdleFormat(double value, int digits = 2, int skipThousand = 1) =>
        FormatCoinsForUi(value, digits, skipThousand, CultureInfo.CurrentCulture);

    public static string ToIdleFormat(int value, int digits, int skipThousand, CultureInfo cultureInfo) =>
        FormatCoinsForUi((float)value, digits, skipThousand, cultureInfo);

    public static string ToIdleFormat(float value, int digits, int skipThousand, CultureInfo cultureInfo) =>
        FormatCoinsForUi(value, digits, skipThousand, cultureInfo);

    public static string ToIdleFormat(double value, int digits, int skipThousand, CultureInfo cultureInfo) =>
        FormatCoinsForUi(value, digits, skipThousand, cultureInfo);

    public static string FormatCoinsForUi(float amount, int digits, int skipThousand, CultureInfo cultureInfo)
    {
        if (amount <= 0f)
            return "0";
        // Counts whole thousands: 1234567 has a log of about 6.09, so n is 2, scaled is about
        // 1.234567 and two digits give "1.23M" with a point culture. The cast truncates towards
        // zero, so 0.5 gives n = 0.
        var n = (int)(MathF.Log10(amount) / 3f);
        var scaled = amount / MathF.Pow(10f, 3 * n);
        var places = n < skipThousand ? 0 : digits;
        return DotFormat(scaled, places, cultureInfo) + prefix[Math.Clamp(n, 0, LastSuffix)];
    }

    /// <summary>
    /// The same steps in double precision. The largest finite double gives n = 102, which is still
    /// inside the suffix table.
    /// </summary>
    public static string FormatCoinsForUi(double amount, int digits, int skipThousand, CultureInfo cultureInfo)
    {
        if (amount <= 0.0)
            return "0";
        var n = (int)(Math.Log10(amount) / 3.0);
        var scaled = amount / Math.Pow(10.0, 3 * n);
        var places = n < skipThousand ? 0 : digits;
        return DotFormat(scaled, places, cultureInfo) + prefix[Math.Clamp(n, 0, LastSuffix)];
    }

    public static string FormatCoinsSpeed(float speed) => ToIdleFormat(speed, 2, 1) + "/ SEC";

    public static string DotFormat(int value, int digits = 2) => DotFormat(value, digits, CultureInfo.CurrentCulture);

    public static string DotFormat(float value, int digits = 2) => DotFormat(value, digits, CultureInfo.CurrentCulture);

    public static string DotFormat(double value, int digits = 2) => DotFormat(value, digits, CultureInfo.CurrentCulture);

    public static string DotFormat(int value, int digits, CultureInfo cultureInfo) => DotFormat(value.ToString(cultureInfo), digits);

    /// <summary>
    /// The culture decides the decimal mark here, and the string overload then finds it by looking
    /// for a comma first.
    /// </summary>
    public static string DotFormat(float value, int digits, CultureInfo cultureInfo) => DotFormat(value.ToString(cultureInfo), digits);

    public static string DotFormat(double value, int digits, CultureInfo cultureInfo) => DotFormat(value.ToString(cultureInfo), digits);

    /// <summary>Cuts the text to <paramref name="digits"/> places after its comma, or its point when it has no comma.</summary>
    public static string DotFormat(string value, int digits = 2) => DotFormat(value, value.Contains(',') ? "," : ".", digits);

    /// <summary>At most <paramref name="digits"/> places after <paramref name="separator"/> (cut, never rounded), without trailing zeros or separator.</summary>
    public static string DotFormat(string value, string separator, int digits = 2)
    {
        var position = value.IndexOf(separator, StringComparison.Ordinal);
        if (position < 0)
            return value;
        var cut = value[..Math.Min(value.Length, position + 1 + digits)];
        // Zeros go before the separator: "1.509" at two digits is cut to "1.50" and ends as "1.5",
        // while "100.5" at zero digits becomes "100." and then "100". The separator shields the
        // whole part's zeros from the first trim.
        return cut.TrimEnd('0').TrimEnd(separator[0]);
    }

    /// <summary>The duration in the shortest of "dd hh:mm:ss", "hh:mm:ss", "mm:ss" and "ss".</summary>
    public static string ToHumanTimeFormat(double value)
    {
        var span = TimeUtils.ToDuration(value);
        // The largest non-zero unit picks the format and smaller units stay even when zero, so one
        // hour and five seconds gives "01:00:05". Colons and spaces are escaped because TimeSpan
        // formats reject them as bare literals.
        var format = span.Days > 0 ? @"dd\ hh\:mm\:ss"
            : span.Hours > 0 ? @"hh\:mm\:ss"
            : span.Minutes > 0 ? @"mm\:ss"
            : "ss";
        return span.ToString(format, CultureInfo.InvariantCulture);
    }

    public static string ToHumanTimeFormat(float value) => ToHumanTimeFormat((double)value);

    public static string AddSpaceBetweenCapitalLetters(string text)
    {
        var result = new StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            // Each capital after the first character gets a space, so "PlayNow" becomes "Play Now"
            // and "HUD" becomes "H U D".
            if (i > 0 && char.IsUpper(text[i]))
                result.Append(' ');
            result.Append(text[i]);
        }
        return result.ToString();
    }

    private static string[] BuildSuffixes()
    {
        var table = new string[LastSuffix + 1];
        string[] named = ["", "K", "M", "G", "T"];
        named.CopyTo(table, 0);
        // Subtracting 5 skips the named entries: i = 5 gives "Aa", i = 31 gives "Ba" and i = 108
        // gives "Dz".
        for (var i = named.Length; i < table.Length; i++)
            table[i] = $"{(char)('A' + (i - 5) / 26)}{(char)('a' + (i - 5) % 26)}";
        return table;
    }
}
