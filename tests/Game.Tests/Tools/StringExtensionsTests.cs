/*
 * Pins down the string helpers for splitting camel case, raising the first letter and stripping
 * white space, including empty input and text outside ASCII.
 */
using QueltCore.Tools.Extensions;

namespace Game.Tests.Tools;

public sealed class StringExtensionsTests
{
    /// <summary>
    /// "ABC" shows that neighbouring capitals are split as well, and "  Lead" that no blank is left
    /// at the start.
    /// </summary>
    [Theory]
    [InlineData("HeavyImpact", "Heavy Impact")]
    [InlineData("ABC", "A B C")]
    [InlineData("lower case", "lower case")]
    [InlineData("  Lead", "Lead")]
    [InlineData("ÄpfelBirnen", "Äpfel Birnen")]
    [InlineData("", "")]
    public void SplitCamelCase_puts_a_blank_before_each_ascii_capital(string input, string expected) =>
        Assert.Equal(expected, input.SplitCamelCase());

    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("hello world", "Hello world", "Hello world", "Hello world")]
    [InlineData("élan", "Élan", "Élan", "Élan")]
    [InlineData("istanbul", "Istanbul", "Istanbul", "İstanbul")]
    [InlineData("Done", "Done", "Done", "Done")]
    public void CapitalizeFirstLetter_follows_the_current_culture(string input, string invariant, string german, string turkish)
    {
        // Casing depends on the culture at the time of the call: a Turkish i becomes a dotted İ,
        // so the same input is tried under three cultures.
        using (new CultureScope(""))
            Assert.Equal(invariant, input.CapitalizeFirstLetter());
        using (new CultureScope("de-DE"))
            Assert.Equal(german, input.CapitalizeFirstLetter());
        using (new CultureScope("tr-TR"))
            Assert.Equal(turkish, input.CapitalizeFirstLetter());
    }

    [Fact]
    public void CapitalizeFirstLetter_returns_an_absent_string_as_it_came() =>
        Assert.Null(((string?)null).CapitalizeFirstLetter());

    /// <summary>
    /// The no-break space and the line breaks would survive a helper that removed only the ordinary
    /// blank.
    /// </summary>
    [Theory]
    [InlineData("a b\tc\nd\r\n  e", "abcde")]
    [InlineData("no\u00A0break", "nobreak")]
    [InlineData("   ", "")]
    [InlineData("plain", "plain")]
    public void RemoveAllSpaces_removes_every_kind_of_white_space(string input, string expected) =>
        Assert.Equal(expected, input.RemoveAllSpaces());
}
