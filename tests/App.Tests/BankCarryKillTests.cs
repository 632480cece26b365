using System.Numerics;

namespace App.Tests;

/// <summary>
/// What the banker carries under a kill, in this process: the carried stack lives only in the run (nothing saves
/// it), so a kill while carrying loses those products, and only those: they have left the desk's saved stack, the
/// vault has not counted them, and no coin moves. Between two frames every change is on disk, so a copy of the data
/// folder taken then is what a kill at that instant leaves.
/// </summary>
public sealed class BankCarryKillTests : IDisposable
{
    private const float BankLane = -2.6f;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_kill_while_the_banker_carries_a_desk_stack_loses_the_products_carried_and_makes_no_money()
    {
        // The scenario asks for coins in the vault; the first desk holds eight, nobody else takes them.
        var folder = Directory.CreateDirectory(_data.File("carry")).FullName;
        BankSaves.Seed(folder, 0d, 3, 0, "desks=1,lines=1", "8,0,0");
        var start = BankSaves.Read(folder);
        var killed = Directory.CreateDirectory(_data.File("killed")).FullName;
        int carried;
        using (var w = new BankWalker(folder, BankKills.Seed))
        {
            var collect = BankWalker.Desk(0).vaultManagerCollectFundsPoint.Position;
            var lane = new Vector3(collect.X, 0f, BankLane);
            w.WalkVia("the first desk's stack", lane, collect);
            Assert.True(w.StandUntil(() => BankWalker.Carried.count >= 3, 6f), $"the banker took products: {w.Why}");
            w.WalkVia("off the stack", lane);
            w.Frames(60);
            carried = BankWalker.Carried.count;
            Assert.True(carried is >= 3 and < 8, $"the banker carries part of the stack, {carried} products [seed {w.Seed}]");
            foreach (var file in Directory.GetFiles(Path.Combine(folder, "Saves")))
                File.Copy(file, Path.Combine(Directory.CreateDirectory(Path.Combine(killed, "Saves")).FullName, Path.GetFileName(file)));
        }

        var atKill = BankSaves.Read(killed);
        Assert.True(atKill.Stack(0) == start.Stack(0) - carried, $"the {carried} products carried have left the desk's stack, no more, no fewer: {atKill}");
        Assert.True(atKill.VaultFill == start.VaultFill && atKill.Owned == start.Owned, $"the vault counted nothing and no coin moved: {atKill}");

        using (var w = new BankWalker(killed, BankKills.Seed))
        {
            Assert.True(BankWalker.Carried.count == 0, $"the restarted banker carries nothing [seed {w.Seed}]");
            Assert.True(BankWalker.Desk(0).productsCarrier.count == atKill.Stack(0), $"the desk shows its saved stack [seed {w.Seed}]");
        }
        var after = BankSaves.Read(killed);
        Assert.True(after == atKill, $"the restart made nothing of the lost products: {after}");
    }
}
