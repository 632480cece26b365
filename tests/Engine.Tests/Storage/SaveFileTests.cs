/*
 * Drives SaveFile through its public calls against a temporary data folder, so the assertions
 * cover the stored format, the in-memory cache and the handling of damage together. The usual path
 * is to save, call TempDataFolder.Restart to drop what is held in memory, and load again, which
 * makes the result come from the disk. Failures are produced by writing bad bytes to
 * settings.FullPath or by placing a FailingFileSystem in the static StorageFiles.FileSystem.
 * Unusable content must end as a default or a SaveFileException, with the bad content kept under a
 * ".corrupt" name where it can be moved.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, theory rows included, so every
    /// case works in its own folder and disposes it at the end.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The path is relative to the data folder. Two calls with the same name give two settings
    /// objects that address the same file, which several tests rely on.
    /// </summary>
    private static SaveFileSettings Domain(string name) => new($"Saves/{name}.data");

    [Fact]
    public void Every_plain_type_survives_a_restart_with_its_own_type()
    {
        var settings = Domain("Values");
        // The milliseconds and the UTC kind are set so that a stored form which drops either one
        // is noticed.
        var when = new DateTime(2024, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);
        SaveFile.Save("bool", true, settings);
        SaveFile.Save("int", -7, settings);
        SaveFile.Save("long", long.MaxValue, settings);
        SaveFile.Save("float", 0.1f, settings);
        SaveFile.Save("double", 1.0 / 3.0, settings);
        SaveFile.Save("string", "héllo \"quoted\"", settings);
        SaveFile.Save("date", when, settings);
        SaveFile.Save("vector", new Vector3(1.5f, -2f, 3.25f), settings);
        SaveFile.Save("ints", new List<int> { 3, 1, 2 }, settings);
        SaveFile.Save("strings", new List<string> { "a", "b" }, settings);
        SaveFile.Save("dates", new List<DateTime> { when, DateTime.MinValue }, settings);
        SaveFile.Save("byName", new Dictionary<string, int> { ["x"] = 1 }, settings);
        SaveFile.Save("byInt", new Dictionary<int, int> { [4] = 16 }, settings);
        // Holds an int, a long, a float and a double side by side. A bare JSON number could not
        // tell 2 from 3L, so each element has to carry its own type.
        SaveFile.Save("mixed", new Dictionary<string, object> { ["b"] = true, ["i"] = 2, ["l"] = 3L, ["f"] = 4.5f, ["d"] = 5.5, ["s"] = "six" }, settings);

        TempDataFolder.Restart();

        Assert.True(SaveFile.Load("bool", false, settings));
        Assert.Equal(-7, SaveFile.Load("int", 0, settings));
        Assert.Equal(long.MaxValue, SaveFile.Load("long", 0L, settings));
        Assert.Equal(0.1f, SaveFile.Load("float", 0f, settings));
        Assert.Equal(1.0 / 3.0, SaveFile.Load("double", 0.0, settings));
        Assert.Equal("héllo \"quoted\"", SaveFile.Load("string", "", settings));
        var date = SaveFile.Load("date", DateTime.MinValue, settings);
        Assert.Equal(when, date);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal(new Vector3(1.5f, -2f, 3.25f), SaveFile.Load("vector", Vector3.Zero, settings));
        // The type argument is written out because an empty collection expression has no type from
        // which T could be inferred.
        Assert.Equal([3, 1, 2], SaveFile.Load<List<int>>("ints", [], settings));
        Assert.Equal(["a", "b"], SaveFile.Load<List<string>>("strings", [], settings));
        Assert.Equal([when, DateTime.MinValue], SaveFile.Load<List<DateTime>>("dates", [], settings));
        Assert.Equal(1, SaveFile.Load<Dictionary<string, int>>("byName", [], settings)["x"]);
        Assert.Equal(16, SaveFile.Load<Dictionary<int, int>>("byInt", [], settings)[4]);
        var mixed = SaveFile.Load<Dictionary<string, object>>("mixed", [], settings);
        // Compares boxed values, where a long 3 is not equal to an int 3, so an element that came
        // back with another numeric type fails here. The stored order must hold too.
        Assert.Equal<object>([true, 2, 3L, 4.5f, 5.5, "six"], mixed.Values.ToArray());
    }

    [Fact]
    public void Missing_file_or_key_gives_the_default_and_creates_no_file()
    {
        Assert.Equal(42, SaveFile.Load("absent", 42, Domain("None")));
        SaveFile.Save("present", 1, Domain("Some"));
        Assert.Equal("dflt", SaveFile.Load("absent", "dflt", Domain("Some")));
        // Checked after the load from "None", so a load that creates its file as a side effect
        // would be caught.
        Assert.False(File.Exists(_folder.File("Saves/None.data")));
        Assert.False(SaveFile.KeyExists("absent", Domain("Some")));
        Assert.True(SaveFile.KeyExists("present", Domain("Some")));
    }

    [Fact]
    public void Default_settings_use_the_default_file_inside_the_saves_folder()
    {
        // Saves without settings and loads with settings built by hand; both must resolve to
        // DefaultPath for the 3 to be found.
        SaveFile.Save("Level", 3);
        Assert.True(File.Exists(_folder.File(SaveFileSettings.DefaultPath)));
        Assert.Equal(3, SaveFile.Load("Level", 0, new SaveFileSettings("")));
    }

    [Fact]
    public void Reads_are_served_from_memory_after_the_first()
    {
        var settings = Domain("Cached");
        SaveFile.Save("a", 1, settings);
        // Removes the file without telling SaveFile. The next load still gives 1 because the value
        // is held in memory; after Restart the load has to look on disk, finds nothing and gives
        // the default 0.
        File.Delete(settings.FullPath);
        Assert.Equal(1, SaveFile.Load("a", 0, settings));
        TempDataFolder.Restart();
        Assert.Equal(0, SaveFile.Load("a", 0, settings));
    }

    [Fact]
    public void Delete_key_file_and_folder_reach_the_disk_and_the_cache()
    {
        var settings = Domain("Del");
        SaveFile.Save("a", 1, settings);
        SaveFile.Save("b", 2, settings);
        SaveFile.DeleteKey("a", settings);
        // Restarting straight after DeleteKey shows that the deletion was written out: "a" is gone
        // from the file while "b" keeps its 2.
        TempDataFolder.Restart();
        Assert.False(SaveFile.KeyExists("a", settings));
        Assert.Equal(2, SaveFile.Load("b", 0, settings));

        SaveFile.DeleteFile(settings);
        Assert.False(SaveFile.FileExists(settings));
        // No restart comes between deleting the file and this load, so a cache that outlived the
        // file would give 2 instead of 0.
        Assert.Equal(0, SaveFile.Load("b", 0, settings));

        SaveFile.Save("c", 3, settings);
        // Goes to the default file, so DeleteDirectory has to forget more than the one file
        // described by these settings. Both loads below run without a restart to prove it.
        SaveFile.Save("d", 4);
        Assert.True(SaveFile.DeleteDirectory());
        Assert.False(Directory.Exists(_folder.File("Saves")));
        Assert.Equal(0, SaveFile.Load("c", 0, settings));
        Assert.Equal(0, SaveFile.Load("d", 0));
        // The folder is already gone, and a call with nothing to delete answers false instead of
        // throwing.
        Assert.False(SaveFile.DeleteDirectory());
    }

    [Fact]
    public void Backup_copies_the_default_file_beside_it()
    {
        // With no default file saved yet there is nothing to copy, which is reported as false.
        Assert.False(SaveFile.CreateBackup());
        SaveFile.Save("Level", 9);
        Assert.True(SaveFile.CreateBackup());
        // Builds the backup's path by appending the suffix to the default path and opens it as an
        // ordinary save file, so the copy must be loadable with default settings.
        var backup = new SaveFileSettings(SaveFileSettings.DefaultPath + SaveFileSettings.BackupSuffix);
        Assert.Equal(9, SaveFile.Load("Level", 0, backup));
    }

    [Fact]
    public void Encrypted_file_shows_neither_keys_nor_values_and_settings_never_show_the_key()
    {
        var settings = Domain("Secret");
        settings.Password = "p4ss-w0rd";
        SaveFile.Save("PlayerName", "Alice", settings);
        // Decoding replaces invalid UTF-8 sequences instead of throwing, so encrypted bytes can be
        // searched as text. An ASCII name stored in the clear would survive the decoding and be
        // found.
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(settings.FullPath));
        Assert.DoesNotContain("PlayerName", text);
        Assert.DoesNotContain("Alice", text);
        // Settings may end up in messages or logs through ToString, so the password must not be
        // part of that text.
        Assert.DoesNotContain("p4ss", settings.ToString());
        Assert.Equal(SaveFileSettings.DefaultPassword, new SaveFileSettings().Password);
    }

    [Fact]
    public void Plain_files_are_readable_json()
    {
        var settings = new SaveFileSettings("Saves/Plain.json", SaveEncryption.None);
        SaveFile.Save("Level", 5, settings);
        // The comparison is exact: no white space, the type name before the value. A change to
        // this layout is a change of the stored format.
        Assert.Equal("""{"Level":{"type":"int","value":5}}""", File.ReadAllText(settings.FullPath));
    }

    /// <summary>
    /// Each row pairs a label with a function that turns the bytes of a good file into damaged
    /// ones: the last five bytes cut off, the third byte from the end altered in a copy, no bytes
    /// at all, and plain JSON where an encrypted file is expected.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length - 5)] },
        { "garbled", bytes => { var copy = bytes.ToArray(); copy[^3] ^= 0x5A; return copy; } },
        { "empty", _ => [] },
        { "not encrypted", _ => """{"Level":{"type":"int","value":5}}"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_file_is_reported_kept_aside_and_replaced_by_defaults(string damage, Func<byte[], byte[]> spoil)
    {
        var settings = Domain("Progress");
        SaveFile.Save("Level", 5, settings);
        var spoiled = spoil(File.ReadAllBytes(settings.FullPath));
        File.WriteAllBytes(settings.FullPath, spoiled);
        // Without the restart the load below would answer 5 from memory and never meet the damaged
        // bytes.
        TempDataFolder.Restart();

        using var log = new LogCapture();
        Assert.Equal(0, SaveFile.Load("Level", 0, settings));

        Assert.Contains("Saves/Progress.data is damaged", log.Text);
        // The copy kept aside must equal the damaged file byte for byte, so nothing that might
        // still be recovered is lost.
        Assert.Equal(spoiled, File.ReadAllBytes(settings.FullPath + ".corrupt"));
        // The damaged file has to leave its name, so that the next save can start a fresh file
        // there. The label is passed as the message to name the failing row.
        Assert.False(File.Exists(settings.FullPath), damage);
        SaveFile.Save("Level", 1, settings);
        TempDataFolder.Restart();
        Assert.Equal(1, SaveFile.Load("Level", 0, settings));
    }

    [Fact]
    public void A_second_damage_keeps_the_first_corrupt_copy()
    {
        var settings = Domain("Twice");
        // Nothing has been saved yet, so the folder must be made before a file can be written into
        // it by hand.
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        File.WriteAllText(settings.FullPath, "first");
        using var log = new LogCapture();
        SaveFile.Load("Level", 0, settings);
        TempDataFolder.Restart();
        // The first load moved the damaged file away, so this creates a new file under the same
        // name and forces a second move aside.
        File.WriteAllText(settings.FullPath, "second");
        SaveFile.Load("Level", 0, settings);

        // The trailing wildcard finds both copies whatever name the second one was given. Sorting
        // is needed because GetFiles promises no order.
        var kept = Directory.GetFiles(Path.GetDirectoryName(settings.FullPath)!, "Twice.data.corrupt*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    // stored file text
    [Theory]
    [InlineData("""{"Level":{"type":"int","value":1},"Level":{"type":"int","value":2}}""")]
    [InlineData("""{"Level":{"type":"int","value":1}}trailing""")]
    [InlineData("""[{"Level":{"type":"int","value":1}}]""")]
    public void Plain_file_with_a_name_stored_twice_or_not_one_set_of_entries_is_kept_aside_not_a_crash(string text)
    {
        // The rows are a repeated name, text after the closing brace, and an array around the
        // object. For the repeated name the expected 0 matters: a lenient parser would pick one of
        // the two values and answer 1 or 2.
        var settings = new SaveFileSettings("Saves/Hand.json", SaveEncryption.None);
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        File.WriteAllText(settings.FullPath, text);
        using var log = new LogCapture();

        Assert.Equal(0, SaveFile.Load("Level", 0, settings));
        Assert.True(File.Exists(settings.FullPath + ".corrupt"));
    }

    [Fact]
    public void Plain_file_with_invalid_utf8_is_kept_aside_not_a_crash()
    {
        var settings = new SaveFileSettings("Saves/Bytes.json", SaveEncryption.None);
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        // Places the byte 0xFF, which never occurs in valid UTF-8, inside a property name. The
        // JSON around it is well formed, so the encoding is the only thing wrong.
        File.WriteAllBytes(settings.FullPath, [.. "{\""u8, 0xFF, .. "\":{\"type\":\"int\",\"value\":1}}"u8]);
        using var log = new LogCapture();

        // KeyExists is the first call to touch the file here, so it must read the content and
        // handle damage just as Load does.
        Assert.False(SaveFile.KeyExists("Level", settings));
        Assert.True(File.Exists(settings.FullPath + ".corrupt"));
    }

    [Fact]
    public void File_sealed_with_another_key_is_reported_and_kept_aside()
    {
        var settings = Domain("Keyed");
        SaveFile.Save("Level", 5, settings);
        TempDataFolder.Restart();
        // The same name gives the same file, but these settings carry a different password, so the
        // content cannot be opened with them.
        var other = Domain("Keyed");
        other.Password = "s3cret-other";

        using var log = new LogCapture();
        // The default is -1 so that it can be confused neither with the stored 5 nor with the 0 of
        // an unset int.
        Assert.Equal(-1, SaveFile.Load("Level", -1, other));
        Assert.Contains("is damaged or has another key", log.Text);
        Assert.DoesNotContain("s3cret", log.Text);
        Assert.True(File.Exists(settings.FullPath + ".corrupt"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Crash_during_a_write_leaves_the_old_file_readable(bool failWrite, bool failReplace)
    {
        var settings = Domain("Atomic");
        SaveFile.Save("Level", 1, settings);
        // Swapped in only after the 1 is safely on disk. One row fails the write itself, the other
        // the replacement of the old file; neither may harm the file already there.
        StorageFiles.FileSystem = new FailingFileSystem { FailWrite = failWrite, FailReplace = failReplace };

        using (var log = new LogCapture())
        {
            // The save does not throw when the disk refuses; the log line is how the failure
            // shows.
            SaveFile.Save("Level", 2, settings);
            Assert.Contains("can't be written", log.Text);
        }

        StorageFiles.FileSystem = new DiskFileSystem();
        // Drops the 2 that was held in memory, so the 1 loaded next can only come from the old
        // file.
        TempDataFolder.Restart();
        Assert.Equal(1, SaveFile.Load("Level", 0, settings));
        SaveFile.Save("Level", 3, settings);
        TempDataFolder.Restart();
        Assert.Equal(3, SaveFile.Load("Level", 0, settings));
    }

    [Fact]
    public void File_that_can_be_neither_read_nor_moved_aside_is_never_overwritten()
    {
        var settings = Domain("Locked");
        // Coins is the witness: it is not saved again below, so it survives only if the file is
        // never replaced by one built without its entries.
        SaveFile.Save("Coins", 100, settings);
        SaveFile.Save("Level", 5, settings);
        TempDataFolder.Restart();
        StorageFiles.FileSystem = new FailingFileSystem { FailRead = true, FailKeepAside = true };

        using (var log = new LogCapture())
        {
            Assert.Equal(0, SaveFile.Load("Level", 0, settings));
            // The state in memory came from a failed read and lacks Coins. Writing it would
            // destroy the 100 on disk, so the save is held back and logged.
            SaveFile.Save("Level", 6, settings);
            Assert.Contains("not written", log.Text);
        }

        // Once readable again, the file's own entries come back and a write keeps them.
        StorageFiles.FileSystem = new DiskFileSystem();
        // No restart comes before this save, so the save itself must go back to the file, take in
        // Coins and then store Level as 7.
        SaveFile.Save("Level", 7, settings);
        TempDataFolder.Restart();
        Assert.Equal(100, SaveFile.Load("Coins", 0, settings));
        Assert.Equal(7, SaveFile.Load("Level", 0, settings));
    }

    /// <summary>
    /// The rule is stricter than its name: "Saves//x.data" stays inside the folder, yet the empty
    /// segment is refused. Backslashes are refused too, since they separate folders on Windows but
    /// are ordinary characters elsewhere.
    /// </summary>
    [Theory]
    [InlineData("../outside.data")]
    [InlineData("Saves/../../outside.data")]
    [InlineData("/etc/passwd")]
    [InlineData("Saves//x.data")]
    [InlineData("Saves\\..\\x.data")]
    public void Paths_that_leave_the_data_folder_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => new SaveFileSettings(path));
        var settings = new SaveFileSettings();
        // The setter must check like the constructor, and a refused assignment must leave the
        // earlier path in place.
        Assert.Throws<ArgumentException>(() => settings.Path = path);
        Assert.Equal(SaveFileSettings.DefaultPath, settings.Path);
    }

    /// <summary>
    /// The rules follow Windows on every platform, so names stay portable. Device names are refused
    /// in any letter case and also with an extension, as in "LPT9.txt", while "Console" and "COM10"
    /// pass because only the whole name counts. A trailing dot or space is refused because Windows
    /// strips it, which would make two names meet.
    /// </summary>
    [Theory]
    [InlineData("App", true)]
    [InlineData("Save Cheats-1", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:x", false)]
    [InlineData("tab\there", false)]
    [InlineData("CON", false)]
    [InlineData("nul", false)]
    [InlineData("Com1", false)]
    [InlineData("LPT9.txt", false)]
    [InlineData("App.", false)]
    [InlineData("App ", false)]
    [InlineData("a*b", false)]
    [InlineData("a?b", false)]
    [InlineData("a\"b", false)]
    [InlineData("a<b>", false)]
    [InlineData("a|b", false)]
    [InlineData("Console", true)]
    [InlineData("COM10", true)]
    public void Plain_file_names(string? name, bool plain) => Assert.Equal(plain, StoragePaths.IsPlainFileName(name));

    /// <summary>
    /// 1e400 exceeds the largest double, about 1.8e308, and -1e39 fits a double but not a float,
    /// whose limit is about 3.4e38. .NET parses such numbers to infinity without an error, so the
    /// range needs its own check, also inside vectors and dictionaries. The last four rows have no
    /// value or a null one.
    /// </summary>
    public static TheoryData<string, object> DamagedEntries => new()
    {
        // stored entry under "K", a value of its type saved afterwards
        { """{"type":"float","value":1e400}""", 2.5f },
        { """{"type":"float","value":-1e39}""", 2.5f },
        { """{"type":"double","value":1e400}""", 2.5 },
        { """{"type":"Vector3","value":{"X":0,"Y":-1e400,"Z":0}}""", new Vector3(1, 2, 3) },
        { """{"type":"Dictionary<string,object>","value":{"f":["float",1e400]}}""", new Dictionary<string, object> { ["f"] = 1.5f } },
        { """{"type":"Dictionary<string,object>","value":{"d":["double",-1e400]}}""", new Dictionary<string, object> { ["d"] = 1.5 } },
        { """{"type":"int"}""", 3 },
        { """{"type":"string"}""", "text" },
        { """{"type":"string","value":null}""", "text" },
        { """{"type":"List<int>","value":null}""", new List<int> { 1 } },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void Entry_out_of_range_or_without_a_value_is_damage_and_the_key_saves_again(string entry, object value)
    {
        var settings = new SaveFileSettings("Saves/Entries.json", SaveEncryption.None);
        // Stores an intact neighbour beside the damaged entry, to show that damage to one entry
        // does not cost the others.
        _folder.WriteSaveFile(settings.Path, $$"""{"Other":{"type":"int","value":7},"K":{{entry}}}""", SaveEncryption.None);

        // Loading as object fits the type of every row, so the exception comes from the damage and
        // not from a mismatch of types.
        Assert.Contains("kept aside in Entries.json.corrupt", Assert.Throws<SaveFileException>(() => SaveFile.Load<object>("K", "default", settings)).Message);
        // The first load reported the damage and took the entry out, so the second finds no such
        // key and gives the default.
        Assert.Equal("default", SaveFile.Load<object>("K", "default", settings));
        // The copy holds only the damaged entry, not the neighbour. It is compared as JSON, so
        // spacing is of no account.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse($$"""{"K":{{entry}}}"""), JsonNode.Parse(File.ReadAllText(settings.FullPath + ".corrupt"))));
        TempDataFolder.Restart();
        Assert.False(SaveFile.KeyExists("K", settings));
        SaveFile.Save("K", value, settings);
        TempDataFolder.Restart();
        Assert.Equal(value, SaveFile.Load<object>("K", "default", settings));
        Assert.Equal(7, SaveFile.Load("Other", 0, settings));
    }

    [Fact]
    public void Null_and_numbers_without_a_stored_form_are_refused_before_the_file_changes()
    {
        var settings = new SaveFileSettings("Saves/Entries.json", SaveEncryption.None);
        SaveFile.Save("K", 1f, settings);
        // Taken before the refused saves, so the comparison below shows that none of them touched
        // the file.
        var before = File.ReadAllText(settings.FullPath);
        Assert.Throws<ArgumentNullException>(() => SaveFile.Save<string?>("K", null, settings));
        Assert.Throws<ArgumentException>(() => SaveFile.Save("K", float.PositiveInfinity, settings));
        // One NaN component is enough to refuse the whole vector, since JSON has no number for it.
        Assert.Throws<ArgumentException>(() => SaveFile.Save("K", new Vector3(float.NaN, 0, 0), settings));
        Assert.Equal(before, File.ReadAllText(settings.FullPath));
        TempDataFolder.Restart();
        Assert.Equal(1f, SaveFile.Load("K", 0f, settings));
    }

    [Fact]
    public void Entry_of_another_type_or_unknown_type_name_is_an_error_not_a_guess()
    {
        var settings = new SaveFileSettings("Saves/Typed.json", SaveEncryption.None);
        SaveFile.Save("Level", 5, settings);
        // A key that exists with another type throws; falling back to the default would hide the
        // mismatch and invite an overwrite.
        Assert.Throws<SaveFileException>(() => SaveFile.Load("Level", "x", settings));

        // The three entries are a real .NET type name that is not registered, an entry without a
        // type, and a bare number where an object belongs. The file as a whole is well formed, so
        // each fails alone when its key is loaded.
        File.WriteAllText(settings.FullPath, """{"Evil":{"type":"System.Diagnostics.Process","value":{}},"Bad":{"value":1},"Worse":7}""");
        TempDataFolder.Restart();
        Assert.Contains("not a save type", Assert.Throws<SaveFileException>(() => SaveFile.Load<object?>("Evil", null, settings)).Message);
        Assert.Throws<SaveFileException>(() => SaveFile.Load("Bad", 0, settings));
        Assert.Throws<SaveFileException>(() => SaveFile.Load("Worse", 0, settings));
    }

    [Fact]
    public void Records_store_only_marked_members_and_only_registered_types()
    {
        // Registration ties the type to its stored name and has to precede saving or loading the
        // type.
        SaveFile.Types.Register<SampleRecord>("SampleRecord");
        var settings = new SaveFileSettings("Saves/Records.json", SaveEncryption.None);
        var record = new SampleRecord { Visible = 7 };
        record.SetLevel(4);
        SaveFile.Save("Rec", record, settings);

        // Visible is 7 in the record but missing from the text: only the fields marked JsonInclude
        // are stored, although the serializer would normally write a public property. It therefore
        // loads as 0 below.
        Assert.Equal("""{"Rec":{"type":"SampleRecord","value":{"_level":4,"_items":["a","b"]}}}""", File.ReadAllText(settings.FullPath));
        TempDataFolder.Restart();
        var loaded = SaveFile.Load<SampleRecord?>("Rec", null, settings)!;
        Assert.Equal(4, loaded.Level);
        Assert.Equal(0, loaded.Visible);
        Assert.Throws<ArgumentException>(() => SaveFile.Save("Other", new UnregisteredRecord(), settings));
    }

    [Fact]
    public void A_record_holding_null_where_it_requires_a_list_is_damage_and_is_never_written()
    {
        SaveFile.Types.Register<SampleRecord>("SampleRecord");
        SaveFile.Types.Register<OptionalListRecord>("OptionalListRecord");
        var settings = new SaveFileSettings("Saves/Nulls.json", SaveEncryption.None);
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        // Both entries hold a null list. SampleRecord declares its list as non-nullable and
        // OptionalListRecord as nullable, and that difference alone decides between damage and a
        // valid value.
        File.WriteAllText(settings.FullPath, """{"Rec":{"type":"SampleRecord","value":{"_level":1,"_items":null}},"Opt":{"type":"OptionalListRecord","value":{"_items":null}}}""");

        Assert.Contains("can't be read as SampleRecord", Assert.Throws<SaveFileException>(() => SaveFile.Load<SampleRecord?>("Rec", null, settings)).Message);
        // The initializer fills this list with "a", so null here proves that the stored null was
        // applied.
        Assert.Null(SaveFile.Load<OptionalListRecord?>("Opt", null, settings)!.Items);

        var spoiled = new SampleRecord();
        spoiled.DropItems();
        Assert.Throws<ArgumentException>(() => SaveFile.Save("Rec", spoiled, settings));
        // The failed load already took the damaged entry out, and the refused save must not put
        // anything in its place.
        Assert.False(SaveFile.KeyExists("Rec", settings));
    }

    [Fact]
    public void Stored_collections_replace_what_a_constructor_filled()
    {
        SaveFile.Types.Register<SampleRecord>("SampleRecord");
        var settings = new SaveFileSettings("Saves/Replace.json", SaveEncryption.None);
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        File.WriteAllText(settings.FullPath, """{"Rec":{"type":"SampleRecord","value":{"_level":1,"_items":["x","y","z"]}}}""");
        // The initializer leaves "a" and "b" in the list, so a reader that added to the existing
        // list would give five items instead of three.
        Assert.Equal(["x", "y", "z"], SaveFile.Load<SampleRecord?>("Rec", null, settings)!.Items);
    }

    [Fact]
    public void Registry_refuses_a_second_partner_for_a_name_or_a_type()
    {
        SaveFile.Types.Register<SampleRecord>("SampleRecord");
        // Names and types pair one to one: first a taken name with a new type, then a taken type
        // with a new name, then a new type under the name of a built-in one.
        Assert.Throws<ArgumentException>(() => SaveFile.Types.Register<UnregisteredRecord>("SampleRecord"));
        Assert.Throws<ArgumentException>(() => SaveFile.Types.Register<SampleRecord>("Renamed"));
        Assert.Throws<ArgumentException>(() => SaveFile.Types.Register<UnregisteredRecord>("int"));
    }

    [Fact]
    public void A_value_that_has_no_stored_form_is_refused_and_spoils_nothing()
    {
        var settings = Domain("Finite");
        SaveFile.Save("bias", 1f, settings);
        Assert.ThrowsAny<ArgumentException>(() => SaveFile.Save("bias", float.NaN, settings));
        Assert.ThrowsAny<ArgumentException>(() => SaveFile.Save("list", new Dictionary<string, object> { ["d"] = double.PositiveInfinity }, settings));
        // Loaded without a restart, so the refused NaN must not have replaced the 1 in memory
        // either.
        Assert.Equal(1f, SaveFile.Load("bias", 0f, settings));

        // A later save of another key must still succeed. Had a refused value stayed in memory, it
        // could spoil this write too.
        SaveFile.Save("Level", 2, settings);
        TempDataFolder.Restart();
        Assert.Equal(2, SaveFile.Load("Level", 0, settings));
        Assert.Equal(1f, SaveFile.Load("bias", 0f, settings));
    }

    [Fact]
    public void Only_plain_values_are_saved_in_a_mixed_dictionary()
    {
        // A Vector3 can be saved directly under a key, but not as an element of a mixed
        // dictionary.
        var mixed = new Dictionary<string, object> { ["v"] = new Vector3(1, 2, 3) };
        Assert.Throws<NotSupportedException>(() => SaveFile.Save("m", mixed, Domain("Mixed")));
    }

    private sealed class SampleRecord
    {
        [JsonInclude]
        private int _level;

        /// <summary>
        /// Starts filled so that tests can tell a stored list from the initial one.
        /// </summary>
        [JsonInclude]
        private List<string> _items = ["a", "b"];

        public int Visible { get; set; }

        public int Level => _level;

        public IReadOnlyList<string> Items => _items;

        public void SetLevel(int level) => _level = level;

        /// <summary>
        /// Puts null into a list declared non-nullable; the null-forgiving operator silences the
        /// compiler and does nothing at run time.
        /// </summary>
        public void DropItems() => _items = null!;
    }

    private sealed class OptionalListRecord
    {
        [JsonInclude]
        private List<string>? _items = ["a"];

        public IReadOnlyList<string>? Items => _items;
    }

    /// <summary>
    /// Stays unregistered throughout, since each attempt to register it in these tests is expected
    /// to throw.
    /// </summary>
    private sealed class UnregisteredRecord
    {
        public int Value { get; set; }
    }
}
