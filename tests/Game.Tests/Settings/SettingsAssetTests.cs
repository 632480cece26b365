/*
 * Checks how a settings class finds its asset through the static def property, which path it loads
 * from, what values a new object holds, and how emoji and slide-control entries are searched by
 * id. The test framework builds a new instance of this class per case, so the constructor opens a
 * headless host on a fresh temporary folder and Dispose closes both. The def caches are static and
 * outlive that host, so the cache tests register assets for private probe classes.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Flow;
using QueltCore.Game.Settings;

namespace Game.Tests.Settings;

public sealed class SettingsAssetTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;

    public SettingsAssetTests() => _host = new HeadlessHost(dataPath: _folder.Path);

    public void Dispose()
    {
        // The host goes first because it was opened on the folder's path, and the folder must
        // outlive it.
        _host.Dispose();
        _folder.Dispose();
    }

    // Each test owns its probe classes: the cache of a settings class lives for the whole process.
    private sealed class LoadedFirstSettings : Settings<LoadedFirstSettings>;

    /// <summary>
    /// No test registers an asset for this class; one that did could fill its cache and break the
    /// null check below.
    /// </summary>
    private sealed class NeverLoadedSettings : Settings<NeverLoadedSettings>;

    private sealed class LateAssetSettings : Settings<LateAssetSettings>;

    private sealed class CachedSettings : Settings<CachedSettings>;

    [Fact]
    public void Each_class_keeps_its_own_cache()
    {
        // Only the first of the two probe classes gets an asset. A cache shared between them would
        // let the second read return it instead of null.
        var loaded = new LoadedFirstSettings();
        Resources.Register("Settings/LoadedFirstSettings", loaded);

        Assert.Same(loaded, LoadedFirstSettings.def);
        Assert.True(NeverLoadedSettings.def == null);
    }

    [Fact]
    public void A_missing_asset_is_none_without_a_log_line_and_is_looked_up_again()
    {
        var log = new LogLines();

        Assert.True(LateAssetSettings.def == null);
        Assert.True(LateAssetSettings.def == null);
        Assert.Empty(log.All);

        // The class has already missed twice, so getting this object back shows that a miss is not
        // remembered.
        var late = new LateAssetSettings();
        Resources.Register("Settings/LateAssetSettings", late);
        Assert.Same(late, LateAssetSettings.def);
    }

    [Fact]
    public void A_loaded_asset_stays_for_the_run()
    {
        var first = new CachedSettings();
        Resources.Register("Settings/CachedSettings", first);
        Assert.Same(first, CachedSettings.def);

        // A second asset under the same path does not replace the cached one; what counts is the
        // asset present at the first successful read.
        Resources.Register("Settings/CachedSettings", new CachedSettings());
        Assert.Same(first, CachedSettings.def);
    }

    [Fact]
    public void Path_is_the_settings_folder_and_the_simple_class_name()
    {
        Assert.Equal("Settings/JoystickSettings", JoystickSettings.resourcePath);
        Assert.Equal("Settings/FeverSettings", FeverSettings.resourcePath);
    }

    /// <summary>
    /// Rows hold a label for the failure message, the value read from a new object and the expected
    /// value. Both values are boxed, so the expected one needs the exact type: a boxed 40 does not
    /// equal a boxed 40f.
    /// </summary>
    public static TheoryData<string, object?, object?> FreshValues() => new()
    {
        { "joystick visibility", new JoystickSettings().visibility, JoystickSettings.Visibility.User },
        { "joystick useLastDirection", new JoystickSettings().useLastDirection, true },
        { "joystick defaultDirection", new JoystickSettings().defaultDirection, new Vector2(0f, -1f) },
        { "joystick clampAngles", new JoystickSettings().clampAngles, false },
        { "joystick origin", new JoystickSettings().origin, new Vector2(0f, 1f) },
        { "joystick angleMinMax", new JoystickSettings().angleMinMax, new Vector2(-180f, 180f) },
        { "joystick activateAtStart", new JoystickSettings().activateAtStart, true },
        { "joystick radius", new JoystickSettings().radius, 40f },
        { "joystick offsetToEnable", new JoystickSettings().offsetToEnable, 5f },
        { "joystick followWhenOutside", new JoystickSettings().followWhenOutside, true },
        { "joystick rotateScreenToWorld", new JoystickSettings().rotateScreenToWorld, new Vector3(90f, 0f, 0f) },
        { "joystick stiffness none", new JoystickSettings().IsStiffnessNone(), true },
        { "joystick deviationExtremes", new JoystickSettings().deviationExtremes, new Vector2(0f, 1f) },
        { "fever coolingTime", new FeverSettings().coolingTime, 2f },
        { "fever gainFactor", new FeverSettings().gainFactor, 0.1f },
        { "fever loseFactorPerSec", new FeverSettings().loseFactorPerSec, 0.2f },
        { "fever amountMin", new FeverSettings().amountMin, 0f },
        { "fever amountMax", new FeverSettings().amountMax, 1f },
        { "slide sensitivityDeltaInput", new SlideControlSettings.Settings().sensitivityDeltaInput, new Vector2(0f, 1f) },
        { "slide sensitivityDeltaOutput", new SlideControlSettings.Settings().sensitivityDeltaOutput, new Vector2(1f, 10f) },
        { "slide clampOffset", new SlideControlSettings.Settings().clampOffset, true },
        { "slide offsetMinMax", new SlideControlSettings.Settings().offsetMinMax, new Vector2(-4f, 4f) },
    };

    [Theory]
    [MemberData(nameof(FreshValues))]
    public void Fresh_assets_hold_their_defaults(string what, object? actual, object? expected) =>
        Assert.True(Equals(expected, actual), $"{what}: {actual}");

    [Theory]
    [InlineData(JoystickSettings.Stiffness.None, true)]
    [InlineData(JoystickSettings.Stiffness.Semi, false)]
    [InlineData(JoystickSettings.Stiffness.Full, false)]
    public void Stiffness_none_is_told_apart(JoystickSettings.Stiffness stiffness, bool none) =>
        Assert.Equal(none, new JoystickSettings { stiffness = stiffness }.IsStiffnessNone());

    /// <summary>
    /// The list below holds smile at 0 and 2, wink at 1 and a null id at 3. So smile gives icon 0,
    /// Smile fails because case counts, and a null id matches the entry without an id instead of
    /// counting as not found. -1 means that null is expected.
    /// </summary>
    [Theory]
    [InlineData("smile", 0)]
    [InlineData("wink", 1)]
    [InlineData("Smile", -1)]
    [InlineData("frown", -1)]
    [InlineData(null, 3)]
    public void Emoji_icons_are_found_by_first_matching_id(string? id, int expectedIcon)
    {
        var texture = new Texture2D(4, 4);
        var icons = Enumerable.Range(0, 4).Select(_ => Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))).ToArray();
        var settings = new EmojiIconsSettings
        {
            _emojis =
            [
                new() { id = "smile", icon = icons[0] },
                new() { id = "wink", icon = icons[1] },
                new() { id = "smile", icon = icons[2] },
                new() { id = null, icon = icons[3] },
            ],
        };

        Assert.Same(expectedIcon < 0 ? null : icons[expectedIcon], settings.Get(id));
    }

    /// <summary>
    /// With ids a, b, a the search for a must give record 0, not 2; an empty list or an unknown id
    /// gives null, written here as -1.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "a", -1)]
    [InlineData(new[] { "a", "b", "a" }, "a", 0)]
    [InlineData(new[] { "a", "b", "a" }, "b", 1)]
    [InlineData(new[] { "a", "b" }, "c", -1)]
    public void Slide_control_records_are_found_by_first_matching_id(string[] ids, string id, int expected)
    {
        var settings = new SlideControlSettings { settings = ids.Select(i => new SlideControlSettings.Settings { id = i }).ToList() };

        Assert.Same(expected < 0 ? null : settings.settings[expected], settings.GetById(id));
    }
}
