/*
 * Tests SaveFile.BeginBatch, which holds back saves until the outermost batch is disposed. When a
 * batch touches two files, a journal is written first and removed once both are in place, so an
 * interrupted run can be finished by the next one. The tests play a kill by restarting, by putting
 * back snapshots of the saves folder, or by letting FailingFileSystem refuse one chosen file. Each
 * then reads the files as a new run would and compares the pair of values.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SaveBatchTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly SaveFileSettings _wallet = new("Saves/Wallet.data");
    private readonly SaveFileSettings _shop = new("Saves/Shop.data");

    public void Dispose() => _folder.Dispose();

    /// <summary>What a new run would read now: the cache is dropped, the disk read again.</summary>
    private (int balance, int paid) OnDisk()
    {
        // The -1 defaults tell a missing entry from a stored 0.
        TempDataFolder.Restart();
        return (SaveFile.Load("balance", -1, _wallet), SaveFile.Load("paid", -1, _wallet));
    }

    [Fact]
    public void Changes_inside_a_batch_reach_the_disk_together_when_it_ends()
    {
        SaveFile.Save("balance", 100, _wallet);
        SaveFile.Save("paid", 0, _wallet);

        using (SaveFile.BeginBatch())
        {
            SaveFile.Save("balance", 90, _wallet);
            // A load inside the batch sees the pending value, although the disk doesn't have it
            // yet.
            Assert.Equal(90, SaveFile.Load("balance", -1, _wallet));
            // Taken after the first pending save. If saves went straight through, the second one
            // would change these bytes.
            var before = File.ReadAllBytes(_wallet.FullPath);
            SaveFile.Save("paid", 10, _wallet);
            Assert.Equal(before, File.ReadAllBytes(_wallet.FullPath));
        }

        Assert.Equal((90, 10), OnDisk());
    }

    [Fact]
    public void A_process_gone_inside_a_batch_leaves_the_disk_as_before_it()
    {
        SaveFile.Save("balance", 100, _wallet);
        SaveFile.Save("paid", 0, _wallet);

        // Held without a using so that the batch is still open when OnDisk restarts.
        var batch = SaveFile.BeginBatch();
        SaveFile.Save("balance", 90, _wallet);
        // Killed here: nothing of the batch was written.
        Assert.Equal((100, 0), OnDisk());
        SaveFile.Save("paid", 10, _wallet);
        batch.Dispose();

        // The restart dropped the pending 90, so balance stays 100 and only the later paid change
        // is stored. Disposing the old batch must not bring the 90 back.
        Assert.Equal((100, 10), OnDisk());
    }

    [Fact]
    public void Nested_batches_write_once_at_the_outermost_end_and_a_second_dispose_does_nothing()
    {
        var outer = SaveFile.BeginBatch();
        // Ending the inner batch writes nothing, as the outer one is still open.
        using (SaveFile.BeginBatch()) SaveFile.Save("balance", 5, _wallet);
        Assert.False(File.Exists(_wallet.FullPath));
        SaveFile.Save("items", 3, _shop);
        outer.Dispose();
        // If this counted as another end, the nesting would be off for later batches. The one
        // below shows that a fresh batch still writes.
        outer.Dispose();

        Assert.Equal(5, SaveFile.Load("balance", -1, _wallet));
        using (SaveFile.BeginBatch()) SaveFile.Save("balance", 6, _wallet);
        Assert.Equal((6, -1), OnDisk());
        Assert.Equal(3, SaveFile.Load("items", -1, _shop));
    }

    [Fact]
    public void A_file_deleted_inside_a_batch_is_not_written_back_when_it_ends()
    {
        using (SaveFile.BeginBatch())
        {
            SaveFile.Save("balance", 5, _wallet);
            // Deleting also discards the pending save, which would otherwise recreate the file at
            // the end of the batch.
            SaveFile.DeleteFile(_wallet);
        }

        Assert.False(File.Exists(_wallet.FullPath));
    }

    /// <summary>
    /// Like OnDisk, but reads one value from each file, which is what shows a half-finished batch.
    /// </summary>
    private (int balance, int items) BothOnDisk()
    {
        TempDataFolder.Restart();
        return (SaveFile.Load("balance", -1, _wallet), SaveFile.Load("items", -1, _shop));
    }

    [Fact]
    public void A_batch_over_two_files_leaves_after_any_single_write_both_old_or_both_new()
    {
        SaveFile.Save("balance", 100, _wallet);
        SaveFile.Save("items", 0, _shop);
        var saves = _folder.File(SaveFileSettings.SavesFolder);
        var snapshots = new List<string>();
        // The watch is opened outside the batch because usings are disposed in reverse order: the
        // batch writes at its end, while the watch is still listening. The list's count numbers
        // the snapshot folders 000, 001 and 002.
        using (new StorageWriteWatch(_ => snapshots.Add(Snapshot(saves, snapshots.Count))))
        using (SaveFile.BeginBatch())
        {
            SaveFile.Save("balance", 90, _wallet);
            SaveFile.Save("items", 1, _shop);
        }
        Assert.False(File.Exists(_folder.File(SaveBatchJournalFile)));

        // The journal, then each file: three moments a kill could leave.
        Assert.Equal(3, snapshots.Count);
        var seen = new List<(int, int)>();
        using (new LogCapture())
        {
            foreach (var snapshot in snapshots)
            {
                // Puts the folder back as it was after one write, dropping what the previous round
                // left, and lets a new run start from it.
                Directory.Delete(saves, true);
                CopyFolder(snapshot, saves);
                seen.Add(BothOnDisk());
                Assert.False(File.Exists(_folder.File(SaveBatchJournalFile)));
            }
        }
        // Even the first snapshot, with just the journal added, gives the new pair, because the
        // journal carries both files. From then on the batch can only be completed.
        Assert.Equal([(90, 1), (90, 1), (90, 1)], seen);
    }

    [Fact]
    public void A_run_killed_before_its_batchs_journal_is_in_place_keeps_both_files_old()
    {
        SaveFile.Save("balance", 100, _wallet);
        SaveFile.Save("items", 0, _shop);
        // Refuses the journal alone; the wallet and shop files can still be replaced.
        var disk = new FailingFileSystem { FailReplaceEndingWith = "SaveBatch.journal" };
        StorageFiles.FileSystem = disk;
        var saves = _folder.File(SaveFileSettings.SavesFolder);
        // Nothing of the batch has reached this copy, so it is what a kill before the journal
        // would leave.
        var before = Snapshot(saves, 0);
        using (new LogCapture())
        using (SaveFile.BeginBatch())
        {
            SaveFile.Save("balance", 90, _wallet);
            SaveFile.Save("items", 1, _shop);
        }
        // No journal: the files were still written, one by one.
        Assert.Equal((90, 1), BothOnDisk());

        Directory.Delete(saves, true);
        CopyFolder(before, saves);
        Assert.Equal((100, 0), BothOnDisk());
    }

    [Fact]
    public void A_batch_whose_second_file_the_disk_refuses_is_finished_from_its_journal_by_the_next_run()
    {
        SaveFile.Save("balance", 100, _wallet);
        SaveFile.Save("items", 0, _shop);
        // The journal and the wallet go through and only the shop file is refused, which leaves
        // the batch half done on disk.
        StorageFiles.FileSystem = new FailingFileSystem { FailReplaceEndingWith = "Shop.data" };
        using (var log = new LogCapture())
        {
            using (SaveFile.BeginBatch())
            {
                SaveFile.Save("balance", 90, _wallet);
                SaveFile.Save("items", 1, _shop);
            }
            // The journal must outlive the batch here, as it holds the only stored copy of the
            // shop's new value.
            Assert.True(File.Exists(_folder.File(SaveBatchJournalFile)));

            // The game dies here; the next run finds the journal before it reads anything.
            StorageFiles.FileSystem = new DiskFileSystem();
            Assert.Equal((90, 1), BothOnDisk());
            Assert.Contains("A save batch was cut short; its 2 files are written from Saves/SaveBatch.journal.", log.Text);
        }
        Assert.False(File.Exists(_folder.File(SaveBatchJournalFile)));
    }

    [Fact]
    public void A_journal_left_by_a_refused_file_goes_once_that_file_is_written_again()
    {
        var disk = new FailingFileSystem { FailReplaceEndingWith = "Shop.data" };
        StorageFiles.FileSystem = disk;
        using (new LogCapture())
        {
            using (SaveFile.BeginBatch())
            {
                SaveFile.Save("balance", 90, _wallet);
                SaveFile.Save("items", 1, _shop);
            }
            disk.FailReplaceEndingWith = null;
            // Saves the wallet only, yet the shop's refused value is written too and the journal
            // goes. Had the journal stayed as it was, the next run would set the wallet back from
            // 80 to 90.
            SaveFile.Save("balance", 80, _wallet);
        }

        Assert.False(File.Exists(_folder.File(SaveBatchJournalFile)));
        Assert.Equal((80, 1), BothOnDisk());
    }

    // columns: the files a later change saves while the shop file is still refused (a lone save of the wallet, or a batch), the shop's items the next run finds
    [Theory]
    [InlineData("wallet", 1)]
    [InlineData("wallet shop", 2)]
    [InlineData("wallet other", 1)]
    public void Changes_saved_while_a_refused_file_keeps_its_journal_are_what_the_next_run_finds(string files, int items)
    {
        var other = new SaveFileSettings("Saves/Other.data");
        SaveFile.Save("balance", 100, _wallet);
        SaveFile.Save("items", 0, _shop);
        StorageFiles.FileSystem = new FailingFileSystem { FailReplaceEndingWith = "Shop.data" };
        using (new LogCapture())
        {
            using (SaveFile.BeginBatch())
            {
                SaveFile.Save("balance", 90, _wallet);
                SaveFile.Save("items", 1, _shop);
            }
            // For "wallet" the default makes this using do nothing, so that save stands alone; the
            // two longer cases run as a second batch.
            using (files.Contains(' ', StringComparison.Ordinal) ? SaveFile.BeginBatch() : default)
            {
                SaveFile.Save("balance", 80, _wallet);
                if (files.Contains("shop", StringComparison.Ordinal)) SaveFile.Save("items", 2, _shop);
                if (files.Contains("other", StringComparison.Ordinal)) SaveFile.Save("stock", 5, other);
            }

            // The game dies here; the next run finishes the journal before it reads anything.
            StorageFiles.FileSystem = new DiskFileSystem();
            // The journal from the first batch held 90 and 1. The later 80 must win over it, and
            // the shop gets 1, or 2 where the second batch saved it again.
            Assert.Equal((80, items), BothOnDisk());
            if (files.Contains("other", StringComparison.Ordinal)) Assert.Equal(5, SaveFile.Load("stock", -1, other));
        }
    }

    private const string SaveBatchJournalFile = "Saves/SaveBatch.journal";

    /// <summary>
    /// Copies the saves folder to Snapshots, outside the folder being copied, and returns the new
    /// path.
    /// </summary>
    private string Snapshot(string saves, int index)
    {
        var to = _folder.File(Path.Combine("Snapshots", index.ToString("D3")));
        CopyFolder(saves, to);
        return to;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Leaves out .tmp files, so a snapshot holds only files under their final names.
        // Subfolders aren't followed, and files already at the target are overwritten.
        foreach (var file in Directory.GetFiles(from))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
