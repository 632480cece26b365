/*
 * Stores files in which single entries can't be parsed, then checks that SaveFile and Preferences
 * still load the other entries. The damaged ones must turn up unchanged in a .corrupt copy beside
 * the file, and be named in the log. TempDataFolder.Restart plays the next run, which must find a
 * file that no longer contains them. A FailingFileSystem covers the case in which the copy can't
 * be made.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>One entry that can't be parsed is damaged alone: the rest of its file is the player's progress and loads.</summary>
public sealed class DamagedEntryTests : IDisposable
{
    /// <summary>
    /// Coins and Level go before and after the damaged entry, so loading both shows that reading
    /// goes on past the damage.
    /// </summary>
    private const string Coins = "\"Coins\":{\"type\":\"int\",\"value\":250}";
    private const string Level = "\"Level\":{\"type\":\"int\",\"value\":7}";

    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // damaged entry, as stored; the name it is logged under
    public static TheoryData<string, string> DamagedSaveEntries => new()
    {
        { """ "Name":{"type":"string","value":"a\ud800b"} """, "Name" },
        { """ "Name":{"type":"string","value":"\udc00"} """, "Name" },
        { """ "Name":{"type":"List<string>","value":["ok","\ud83d"]} """, "Name" },
        { """ "Name":{"type":"int","type":"string","value":1} """, "Name" },
        { """ "Na\ud800me":{"type":"int","value":1} """, "Na\\ud800me" },
    };

    /// <summary>
    /// The cases are an unpaired surrogate in a value, in a list element and in an entry's name,
    /// and a "type" given twice. The lone surrogate in the name is expected in the log in its
    /// escaped form, as it isn't valid text by itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSaveEntries))]
    public void A_damaged_entry_is_kept_aside_alone_and_the_rest_of_the_file_loads(string damaged, string loggedName)
    {
        var settings = new SaveFileSettings("Saves/0.data");
        // The raw literals need a space next to their quotes, because the entry itself begins with
        // one. Trimming gives the exact text that the .corrupt copy is compared with below.
        damaged = damaged.Trim();
        // The tripled braces print one literal brace and then a value, so the result is
        // {Coins,damaged,Level}.
        _folder.WriteSaveFile(settings.Path, $"{{{Coins},{damaged},{Level}}}");

        using (var log = new LogCapture())
        {
            Assert.Equal(250, SaveFile.Load("Coins", 0, settings));
            Assert.Equal(7, SaveFile.Load("Level", 0, settings));
            // The damaged entry reads as if it were absent: the caller's default comes back and
            // nothing is thrown.
            Assert.Equal("default", SaveFile.Load("Name", "default", settings));
            Assert.Contains($"Entry \"{loggedName}\" of Saves/0.data is damaged", log.Text);
            Assert.Contains("kept aside in 0.data.corrupt", log.Text);
        }
        // With these settings the copy is enciphered like the save itself, so it is opened with
        // the same password. Its text is the damaged entry alone, in its own braces.
        Assert.Equal($"{{{damaged}}}", Encoding.UTF8.GetString(SaveFileCipher.Open(File.ReadAllBytes(settings.FullPath + ".corrupt"), settings.Password)));

        // The file was written without it: the next run neither reads nor keeps it aside again.
        TempDataFolder.Restart();
        using (var log = new LogCapture())
        {
            Assert.Equal(250, SaveFile.Load("Coins", 0, settings));
            Assert.Equal(7, SaveFile.Load("Level", 0, settings));
            Assert.Equal("", log.Text);
        }
        // A second keeping-aside would have taken the next free name, .corrupt.1.
        Assert.False(File.Exists(settings.FullPath + ".corrupt.1"));
    }

    [Fact]
    public void Several_damaged_entries_share_one_aside_copy_and_an_earlier_copy_is_kept()
    {
        // Without encryption the stored text can be written and compared directly.
        var settings = new SaveFileSettings("Saves/Two.json", SaveEncryption.None);
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        // Occupies the first name, so the new copy has to go to .corrupt.1.
        File.WriteAllText(settings.FullPath + ".corrupt", "earlier");
        File.WriteAllText(settings.FullPath, """{"A":{"type":"string","value":"\ud800"},"Coins":{"type":"int","value":3},"B":{"type":"string","value":"\udfff"}}""");
        using var log = new LogCapture();

        Assert.Equal(3, SaveFile.Load("Coins", 0, settings));
        Assert.Equal("earlier", File.ReadAllText(settings.FullPath + ".corrupt"));
        // A and B land together in file order, with their escapes untouched, and the intact Coins
        // is left out.
        Assert.Equal("""{"A":{"type":"string","value":"\ud800"},"B":{"type":"string","value":"\udfff"}}""", File.ReadAllText(settings.FullPath + ".corrupt.1"));
    }

    [Fact]
    public void A_damaged_entry_that_can_not_be_kept_aside_leaves_its_file_unwritten()
    {
        var settings = new SaveFileSettings("Saves/Stuck.json", SaveEncryption.None);
        var text = "{" + Coins + ""","Name":{"type":"string","value":"\ud800"}}""";
        Directory.CreateDirectory(Path.GetDirectoryName(settings.FullPath)!);
        File.WriteAllText(settings.FullPath, text);
        StorageFiles.FileSystem = new FailingFileSystem { FailKeepAside = true };

        using (var log = new LogCapture())
        {
            // Writing Level would produce a file without the damaged Name, the only copy of it. As
            // that couldn't be moved aside, the save is given up and logged, and the old text
            // stays byte for byte.
            SaveFile.Save("Level", 8, settings);
            Assert.Contains("not written", log.Text);
        }
        Assert.Equal(text, File.ReadAllText(settings.FullPath));
    }

    // damaged entry under "volume", as stored
    [Theory]
    [InlineData("""{"string":"\ud800"}""")]
    [InlineData("""{"float":0.5,"float":0.7}""")]
    public void A_damaged_preference_is_kept_aside_alone(string damaged)
    {
        // The damaged entry is spliced in between two good ones. Preferences are plain JSON, so no
        // cipher is involved here.
        File.WriteAllText(_folder.File(Preferences.FileName), """{"a":{"int":1},"volume":""" + damaged + ""","b":{"string":"kept"}}""");
        using (var log = new LogCapture())
        {
            Assert.Equal(0.25f, Preferences.GetFloat("volume", 0.25f));
            Assert.Equal(1, Preferences.GetInt("a"));
            Assert.Equal("kept", Preferences.GetString("b"));
            Assert.Contains("Entry \"volume\" of prefs.json is damaged", log.Text);
        }
        Assert.Equal("""{"volume":""" + damaged + "}", File.ReadAllText(_folder.File(Preferences.FileName + ".corrupt")));

        TempDataFolder.Restart();
        using (var log = new LogCapture())
        {
            Assert.Equal("kept", Preferences.GetString("b"));
            // An empty log in the second run shows that the file was rewritten without the damaged
            // entry.
            Assert.Equal("", log.Text);
        }
    }
}
