/*
 * Checks that AppVersionDisplay writes prefix, version and suffix into a Text on its object.
 * Application.Version is static, so the constructor sets a known one and Dispose restores the old,
 * each followed by AppVersion.Reset.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Game.Misc;

namespace Game.Tests.Scene;

public sealed class AppVersionDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _version = Application.Version;

    public AppVersionDisplayTests()
    {
        Application.Version = "1.4.2";
        AppVersion.Reset();
    }

    public void Dispose()
    {
        Application.Version = _version;
        AppVersion.Reset();
        _host.Dispose();
    }

    [Theory]
    [InlineData(null, null, "v1.4.2")]
    [InlineData("Version ", " beta", "Version 1.4.2 beta")]
    [InlineData("", "", "1.4.2")]
    public void Label_shows_prefix_version_and_suffix(string? prefix, string? suffix, string expected)
    {
        var go = new GameObject("Version");
        // Kept inactive while the fields are set, so the label is built from them on activation.
        go.SetActive(false);
        var display = go.AddComponent<AppVersionDisplay>();
        // A null case leaves the component's own default, which the first row shows to be "v" with
        // no suffix.
        if (prefix is not null) display._prefix = prefix;
        if (suffix is not null) display._suffix = suffix;
        go.SetActive(true);
        Assert.Equal(expected, go.GetComponent<Text>()!.Value);
    }
}
