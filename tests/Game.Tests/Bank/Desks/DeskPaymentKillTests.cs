using TestSupport;

namespace Game.Tests.Bank.Desks;

/// <summary>
/// The game killed at any write while a cashier serves visitors of three products each: whatever a new run finds,
/// the pile holds whole payments only, exactly one per three products on the desk's saved stack (a payment and its
/// products are one write), and a restarted desk never pays again without a visitor.
/// </summary>
public sealed class DeskPaymentKillTests : IDisposable
{
    private const int Payment = 26;

    private readonly TempDataFolder _folder = new();
    private BankWorld? _w;

    public void Dispose()
    {
        _w?.Dispose();
        _folder.Dispose();
    }

    private BankWorld Run()
    {
        _w?.Dispose();
        _w = new BankWorld();
        _w.BuildDesks(1, 10);
        _w.Open(1);
        _w.Work(0).RunCashier();
        return _w;
    }

    [Fact]
    public void A_kill_after_any_write_of_a_service_keeps_whole_payments_backed_by_the_saved_stack()
    {
        var w = Run();
        var saves = Path.Combine(_folder.Path, "Saves");
        var snapshots = new List<string>();
        using (new StorageWriteWatch(_ => snapshots.Add(Snapshot(saves, snapshots.Count))))
        {
            for (var v = 0; v < 2; v++)
            {
                var visitor = w.Visitor(3, "Visitor" + v);
                w.Desk(0).visitorModel = visitor;
                Assert.True(w.StepUntil(() => BankWorld.Hands(visitor).count == 0, 6f), $"visitor {v} was served");
                w.Desk(0).visitorModel = null;
                w.Advance(0.5f);
            }
        }
        Assert.Equal(2 * Payment, w.PileAmount);
        _w!.Dispose();
        _w = null;

        Assert.True(snapshots.Count >= 8, $"the services wrote the disk ({snapshots.Count} writes)");
        foreach (var snapshot in snapshots)
        {
            // The last run ends first: tearing a desk down stores its stack.
            _w?.Dispose();
            _w = null;
            Directory.Delete(saves, true);
            CopyFolder(snapshot, saves);
            var run = Run();
            var (pile, stack) = (run.PileAmount, run.Desk(0).productsCarrier.count);
            var at = $"after write {Path.GetFileName(snapshot)}: pile {pile}, stack {stack}";
            Assert.True(pile % Payment == 0, $"{at}: a partial payment");
            Assert.True(pile / Payment == stack / 3, $"{at}: payments and products disagree");
            run.Advance(4f);
            Assert.True(pile == run.PileAmount, $"{at}: the restarted desk paid {run.PileAmount - pile} without a visitor");
        }
    }

    private string Snapshot(string saves, int index)
    {
        var to = Path.Combine(_folder.Path, "Snapshots", index.ToString("D3"));
        CopyFolder(saves, to);
        return to;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
