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
            Assert.Equal(90, SaveFile.Load("balance", -1, _wallet));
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

        var batch = SaveFile.BeginBatch();
        SaveFile.Save("balance", 90, _wallet);
        // Killed here: nothing of the batch was written.
        Assert.Equal((100, 0), OnDisk());
        SaveFile.Save("paid", 10, _wallet);
        batch.Dispose();

        Assert.Equal((100, 10), OnDisk());
    }

    [Fact]
    public void Nested_batches_write_once_at_the_outermost_end_and_a_second_dispose_does_nothing()
    {
        var outer = SaveFile.BeginBatch();
        using (SaveFile.BeginBatch()) SaveFile.Save("balance", 5, _wallet);
        Assert.False(File.Exists(_wallet.FullPath));
        SaveFile.Save("items", 3, _shop);
        outer.Dispose();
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
            SaveFile.DeleteFile(_wallet);
        }

        Assert.False(File.Exists(_wallet.FullPath));
    }
}
