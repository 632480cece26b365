/*
 * Plants one damaged entry beside a healthy one, in a save file or in the preferences, and follows
 * a property through its recovery. The property is built by a factory, must read as its default
 * and must log one error naming its key. A new value is then stored and read back by a second
 * instance after a restart. The healthy "Other" entry shows that only the damaged one is lost.
 * Log.Collector is shared static state, so it is cleared before, during and after the tests to
 * keep the error counts exact.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.SaveProperties.SaveData;

namespace Game.Tests.Persistence;

/// <summary>A readable file with one damaged entry: the property logs it, starts from its default and saves again.</summary>
public sealed class DamagedEntryTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public DamagedEntryTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _folder.Dispose();
        Log.Collector.Clear();
    }

    // property kind, stored entry under the property's key in the default save file
    [Theory]
    [InlineData("float", """{"type":"float","value":1e400}""")]
    [InlineData("float", """{"type":"float","value":1e39}""")]
    [InlineData("double", """{"type":"double","value":-1e400}""")]
    [InlineData("vector", """{"type":"Vector3","value":{"X":1e400,"Y":0,"Z":0}}""")]
    [InlineData("string", """{"type":"string"}""")]
    [InlineData("string", """{"type":"string","value":null}""")]
    [InlineData("record", """{"type":"BoostersSaveData"}""")]
    [InlineData("record", """{"type":"BoostersSaveData","value":null}""")]
    public void Damaged_file_entry_gives_the_default_and_the_next_save_of_the_same_property_works(string kind, string entry)
    {
        // BoostersSaveData sets its own key, so the planted entry has to use that name; the other
        // kinds take the key as an argument.
        var key = kind == "record" ? "BoostersSaveData" : "K";
        _folder.WriteSaveFile(SaveFileSettings.DefaultPath, $$"""{"Other":{"type":"int","value":7},"{{key}}":{{entry}}}""");
        switch (kind)
        {
            // 1e400 is beyond the range of a double, while 1e39 would fit a double but exceeds the
            // float maximum of about 3.4e38.
            case "float": FallsBackAndSaves(() => new TheSaveProperty<float>(key, 1.5f), 1.5f, 2.5f); break;
            case "double": FallsBackAndSaves(() => new TheSaveProperty<double>(key, 1.5), 1.5, 2.5); break;
            case "vector": FallsBackAndSaves(() => new TheSaveProperty<Vector3>(key, Vector3.One), Vector3.One, new Vector3(1, 2, 3)); break;
            case "string": FallsBackAndSaves(() => new TheSaveProperty<string>(key, "none"), "none", "text"); break;
            default:
                RecordFallsBackAndSaves(key);
                break;
        }
        // The rest of the file was kept.
        Assert.Equal(7, SaveFile.Load("Other", 0));
    }

    // property kind, stored preference entry under the key "P"
    [Theory]
    [InlineData("float", """{"float":1e400}""")]
    [InlineData("float", """{"float":-1e39}""")]
    [InlineData("float", """{"float":null}""")]
    [InlineData("float", """{"float":"2.5"}""")]
    [InlineData("int", """{"int":1e400}""")]
    [InlineData("int", """{"int":null}""")]
    [InlineData("string", """{"string":null}""")]
    public void Damaged_preference_entry_gives_the_default_and_the_next_save_of_the_same_property_works(string kind, string entry)
    {
        File.WriteAllText(_folder.File(Preferences.FileName), $$"""{"Other":{"int":7},"P":{{entry}}}""");
        // The text was written straight to disk, so a restart is needed before the properties can
        // be expected to read it.
        TempDataFolder.Restart();
        switch (kind)
        {
            case "float": FallsBackAndSaves(() => new FloatPrefsSaveProperty("P", 1.5f), 1.5f, 2.5f); break;
            case "int": FallsBackAndSaves(() => new IntPrefsSaveProperty("P", 4), 4, 5); break;
            default: FallsBackAndSaves(() => new StringPrefsSaveProperty("P", "none"), "none", "text"); break;
        }
        Assert.Equal(7, Preferences.GetInt("Other"));
    }

    [Fact]
    public void A_value_refused_by_its_own_check_is_kept_aside_and_the_property_holds_its_default()
    {
        // "{broken" is a perfectly valid string entry, so it loads without complaint; only the
        // user of the value can find that its content is unusable.
        _folder.WriteSaveFile("Saves/0.data", """{"Other":{"type":"int","value":7},"Text":{"type":"string","value":"{broken"}}""");
        using (var text = new TheSaveProperty<string>("Text", "none", "0"))
        {
            Assert.Equal("{broken", text.value);
            // Rejecting the value has three effects checked below: the property falls back to its
            // default, an error names the key, and the old text ends up in a ".corrupt" file.
            text.KeepAside("the text is no record");

            Assert.Equal("none", text.value);
            AssertDamageLogged("Text");
        }
        TempDataFolder.Restart();
        // No value was assigned after the rejection, so this shows that the bad text does not
        // return in the next run.
        using var next = new TheSaveProperty<string>("Text", "none", "0");
        Assert.Equal("none", next.value);
        Assert.Equal(7, SaveFile.Load("Other", 0, new SaveFileSettings("Saves/0.data")));
        // The file set aside is itself a readable save file that holds the rejected text under the
        // same key.
        Assert.Equal("{broken", SaveFile.Load("Text", "", new SaveFileSettings("Saves/0.data.corrupt")));
    }

    /// <summary>
    /// Takes a factory because it needs a second instance on the same key after the restart. The
    /// written value must differ from the fallback, or the last read could not tell a saved value
    /// from the default.
    /// </summary>
    private static void FallsBackAndSaves<T>(Func<BaseSaveProperty<T>> create, T fallback, T written)
    {
        using var property = create();
        Assert.Equal(fallback, property.value);
        AssertDamageLogged(property.key);
        property.value = written;
        TempDataFolder.Restart();
        // The first property is not yet disposed at this point, so its value must reach storage
        // without waiting for Dispose.
        using var next = create();
        Assert.Equal(written, next.value);
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// Unlike the plain values, the record is changed through its own SetAmount and never assigned
    /// to the property, so the replacement record must be able to trigger a save itself.
    /// </summary>
    private static void RecordFallsBackAndSaves(string key)
    {
        using var boosters = new BoostersSaveData();
        Assert.NotNull(boosters.value);
        Assert.Equal(0, boosters.value.GetAmount("magnet"));
        AssertDamageLogged(key);
        boosters.value.SetAmount("magnet", 2);
        TempDataFolder.Restart();
        using var next = new BoostersSaveData();
        Assert.Equal(2, next.value.GetAmount("magnet"));
    }

    /// <summary>
    /// Expects exactly one error with the key in quotes, so a "K" inside another word does not
    /// match. Clearing afterwards means later checks see only what was logged since.
    /// </summary>
    private static void AssertDamageLogged(string key)
    {
        var errors = Log.Collector.GetEntries(LogType.Error);
        Assert.Single(errors, e => e.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
        Log.Collector.Clear();
    }
}
