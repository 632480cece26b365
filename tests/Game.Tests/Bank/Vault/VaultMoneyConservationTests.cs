using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>
/// A kill at any instant of a deposit leaves the vault's money and fill together: every state the disk ever holds
/// while products are handed in (each is a state a killed game restarts from) has the money of exactly the products
/// counted in the fill, and a gem's money only with the gem remembered.
/// </summary>
public sealed class VaultMoneyConservationTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private VaultWorld? _world = new();

    public void Dispose()
    {
        _world?.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    [Fact]
    public void After_any_single_write_of_a_deposit_the_saved_money_is_what_the_saved_fill_paid()
    {
        _world!.Build();
        var hero = _world.Carrier(_world.Coin, _world.Gem, _world.Coin, _world.Coin, _world.Gem);
        var saves = Path.Combine(_folder.Path, "Saves");
        var snapshots = new List<string>();
        using (new StorageWriteWatch(_ => snapshots.Add(Snapshot(saves, snapshots.Count))))
            _world.HandIn(hero, 4f);
        Assert.Equal(5, _world.Record.value.fillAmount);
        _world.Dispose();
        _world = null;

        Assert.True(snapshots.Count >= 5, $"the deposits wrote the disk ({snapshots.Count} writes)");
        var seen = new List<(int fill, int money, bool gem)>();
        foreach (var snapshot in snapshots)
        {
            Directory.Delete(saves, true);
            CopyFolder(snapshot, saves);
            seen.Add(VaultWorld.Saved());
        }
        // The top product goes first: gem, coin, coin, gem, coin; the money of the first n products handed in.
        int[] paidAfter = [0, 20, 25, 30, 50, 55];
        foreach (var (fill, money, gem) in seen)
        {
            Assert.True(money == paidAfter[fill], $"fill {fill} saved with {money} money, expected {paidAfter[fill]}: {string.Join(" ", seen)}");
            Assert.True(gem == fill >= 1, $"fill {fill} saved with the gem {(gem ? "" : "not ")}remembered: {string.Join(" ", seen)}");
        }
        Assert.Equal((5, 55, true), seen[^1]);
    }

    [Fact]
    public void After_any_single_write_of_picking_up_the_vault_pile_the_balance_and_the_pile_hold_the_money_once()
    {
        _world!.Build();
        _world.HandIn(_world.Carrier(_world.Coin, _world.Gem), 3f);
        var hero = _world.Carrier();
        var saves = Path.Combine(_folder.Path, "Saves");
        var snapshots = new List<string>();
        using (new StorageWriteWatch(_ => snapshots.Add(Snapshot(saves, snapshots.Count))))
        {
            _world.Money.PickUp(hero.Model);
            _world.Advance(1f);
        }
        Assert.Equal(25, (int)_world.Soft.total);
        _world.Dispose();
        _world = null;

        Assert.NotEmpty(snapshots);
        foreach (var snapshot in snapshots)
        {
            Directory.Delete(saves, true);
            CopyFolder(snapshot, saves);
            var (_, pile, _) = VaultWorld.Saved();
            using var run = new VaultWorld();
            var balance = (int)run.Soft.total;
            Assert.True(balance + pile == 25, $"after write {Path.GetFileName(snapshot)}: balance {balance} + pile {pile}");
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
