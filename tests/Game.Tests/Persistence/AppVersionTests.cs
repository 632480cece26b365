/*
 * Checks how version texts compare, how they split into three numbers, and how a text relates to
 * the running version. Most tests pass their texts in directly; the running-version test changes
 * the static Application.Version and calls AppVersion.Reset before reading it. Dispose puts the
 * earlier version back and resets again, so the change does not reach later tests.
 */
using Engine.Core;
using QueltCore.Game.Misc;

namespace Game.Tests.Persistence;

public sealed class AppVersionTests : IDisposable
{
    private readonly string _previous = Application.Version;

    public void Dispose()
    {
        Application.Version = _previous;
        AppVersion.Reset();
    }

    [Theory]
    [InlineData("1.2.3", "1.10.0", -1)]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.2.3.9", "1.2.3", 0)]
    [InlineData("", "0.0.0", -1)]
    [InlineData("2.0.0", "10.0.0", -1)]
    [InlineData("1.3.0", "1.2.9", 1)]
    [InlineData(" 1 . 2 . 3 ", "1.2.3", 0)]
    [InlineData(null, "", 0)]
    public void Versions_compare_by_number(string? a, string? b, int expected)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, AppVersion.Compare(a, b));
        Assert.Equal(expected == -1, AppVersion.IsLower(a, b));
        Assert.Equal(expected == 1, AppVersion.IsHigher(a, b));
        Assert.Equal(expected == 0, AppVersion.IsEqual(a, b));
    }

    [Theory]
    [InlineData("1.4.2", true, 1, 4, 2, null)]
    [InlineData("", false, 0, -1, -1, "Can't parse _major_ version number")]
    [InlineData("1.x.3", false, 1, 0, -1, "Can't parse _minor_ version number")]
    [InlineData("1.2.y", false, 1, 2, 0, "Can't parse _patch_ version number")]
    [InlineData("1", false, 1, -1, -1, "Index was outside the bounds of the array.")]
    [InlineData("99999999999.1.1", false, 0, -1, -1, "Can't parse _major_ version number")]
    public void Parsing_stops_at_the_first_failing_part(string text, bool ok, int major, int minor, int patch, string? error)
    {
        using var log = new LogCapture();
        Assert.Equal(ok, AppVersion.ParseVersion(text, out var ma, out var mi, out var pa));
        // The numbers are checked on failure too: a part that does not parse gives 0 and the parts
        // after it stay -1, so "1.x.3" gives 1, 0, -1.
        Assert.Equal((major, minor, patch), (ma, mi, pa));
        if (error is not null)
            Assert.Contains(error, log.Text);
    }

    [Fact]
    public void Running_version_is_reported_unchanged_even_when_it_does_not_parse()
    {
        Application.Version = "1.4.2-beta";
        AppVersion.Reset();
        using var log = new LogCapture();
        Assert.Equal("1.4.2-beta", AppVersion.version);
        // "2-beta" is no number, so the patch is 0 and the running version compares as 1.4.0,
        // which makes "1.4.1" higher.
        Assert.Equal((1, 4, 0), (AppVersion.major, AppVersion.minor, AppVersion.patch));
        Assert.True(AppVersion.IsLowerThanCurrent("1.3.9"));
        Assert.True(AppVersion.IsHigherThanCurrent("1.4.1"));
        Assert.True(AppVersion.IsEqualToCurrent("1.4.0"));
    }
}
