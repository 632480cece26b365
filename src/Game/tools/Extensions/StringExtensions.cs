using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace QueltCore.Tools.Extensions;

/// <summary>Display tidying of identifiers and user text.</summary>
public static partial class StringExtensions
{
    /// <summary>A blank before every capital A to Z, then trimmed: "HeavyImpact" gives "Heavy Impact", "ABC" gives "A B C".</summary>
    public static string SplitCamelCase(this string input) => Capital().Replace(input, " $1").Trim();

    /// <summary>The first character in upper case by the current culture's rules; empty and absent strings come back as they are.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? CapitalizeFirstLetter(this string? str)
    {
        if (string.IsNullOrEmpty(str))
            return str;
        return string.Concat(char.ToUpper(str[0], CultureInfo.CurrentCulture).ToString(), str.AsSpan(1));
    }

    /// <summary>Removes all white space: blanks, tabs and line breaks.</summary>
    public static string RemoveAllSpaces(this string input) => WhiteSpace().Replace(input, "");

    [GeneratedRegex("([A-Z])")]
    private static partial Regex Capital();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
