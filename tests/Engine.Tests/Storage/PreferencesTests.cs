/*
 * Exercises Preferences, a static store of int, float and string values kept in one JSON file in
 * the data folder. Setters write through to disk, and TempDataFolder.Restart drops what is held in
 * memory, so reads after it show what was really stored. Besides plain round trips, the tests
 * damage the file or make the disk fail through StorageFiles.FileSystem. They then check that
 * values are neither lost nor overwritten without notice.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_come_back_in_a_new_run_and_defaults_fill_the_gaps()
    {
        Assert.Equal(7, Preferences.GetInt("missing", 7));
        Assert.Equal(0.5f, Preferences.GetFloat("missing", 0.5f));
        Assert.Equal("d", Preferences.GetString("missing", "d"));

        Preferences.SetInt("CheatAndDebug/Console", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Bob");
        // Without this the getters below could answer from memory and prove nothing about the
        // file.
        TempDataFolder.Restart();

        Assert.Equal(1, Preferences.GetInt("CheatAndDebug/Console"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Bob", Preferences.GetString("name"));
        Assert.True(File.Exists(_folder.File(Preferences.FileName)));
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_the_default()
    {
        Preferences.SetString("k", "text");
        Assert.Equal(3, Preferences.GetInt("k", 3));
        // Setting another kind replaces the value: the string is gone afterwards, and the int
        // isn't converted for GetString or GetFloat.
        Preferences.SetInt("k", 5);
        Assert.Equal("none", Preferences.GetString("k", "none"));
        Assert.Equal(-1f, Preferences.GetFloat("k", -1f));
        Assert.Equal(5, Preferences.GetInt("k"));
    }

    // stored entry under "volume"
    [Theory]
    [InlineData("""{"float":1e400}""")]
    [InlineData("""{"float":-1e39}""")]
    [InlineData("""{"float":null}""")]
    [InlineData("""{"float":"0.5"}""")]
    public void A_damaged_entry_of_the_asked_kind_is_logged_reads_the_default_and_saves_again(string entry)
    {
        // With two dollar signs, single braces are literal and {{entry}} is filled in. 1e400 is
        // too large even for a double, and -1e39 lies beyond float's range of about 3.4e38; the
        // other two aren't numbers.
        File.WriteAllText(_folder.File(Preferences.FileName), $$"""{"a":{"int":1},"volume":{{entry}}}""");
        TempDataFolder.Restart();
        using var log = new LogCapture();

        Assert.Equal(0.25f, Preferences.GetFloat("volume", 0.25f));
        Assert.Contains("Entry \"volume\" of prefs.json is damaged", log.Text);
        // Saves the default over the damaged entry. After the restart it must read back as a
        // normal value, with "a" still beside it.
        Preferences.SetFloat("volume", Preferences.GetFloat("volume", 0.25f));
        TempDataFolder.Restart();
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_has_no_stored_form_is_refused_and_spoils_nothing(float value)
    {
        Preferences.SetFloat("volume", 0.5f);
        // JSON has no number for NaN or the infinities, so the setter throws before it changes the
        // stored 0.5.
        Assert.Throws<ArgumentOutOfRangeException>(() => Preferences.SetFloat("volume", value));
        Assert.Equal(0.5f, Preferences.GetFloat("volume"));

        // Forces another write of the whole file. Had the refused value been kept in memory, it
        // would spoil this write and "a" with it.
        Preferences.SetInt("a", 1);
        TempDataFolder.Restart();
        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
    }

    [Fact]
    public void Delete_key_and_delete_all_are_durable()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.DeleteKey("a");
        // Restarting after each kind of delete shows that the removal itself reached the disk, not
        // just the memory.
        TempDataFolder.Restart();
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));

        Preferences.DeleteAll();
        TempDataFolder.Restart();
        Assert.False(Preferences.HasKey("b"));
    }

    /// <summary>
    /// Each of these makes the whole file unreadable, not one entry. A key repeated at the top
    /// level belongs here, while one repeated inside an entry damages only that entry. The bytes
    /// 0xFF and 0xFE never occur in valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", "{\"a\":{\"int\":"u8.ToArray() },
        { "duplicated key", "{\"a\":{\"int\":1},\"a\":{\"int\":2}}"u8.ToArray() },
        { "not a set of entries", "[{\"a\":{\"int\":1}}]"u8.ToArray() },
        { "invalid text", [.. "{\"a\":{\"string\":\""u8, 0xFF, 0xFE, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_reported_kept_aside_and_replaced_by_defaults(string damage, byte[] content)
    {
        File.WriteAllBytes(_folder.File(Preferences.FileName), content);
        using var log = new LogCapture();

        Assert.Equal(9, Preferences.GetInt("a", 9));
        Assert.Equal("s", Preferences.GetString("a", "s"));

        Assert.Contains("prefs.json is damaged", log.Text);
        // The file was moved, not copied, so its name is free until the next setter creates it
        // again. The damage text only labels a failure.
        Assert.False(File.Exists(_folder.File(Preferences.FileName)), damage);
        Assert.True(File.Exists(_folder.File(Preferences.FileName + ".corrupt")));
        Preferences.SetInt("a", 1);
        TempDataFolder.Restart();
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void A_second_damage_keeps_the_first_corrupt_copy()
    {
        using var log = new LogCapture();
        File.WriteAllText(_folder.File(Preferences.FileName), "first");
        // Called for its effect: the first read finds the damage and moves the file aside.
        Preferences.GetInt("a");
        TempDataFolder.Restart();
        File.WriteAllText(_folder.File(Preferences.FileName), "second");
        Preferences.GetInt("a");

        // Sorted by content, because the order in which a directory lists its files isn't
        // guaranteed.
        var kept = Directory.GetFiles(_folder.Path, Preferences.FileName + ".corrupt*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void Crash_before_the_rename_keeps_the_old_file()
    {
        Preferences.SetInt("a", 1);
        // The new content is written to a temporary file but never takes the real name, so the old
        // file stays whole. The setter doesn't throw.
        StorageFiles.FileSystem = new FailingFileSystem { FailReplace = true };
        using (new LogCapture())
            Preferences.SetInt("a", 2);
        StorageFiles.FileSystem = new DiskFileSystem();
        TempDataFolder.Restart();
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void File_that_can_be_neither_read_nor_moved_aside_is_never_overwritten()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        TempDataFolder.Restart();
        // With reading and moving aside both failing, the file's content is unknown and can't be
        // rescued. Writing only "a" would destroy "b".
        StorageFiles.FileSystem = new FailingFileSystem { FailRead = true, FailKeepAside = true };

        using (var log = new LogCapture())
        {
            Preferences.SetInt("a", 3);
            Assert.Contains("not written", log.Text);
        }

        StorageFiles.FileSystem = new DiskFileSystem();
        // Still the same run: once the disk works again, the setter picks up the stored entries,
        // so "b" keeps its 2 beside the new 4.
        Preferences.SetInt("a", 4);
        TempDataFolder.Restart();
        Assert.Equal(4, Preferences.GetInt("a"));
        Assert.Equal(2, Preferences.GetInt("b"));
    }

    [Fact]
    public void Another_data_folder_has_its_own_preferences()
    {
        Preferences.SetInt("a", 1);
        // Creating a second folder switches the current data folder, and the values read must
        // switch with it, not come from memory.
        using var other = new TempDataFolder();
        Assert.False(Preferences.HasKey("a"));
    }
}
