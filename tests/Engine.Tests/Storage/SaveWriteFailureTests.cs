/*
 * Checks how SaveFile, Preferences and StorageProbe behave while the file system refuses to write.
 * A test places a FailingFileSystem in the static StorageFiles.FileSystem and clears its flag
 * midway to let the disk recover, while LogCapture collects the messages to be counted.
 * TempDataFolder.Restart then drops the memory, so the closing loads show what reached the disk.
 */
using System.Text.RegularExpressions;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A disk that refuses writes: found by the start-up probe, and, when it starts refusing later, said once while play
/// goes on from memory and every later save tries the file again until it is written.
/// </summary>
public sealed class SaveWriteFailureTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static SaveFileSettings Domain(string name) => new($"Saves/{name}.data");

    /// <summary>
    /// Escaping makes the dots in file names literal, so the count is of the exact text.
    /// </summary>
    private static int Lines(string text, string part) => Regex.Matches(text, Regex.Escape(part)).Count;

    [Fact]
    public void A_failed_write_is_said_once_and_written_by_a_later_save_of_any_file()
    {
        var progress = Domain("Progress");
        var other = Domain("Other");
        SaveFile.Save("Coins", 1, progress);
        var disk = new FailingFileSystem { FailWrite = true };
        StorageFiles.FileSystem = disk;

        using (var log = new LogCapture())
        {
            SaveFile.Save("Coins", 2, progress);
            SaveFile.Save("Coins", 3, progress);
            SaveFile.Save("Level", 4, other);
            // Progress failed twice but is reported once, and Other still gets its own line: the
            // once-only rule holds per file.
            Assert.Equal(1, Lines(log.Text, "Saves/Progress.data can't be written"));
            Assert.Equal(1, Lines(log.Text, "Saves/Other.data can't be written"));
            // The refused 3 is served from memory while the disk still holds 1.
            Assert.Equal(3, SaveFile.Load("Coins", 0, progress));

            // The disk takes writes again: saving the other file writes the progress too, without a new change to it.
            disk.FailWrite = false;
            SaveFile.Save("Level", 5, other);
            Assert.Equal(1, Lines(log.Text, "Saves/Progress.data is written again."));
            SaveFile.Save("Level", 6, other);
            // The count stays at one after another good save, so recovery is announced only when a
            // file had been failing.
            Assert.Equal(1, Lines(log.Text, "Saves/Progress.data is written again."));
        }

        TempDataFolder.Restart();
        Assert.Equal((3, 6), (SaveFile.Load("Coins", 0, progress), SaveFile.Load("Level", 0, other)));
    }

    [Fact]
    public void A_batch_that_fails_to_write_is_retried_by_the_next_save()
    {
        var progress = Domain("Progress");
        var disk = new FailingFileSystem { FailReplace = true };
        StorageFiles.FileSystem = disk;
        using (new LogCapture())
        {
            using (SaveFile.BeginBatch())
            {
                SaveFile.Save("Coins", 10, progress);
                SaveFile.Save("Stock", 0, progress);
            }
            // Cleared only after the batch has ended, so the batch's own write has already failed.
            // The save that follows concerns another file and must bring Coins and Stock along.
            disk.FailReplace = false;
            SaveFile.Save("Other", 1, Domain("Other"));
        }

        TempDataFolder.Restart();
        // The default is -1 because Stock is stored as 0, which a default of 0 could not be told
        // from.
        Assert.Equal((10, 0), (SaveFile.Load("Coins", -1, progress), SaveFile.Load("Stock", -1, progress)));
    }

    [Fact]
    public void A_failed_preferences_write_is_said_once_and_the_next_change_writes_every_value()
    {
        Preferences.SetInt("Music", 1);
        var disk = new FailingFileSystem { FailWrite = true };
        StorageFiles.FileSystem = disk;
        using (var log = new LogCapture())
        {
            Preferences.SetInt("Music", 0);
            Preferences.SetInt("Sound", 0);
            Assert.Equal(1, Lines(log.Text, "prefs.json can't be written"));
            disk.FailWrite = false;
            // Music and Sound changed while writes failed, so this single change has to write all
            // three values.
            Preferences.SetInt("Haptic", 1);
            Assert.Equal(1, Lines(log.Text, "prefs.json is written again."));
        }

        TempDataFolder.Restart();
        Assert.Equal((0, 0, 1), (Preferences.GetInt("Music", -1), Preferences.GetInt("Sound", -1), Preferences.GetInt("Haptic", -1)));
    }

    [Fact]
    public void The_probe_passes_on_a_writable_folder_and_leaves_nothing_behind()
    {
        Assert.Null(StorageProbe.WriteProblem(_folder.Path));
        // GetFiles throws when the folder is missing, so this also requires that the saves folder
        // exists after the probe.
        Assert.Empty(Directory.GetFiles(_folder.File(SaveFileSettings.SavesFolder)));
    }

    [Fact]
    public void The_probe_writes_a_file_of_this_process_so_two_runs_probing_at_once_never_share_one()
    {
        var written = new List<string>();
        using (new StorageWriteWatch(written.Add))
            Assert.Null(StorageProbe.WriteProblem(_folder.Path));
        // Exactly one write is expected, and its name ends in the process id, which no two running
        // processes share.
        Assert.Equal([_folder.File($"{SaveFileSettings.SavesFolder}/{StorageProbe.FileNamePrefix}{Environment.ProcessId}")], written);
    }

    [Theory]
    // the write step that fails: the durable write of the temporary file, the rename into place
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_probe_reports_a_folder_that_refuses_a_write_and_cleans_up(bool failWrite, bool failReplace)
    {
        StorageFiles.FileSystem = new FailingFileSystem { FailWrite = failWrite, FailReplace = failReplace };

        string? problem = StorageProbe.WriteProblem(_folder.Path);

        // The problem text must begin with the failure's own message, so the cause reaches the
        // caller.
        Assert.StartsWith("simulated", problem);
        // In the row where the rename fails, the temporary file has already been written, so the
        // probe must remove it itself.
        Assert.Empty(Directory.GetFiles(_folder.File(SaveFileSettings.SavesFolder)));
    }

    [Fact]
    public void The_probe_reports_a_folder_the_system_refuses()
    {
        // A file where the saves folder would be: no user, root included, can write under it.
        File.WriteAllText(_folder.File(SaveFileSettings.SavesFolder), "");
        // Only the presence of a problem is checked, because the system's wording differs between
        // platforms.
        Assert.NotNull(StorageProbe.WriteProblem(_folder.Path));
    }
}
