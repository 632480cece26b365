/*
 * Checks the ready-made save properties: their key, default, file and survival across a restart,
 * and what they return when an entry or the whole file is damaged. The main test runs once per row
 * of Properties and uses the class name in the row to find the matching factory, key and setter in
 * Makers. Files live in a temporary folder made for each test, and TempDataFolder.Restart stands
 * between writing and reading so that values must come back from disk.
 */
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.SaveProperties.SaveData;

namespace Game.Tests.Persistence;

public sealed class FrameworkSavePropertiesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row gives a class name, its default, its domain (null for the default file) and another
    /// value to store. The other value differs from the default in each row, so a lost write cannot
    /// pass. A row without an entry in Makers fails with a KeyNotFoundException.
    /// </summary>
    public static TheoryData<string, object, string?, object> Properties => new()
    {
        { nameof(GameComplexityTunerBiasSaveProperty), 1f, null, 0.75f },
        { nameof(HapticEnabledSaveProperty), true, null, false },
        { nameof(JoystickVisibilityByUserSaveProperty), true, null, false },
        { nameof(LevelNumSaveProperty), 0, null, 12 },
        { nameof(LevelPrevPlayedIndexSaveProperty), -1, null, 3 },
        { nameof(LevelPrevPlayedIndexWinSaveProperty), true, null, false },
        { nameof(MusicEnabledSaveProperty), true, null, false },
        { nameof(SoundsEnabledSaveProperty), true, null, false },
        { nameof(LastRunAppVersionSaveProperty), "1.0.0", "App", "0.9.1" },
    };

    /// <summary>
    /// The setters cast because the typed value belongs to each concrete class. Unboxing needs the
    /// exact type, so a row for a float property must hold 0.75f; a boxed double would throw.
    /// </summary>
    private static readonly Dictionary<string, (Func<BaseSaveProperty> create, string key, Action<BaseSaveProperty, object> set)> Makers = new()
    {
        [nameof(GameComplexityTunerBiasSaveProperty)] = (() => new GameComplexityTunerBiasSaveProperty(), "GameComplexityTunerBias", (p, v) => ((GameComplexityTunerBiasSaveProperty)p).value = (float)v),
        [nameof(HapticEnabledSaveProperty)] = (() => new HapticEnabledSaveProperty(), "Haptic", (p, v) => ((HapticEnabledSaveProperty)p).value = (bool)v),
        [nameof(JoystickVisibilityByUserSaveProperty)] = (() => new JoystickVisibilityByUserSaveProperty(), "JoystickVisibility", (p, v) => ((JoystickVisibilityByUserSaveProperty)p).value = (bool)v),
        [nameof(LevelNumSaveProperty)] = (() => new LevelNumSaveProperty(), "Level", (p, v) => ((LevelNumSaveProperty)p).value = (int)v),
        [nameof(LevelPrevPlayedIndexSaveProperty)] = (() => new LevelPrevPlayedIndexSaveProperty(), "LevelPrevPlayed", (p, v) => ((LevelPrevPlayedIndexSaveProperty)p).value = (int)v),
        [nameof(LevelPrevPlayedIndexWinSaveProperty)] = (() => new LevelPrevPlayedIndexWinSaveProperty(), "LevelPrevPlayedWin", (p, v) => ((LevelPrevPlayedIndexWinSaveProperty)p).value = (bool)v),
        [nameof(MusicEnabledSaveProperty)] = (() => new MusicEnabledSaveProperty(), "Music", (p, v) => ((MusicEnabledSaveProperty)p).value = (bool)v),
        [nameof(SoundsEnabledSaveProperty)] = (() => new SoundsEnabledSaveProperty(), "Sounds", (p, v) => ((SoundsEnabledSaveProperty)p).value = (bool)v),
        [nameof(LastRunAppVersionSaveProperty)] = (() => new LastRunAppVersionSaveProperty(), "LastRunAppVersion", (p, v) => ((LastRunAppVersionSaveProperty)p).value = (string)v),
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void Framework_properties_have_their_key_default_and_file_and_survive_a_restart(string name, object defaultValue, string? domain, object other)
    {
        // The default of LastRunAppVersionSaveProperty is the running version, so it is fixed here
        // to match the "1.0.0" in its row.
        Application.Version = "1.0.0";
        var (create, key, set) = Makers[name];
        var property = create();
        Assert.Equal(key, property.key);
        Assert.Equal(defaultValue, property.valueObj);

        set(property, other);
        // A domain names its own file: "App" becomes Saves/App.data.
        var file = domain is null ? SaveFileSettings.DefaultPath : $"Saves/{domain}.data";
        Assert.True(File.Exists(_folder.File(file)));
        TempDataFolder.Restart();
        Assert.Equal(other, create().valueObj);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Sounds")]
    [InlineData("Haptic")]
    public void A_damaged_switch_entry_reads_as_its_default_on(string key)
    {
        // The file stays readable here; only the type is wrong, since a string is stored where the
        // property expects a bool.
        SaveFile.Save(key, "garbage");
        TempDataFolder.Restart();
        // Capturing starts before the property is created, so the message is caught whether the
        // entry is read on creation or on first use.
        using var log = new LogCapture();
        BaseSaveProperty property = key switch
        {
            "Music" => new MusicEnabledSaveProperty(),
            "Sounds" => new SoundsEnabledSaveProperty(),
            _ => new HapticEnabledSaveProperty(),
        };
        Assert.Equal(true, property.valueObj);
        Assert.Contains($"Entry \"{key}\"", log.Text);
    }

    [Fact]
    public void A_damaged_default_file_gives_every_default_and_is_kept_aside()
    {
        // Both values go into the same default file and both differ from their defaults (0 and
        // true), so the reads below show that neither survived.
        new LevelNumSaveProperty().value = 7;
        new MusicEnabledSaveProperty().value = false;
        var path = _folder.File(SaveFileSettings.DefaultPath);
        var bytes = File.ReadAllBytes(path);
        // Keeps only the first half of the bytes, rounded down, for example 50 of 101, which
        // leaves a file that ends too early.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        TempDataFolder.Restart();

        using var log = new LogCapture();
        Assert.Equal(0, new LevelNumSaveProperty().value);
        Assert.True(new MusicEnabledSaveProperty().value);
        // The unreadable file is kept under the same path with ".corrupt" added, so falling back
        // to defaults does not destroy it.
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.Contains("is damaged", log.Text);
    }

    [Fact]
    public void Last_run_version_defaults_to_the_running_version()
    {
        // Has to be set before the property is created, because the property takes its default
        // from it.
        Application.Version = "2.4.6";
        var property = new LastRunAppVersionSaveProperty();
        Assert.Equal("App", property.domain);
        Assert.Equal("2.4.6", property.value);
    }
}
