using System.Numerics;
using Xunit.Abstractions;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Content.Bank;
using static App.Tests.AppWriteStops;

namespace App.Tests;

/// <summary>
/// Every purchase of the bank under kills of the real App process. Each case starts from a save written as play
/// would have left it just before the purchase (the scenario at its task, the levels before it bought, every other
/// offer bought out so nothing else is on sale on the way), the banker walks onto the section and stays until the
/// level is bought. At every write of that run the saves must hold the player's money whole (balance, what is paid
/// in and what the levels cost), the level bought either not yet or once, and every other level as it was; kills
/// while a bill lands, inside and right after the batch that buys the level, and once the scenario moved on must
/// restart cleanly, keep all of it, and never leave the scenario waiting on a purchase already made.
/// </summary>
public sealed class BankPurchaseKillTests : IDisposable
{
    /// <summary>Coins the banker has beyond the price: enough to notice a bill paid twice, too few for the next level.</summary>
    private const int Spare = 40;

    /// <summary>The lane south of the desks' sections that walks keep to, and the corridor and crossing round the desk row's east end.</summary>
    private const float SouthLane = -3f;
    private const float EastCorridor = 14.2f;
    private const float NorthCross = 13.7f;

    private readonly TempDataFolder _data = new();
    private readonly ITestOutputHelper _output;
    private readonly BankKills _kills;

    public BankPurchaseKillTests(ITestOutputHelper output)
    {
        _output = output;
        _kills = new BankKills(_data, output);
    }

    public void Dispose() => _data.Dispose();

    // Later tasks' levels stand at 0 (the scenario resets them); passed tasks' at least 1; offers the scenario does not
    // gate are bought out, so the walk crosses nothing on sale.
    private const string SecondDesk = "desks=2,lines=1,desk0Cashier=1,desk1Upgrade=2,line1Upgrade=2";
    private const string SecondLine = "desks=2,lines=2,desk0Upgrade=2,desk0Cashier=1,desk1Upgrade=2,line1Upgrade=2";
    private const string ThirdDesk = "desks=3,lines=2,desk0Upgrade=2,desk0Cashier=1,desk1Upgrade=2,desk2Upgrade=2,line0Upgrade=2,line1Upgrade=2,line2Upgrade=2,allDesks=2,vault=1,manager=1,managerUpgrade=2";
    private const string AllOpen = "desks=3,lines=3,desk0Upgrade=2,desk0Cashier=1,desk1Upgrade=2,desk2Upgrade=2,line0Upgrade=2,line1Upgrade=2,line2Upgrade=2,vault=1,manager=1,managerUpgrade=2";

    [Theory]
    // level bought, its price, scenario task, vault fill, levels already bought, how the banker gets there, the task once bought
    [InlineData("desks", 250, 6, 20, "desks=1,lines=1,desk0Upgrade=2,desk0Cashier=1,desk1Upgrade=2", Route.Straight, 7)]
    [InlineData("desks", 700, 14, 60, SecondLine + ",desk2Upgrade=2,line0Upgrade=2,line2Upgrade=2,vault=1,manager=1,managerUpgrade=2", Route.Straight, 15)]
    [InlineData("lines", 60, 7, 20, "desk0Upgrade=2," + SecondDesk, Route.North, 8)]
    [InlineData("lines", 150, 15, 60, ThirdDesk, Route.North, 16)]
    [InlineData("desk0Upgrade", 300, 7, 20, "desk0Upgrade=1," + SecondDesk, Route.Straight, 7)]
    [InlineData("line0Upgrade", 80, 13, 60, SecondLine + ",vault=1,manager=1,managerUpgrade=2", Route.North, 14)]
    [InlineData("allDesks", 450, 16, 60, AllOpen + ",allLines=2", Route.Lane, 16)]
    [InlineData("allLines", 300, 16, 60, AllOpen + ",allDesks=2", Route.North, 16)]
    [InlineData("vault", 400, 10, 40, SecondLine, Route.PastThePile, 11)]
    [InlineData("vault", 1000, 19, 120, AllOpen + ",allDesks=2,allLines=2,desk1Cashier=1", Route.PastThePile, 20)]
    [InlineData("manager", 350, 11, 40, SecondLine + ",vault=1", Route.Straight, 12)]
    [InlineData("managerUpgrade", 300, 12, 40, SecondLine + ",vault=1,manager=1", Route.Straight, 13)]
    [InlineData("desk1Cashier", 350, 17, 60, AllOpen + ",allDesks=2,allLines=2", Route.Straight, 18)]
    public void Kills_at_any_write_of_a_purchase_keep_the_money_whole_and_the_level_bought_once_or_not_at_all(
        string level, int price, int task, int fill, string bought, Route route, int taskAfter)
    {
        var start = _kills.Folder("start");
        BankSaves.Seed(start, price + Spare, task, fill, bought);
        // Every state is held against the start as written, so a start-up that moves money or levels shows too.
        var seeded = new Halt(-1, BankSaves.Read(start), false, 0);
        var recording = _kills.Record(start, w => Buy(w, level, route));

        void Keeps(Halt first, Halt halt)
        {
            var (was, now) = (first.Saves, halt.Saves);
            Assert.True(now.Purse == was.Purse, $"the player's money is whole, no more: {halt}");
            Assert.True(now.DesksPile >= was.DesksPile && now.VaultPile >= was.VaultPile && now.VaultFill >= was.VaultFill,
                $"nobody took the piles, nothing left the vault: {halt}");
            Assert.True(now.Level(level) - was.Level(level) is 0 or 1, $"{level} was bought once or not yet: {halt}");
            Assert.True(now.LevelsBut(level).SequenceEqual(was.LevelsBut(level)), $"nothing else was bought or lost: {halt}");
        }

        var all = _kills.Halted(recording, (_, h) => Keeps(seeded, h));
        var before = seeded.Saves.Level(level);
        var last = all.Halts[^1];
        Assert.True(last.Saves.Level(level) == before + 1 && last.Saves.Task == taskAfter, $"{level} was bought and the scenario is at task {taskAfter}: {last}");

        void Restarted(Halt killed, BankSaves after, string what)
        {
            var done = killed.Saves.Level(level) > before;
            Assert.True(after with { Task = killed.Saves.Task } == killed.Saves, $"{what}: a restart kept it, found {after}");
            // A level bought before the kill is the scenario's step done: a restart goes on from it, never waits for it again.
            Assert.True(after.Task == (done ? taskAfter : killed.Saves.Task), $"{what}: the restart is at task {(done ? taskAfter : killed.Saves.Task)}, found {after}");
        }

        // Each kill's App runs unhalted up to the write before the halt where the full run first met the kill's
        // state, and is killed at the first halt from there that meets it.
        var halts = all.Halts;
        var boughtAt = halts.First(h => h.Saves.Level(level) > before).Write;
        var batchEnd = (halts.Skip(boughtAt).TakeWhile(h => h.Journal).LastOrDefault() ?? halts[boughtAt]).Seen;
        var kills = new (string Where, Func<Halt, bool> Here, bool Always)[]
        {
            ("while a bill is paid in", h => h.Journal && h.Saves.Level(level) == before && h.Saves.Paid > seeded.Saves.Paid, false),
            ("inside the batch that buys it", h => h.Journal && h.Saves.Level(level) > before, true),
            ("as that batch ends", h => h.Seen >= batchEnd && h.Saves.Level(level) > before, false),
            ("right after that batch", h => !h.Journal && h.Saves.Level(level) > before, true),
            ("once the scenario moved on", h => h.Saves.Task == taskAfter && h.Saves.Level(level) > before, false),
        };
        var killedAt = new HashSet<int>();
        foreach (var (where, here, always) in kills)
        {
            var at = halts.FirstOrDefault(here);
            Assert.True(at is not null || !always, $"the full run had a halt {where}:\n{string.Join("\n", halts)}");
            // A kill at a halt an earlier one already took is not run twice.
            if (at is null || !killedAt.Add(at.Write)) continue;
            _kills.Kill(recording, here, where, h => Keeps(seeded, h), Restarted, at.Write > 0 ? halts[at.Write - 1].Seen : 0);
        }
    }

    public enum Route
    {
        /// <summary>Straight from the start: sections on the player's side of the desks and round the vault.</summary>
        Straight,

        /// <summary>Along the lane south of the desks' sections, then up to the section.</summary>
        Lane,

        /// <summary>Round the desk row's east end to the lines' tails, north of the desks.</summary>
        North,

        /// <summary>Down to the vault's row east of the desks' money pile, which a straight walk would pick up.</summary>
        PastThePile,
    }

    /// <summary>Walks onto <paramref name="level"/>'s section, stands until it is bought and the camera is back, then steps back the way it came.</summary>
    private static void Buy(BankWalker w, string level, Route route)
    {
        var before = BankSales.Level(level);
        var spot = BankSales.Section(level).payPoint.Position;
        var here = BankWalker.Position;
        Vector3[] legs = route switch
        {
            Route.Straight => [spot],
            Route.Lane => [new(here.X, 0f, SouthLane), new(spot.X, 0f, SouthLane), spot],
            Route.PastThePile => [new(BankLayout.DesksMoneyPile.X + 3.2f, 0f, spot.Z + 1.3f), spot],
            _ => [new(here.X, 0f, SouthLane), new(EastCorridor, 0f, SouthLane), new(EastCorridor, 0f, NorthCross), new(spot.X, 0f, NorthCross), spot],
        };
        w.WalkVia(level + "'s section", legs);
        Assert.True(w.StandUntil(() => BankSales.Level(level) > before, 20f), $"{level} was bought: {w.Why}");
        var back = legs.Length > 1 ? legs[^2] : here;
        var off = spot + Vector3.Normalize(new Vector3(back.X - spot.X, 0f, back.Z - spot.Z)) * 1.8f;
        w.WalkVia("off " + level + "'s section", off);
        var shots = BankWalker.Scene.Resolve<ActionAttentionAnimationController>();
        Assert.True(w.StandUntil(() => shots.shotsInProgress == 0, 20f), $"the camera came back after {level} was bought: {w.Why}");
        // The purchase's own animations and what the scenario does next run out before the recording ends.
        w.Frames(240);
    }
}
