/*
 * Proves that paying for units neither loses nor creates money, whatever moment the game is killed
 * at. Run opens a new world on the same save folder, KillRun drops it, and SavedWorth adds up the
 * balance, the prices of opened units and the part payment read from disk. One test plays random
 * sequences with restarts; the other copies the saves after each write and checks every copy. Only
 * one world may be alive at a time, so SavedWorth follows KillRun.
 */
using Engine.Mathematics;
using QueltSDK.Modules.IdleArcade.SaveData;
using TestSupport;

namespace Game.Tests.IdleArcade;

/// <summary>
/// Whatever the player does (step on the unit being paid, wait any time, walk off, or the game is killed and
/// restarted mid-payment), the saved balance plus everything saved as paid into units stays what it was.
/// </summary>
public sealed class MoneyConservationTests : IDisposable
{
    private const int Start = 1000;
    private readonly TempDataFolder _folder = new();
    private PayWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        _folder.Dispose();
    }

    // Read by a run of its own, with no other run alive. Prices by place in the sequence: place k costs 100 × (k + 1); place 0 is open from the start.
    private static int SavedWorth()
    {
        TempDataFolder.Restart();
        var record = new SequentialOpeningUnitsSaveData("Desks", 1, null, null).value;
        var opened = 0;
        // With a payedCount of 3 this adds 200 for place 1 and 300 for place 2, giving 500. The
        // loop skips place 0, which cost nothing, and money paid so far into the next unit comes
        // from record.payed.
        for (var k = 1; k < record.payedCount; k++) opened += 100 * (k + 1);
        using var world = new PayWorld();
        return world.balance + opened + record.payed;
    }

    // The game is killed: whatever is in the air is gone, only the disk remains.
    private void KillRun()
    {
        _world!.Dispose();
        _world = null;
    }

    private TestUnits Run()
    {
        // The old world goes before the new one opens, so the new run takes its state from the
        // disk.
        _world?.Dispose();
        _world = new PayWorld();
        var units = _world.Units(4);
        _world.Opening<TestSequentialOpening>();
        return units;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Balance_plus_saved_payments_is_the_same_after_any_sequence_of_paying_leaving_and_restarts(int seed)
    {
        // A fixed seed repeats the same steps on each run, and the log of steps becomes the
        // failure message.
        var random = new Random(seed);
        _world = new PayWorld();
        _world.Soft.Earn(Start, "Test", "Test", true);
        // Replaces the world that earned the money, so the starting balance of 1000 has itself
        // been through a save and a load.
        var units = Run();
        var log = new List<string>();
        for (var step = 0; step < 14; step++)
        {
            // Null once no unit is left to pay for. The enter and leave draws then fail their
            // conditions and fall through to the wait.
            var open = units.list.FirstOrDefault(u => u.paySection!.state == QueltSDK.Modules.IdleArcade.Misc.PaySectionState.Unlocked);
            switch (random.Next(4))
            {
                case 0 when open is not null:
                    log.Add("enter");
                    _world.Enter(open.paySection!);
                    break;
                case 1 when open is not null:
                    log.Add("leave");
                    // Drawn independently of enter, so leaving without having entered is among the
                    // sequences tried.
                    _world.Leave(open.paySection!);
                    break;
                case 2:
                    log.Add("restart");
                    KillRun();
                    Assert.True(Start == SavedWorth(), string.Join(" ", log));
                    units = Run();
                    break;
                default:
                    var seconds = (float)Math.Round(random.NextDouble() * 0.8, 2);
                    log.Add("wait " + seconds);
                    _world.Advance(seconds);
                    break;
            }
        }
        // Gives running payments time to finish before the last kill and the last check.
        _world.Advance(2f);
        KillRun();
        Assert.True(Start == SavedWorth(), string.Join(" ", log));
    }

    [Fact]
    public void A_kill_after_any_single_write_of_a_payment_leaves_the_money_whole()
    {
        _world = new PayWorld();
        _world.Soft.Earn(Start, "Test", "Test", true);
        var units = Run();
        var saves = Path.Combine(_folder.Path, "Saves");
        var snapshots = new List<string>();
        // The callback copies the save folder after each write and numbers the copy by how many
        // exist already, so the names keep the order of writing.
        using (new StorageWriteWatch(_ => snapshots.Add(Snapshot(saves, snapshots.Count))))
        {
            // Place 0 is open from the start, so index 1 is the first unit that takes money; its
            // price is 200.
            _world.Enter(units.list[1].paySection!);
            _world.Advance(0.7f);
            // Steps off and later returns, so the writes made around leaving and resuming are
            // captured too.
            _world.Leave(units.list[1].paySection!);
            _world.Advance(1f);
            _world.Enter(units.list[1].paySection!);
            _world.Advance(3f);
        }
        KillRun();

        // Guards against an empty loop below, which would pass without checking anything.
        Assert.True(snapshots.Count > 4, $"the payment wrote the disk ({snapshots.Count} writes)");
        foreach (var snapshot in snapshots)
        {
            // The folder is deleted first, so files first written after this copy was made cannot
            // survive into the check.
            Directory.Delete(saves, true);
            CopyFolder(snapshot, saves);
            Assert.True(Start == SavedWorth(), $"after write {Path.GetFileName(snapshot)}");
        }
    }

    private string Snapshot(string saves, int index)
    {
        // Placed beside the Saves folder and not inside it, so copies do not contain earlier
        // copies.
        var to = Path.Combine(_folder.Path, "Snapshots", index.ToString("D3"));
        CopyFolder(saves, to);
        return to;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Temporary files are left out, so a copy holds just what a write has put under its final
        // name.
        foreach (var file in Directory.GetFiles(from))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
