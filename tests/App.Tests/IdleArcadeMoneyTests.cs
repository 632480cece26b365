using Engine.Mathematics;
using System.Numerics;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;
using Player = App.Tests.IdleArcadePlayer;
using Scene = QueltCore.Content.IdleArcade.IdleArcadeTestScene;

namespace App.Tests;

/// <summary>
/// Money in the idle-arcade test scene is never made or lost by paying or picking up: whatever happens to a payment
/// into the orb counter's pay spot or to the crate pile's pick-up (walking off, a restart, the App process stopped
/// or killed at any instant), balance + what is paid in + the piles on disk stay what they were. The player starts
/// with <see cref="Start"/> coins, in the balance or on the crate pile, and no visitor is ever served (no product
/// reaches a counter), so nothing else moves money.
/// </summary>
public sealed class IdleArcadeMoneyTests : IDisposable
{
    private const int Start = 100;

    /// <summary>Frames an App replay waits before the recorded moves, for the scene's start (a tenth of a real second) to pass.</summary>
    private const int ReplayDelay = 60;

    private static readonly Vector3 Aisle = new(3f, 0f, 4f);
    private static readonly Vector3 Away = new(3f, 0f, 2.6f);

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static PaySection Section => Player.Opening.view.paySection!;

    private static bool MidPayment => Section.payed > 0 && Section.payed < OrbCounterPrice;

    /// <summary>A fresh save holding <see cref="Start"/> coins, as if earned.</summary>
    private void Seed()
    {
        using var player = new Player(_data.Path);
        Player.Scene.Container.Resolve<PlayerSoftCurrencyCollectModel>().Earn(Start, "Test", "Seed", true);
        player.Frames(2);
    }

    private IdleArcadeSaves Saved() => IdleArcadeSaves.Read(_data.Path);

    private static void WalkToPaySpot(Player player) => player.WalkVia(Scene.LockedUnitSpot, "the pay spot", Aisle);

    [Fact]
    public void Walking_off_mid_payment_keeps_the_paid_part_and_the_rest_and_paying_on_after_a_restart_opens_the_counter()
    {
        Seed();
        Assert.Equal(Start, Saved().money);
        using (var player = new Player(_data.Path))
        {
            WalkToPaySpot(player);
            // Two bills thrown, none landed yet: walking off now leaves part of the price unpaid.
            var paying = Player.Scene.Container.Resolve<GraduallyPayingController>();
            Assert.True(player.Until(() => paying.inFlight >= 10, 5f), $"paying began ({paying.inFlight} in the air) [seed {Rand.StartSeed}]");
            player.WalkTo(Away, "off the pay spot");
            // Bills in the air still land and count.
            player.Frames(60);
            Assert.InRange(Section.payed, 1, OrbCounterPrice - 1);
            Assert.Equal(Start - Section.payed, Player.Balance);
            Assert.Empty(Player.Errors());
        }
        var walkedOff = Saved();
        Assert.Equal(Start, walkedOff.money);
        Assert.InRange(walkedOff.paid, 1, OrbCounterPrice - 1);
        Assert.False(walkedOff.open);

        using (var player = new Player(_data.Path))
        {
            Assert.Equal(walkedOff.paid, Section.payed);
            Assert.Equal(OrbCounterPrice - walkedOff.paid, Section.leftToPay);
            Assert.Equal($"${OrbCounterPrice - walkedOff.paid}", ((QueltCore.Content.IdleArcade.PaySpotView)((PaySectionWithPaySpot)Section).paySpot).shown);
            WalkToPaySpot(player);
            Assert.True(player.Until(() => Player.Opening.isOpen, 5f), $"paying the rest opened the counter [seed {Rand.StartSeed}]");
            player.Frames(30);
            Assert.Equal(Start - OrbCounterPrice, Player.Balance);
        }
        var opened = Saved();
        Assert.Equal((true, Start - OrbCounterPrice, Start), (opened.open, opened.balance, opened.money));
    }

    // columns: how the App process ends while the character stands on the pay spot paying
    [Theory]
    [InlineData(9)]  // SIGKILL: no chance to save anything more
    [InlineData(15)] // SIGTERM: the App quits as asked
    public void An_App_stopped_in_the_middle_of_a_payment_neither_loses_nor_makes_money(int signal)
    {
        var script = RecordWalkToPaySpot();
        Seed();
        Assert.Equal(Start, Saved().money);

        using (var app = AppProcess.Start(["--headless", "--realtime", "--scene", Scene.Name, "--frames", "0", "--input", script], _data.Path))
        {
            // Each save of the App is a file put in place in its data folder: look again after each one.
            using var saves = new FileSystemWatcher(_data.Path) { IncludeSubdirectories = true };
            long start = TimeProvider.System.GetTimestamp();
            var seen = Saved();
            while (!(seen.paid > 0 && seen.paid < OrbCounterPrice) && TimeProvider.System.GetElapsedTime(start) < AppProcess.Timeout)
            {
                saves.WaitForChanged(WatcherChangeTypes.All, TimeSpan.FromSeconds(1));
                seen = Saved();
            }
            Assert.True(seen.paid is > 0 and < OrbCounterPrice, $"the App was seen paying: {seen} [seed {Engine.Hosting.HeadlessHost.DefaultSeed}]");
            app.Signal(signal);
            app.WaitForExit();
        }
        var after = Saved();
        Assert.Equal(Start, after.money);
        // A kill loses the bills in the air (never spent); a quit lands them, which may finish the payment.
        if (signal == 9) Assert.False(after.open);

        // A restarted App shows the same money, and paying on from there opens the counter with the balance short by the price.
        var run = AppProcess.Run(["--headless", "--scene", Scene.Name, "--frames", "30"], _data.Path);
        Assert.True(run.ExitCode == 0, $"The App failed:\n{run}");
        Assert.Equal(after, Saved());
        using (var player = new Player(_data.Path))
        {
            Assert.Equal(after.open, Player.Opening.isOpen);
            if (!after.open) Assert.Equal(after.paid, Section.payed);
            WalkToPaySpot(player);
            Assert.True(player.Until(() => Player.Opening.isOpen, 5f), $"paying the rest opened the counter [seed {Rand.StartSeed}]");
            player.Frames(30);
            Assert.Empty(Player.Errors());
        }
        var opened = Saved();
        Assert.Equal((true, Start - OrbCounterPrice, Start), (opened.open, opened.balance, opened.money));
    }

    /// <summary>The pointer moves that walk the character from its start onto the pay spot, recorded on a scratch save and written to a file for the App.</summary>
    private string RecordWalkToPaySpot() => Record(WalkToPaySpot);

    /// <summary>The pointer moves of <paramref name="walk"/> from the character's start, recorded on a scratch save and written to a file for the App.</summary>
    private string Record(Action<Player> walk)
    {
        using var scratch = new TempDataFolder();
        string[] moves;
        using (var player = new Player(scratch.Path))
        {
            walk(player);
            moves = [.. player.Script];
        }
        var path = _data.File("walk.txt");
        File.WriteAllLines(path, moves.Select(Delayed));
        return path;
    }

    private const int Instants = 6;

    // columns: where the character walks (a pile holding all the money, or the pay spot with all of it in the balance), how the App process ends
    [Theory]
    [InlineData("pile", AppProcess.SigKill)]
    [InlineData("pile", AppProcess.SigTerm)]
    [InlineData("pay spot", AppProcess.SigKill)]
    [InlineData("pay spot", AppProcess.SigTerm)]
    public void An_App_stopped_at_any_instant_around_a_pick_up_or_a_payment_neither_loses_nor_makes_money(string where, int signal)
    {
        var pile = where == "pile";
        var script = Record(p =>
        {
            if (pile) p.WalkVia(Scene.UnitPileSpot, "the crate pile", IdleArcadeLoopTests.AisleWest);
            else WalkToPaySpot(p);
        });
        string[] args = ["--headless", "--realtime", "--scene", Scene.Name, "--frames", "0", "--input", script];
        Func<IdleArcadeSaves, bool> moved = pile ? saves => saves.cratePile < Start : saves => saves.paid > 0;
        string Folder(string name)
        {
            var folder = Directory.CreateDirectory(_data.File(name)).FullName;
            IdleArcadeSaves.Seed(folder, balance: pile ? 0 : Start, cratePile: pile ? Start : 0);
            return folder;
        }

        // A first run finds when the money moves on this machine (a payment's first bill lands half a second after
        // it was thrown); the stops are spread from before the first throw until the last bill has landed.
        var moment = AppStops.TimeUntil(args, Folder("timing"), moved, $"money moving at the {where}");
        var seed = 7 * signal + (pile ? 1 : 2);
        var instants = AppStops.Spread(new Random(seed), Instants, moment - TimeSpan.FromSeconds(1.0), moment + TimeSpan.FromSeconds(0.9));
        var outcomes = new List<string>();
        for (var i = 0; i < Instants; i++)
        {
            var instant = $"instant {i} of seed {seed}: signal {signal} {instants[i].TotalMilliseconds:0} ms into a walk to the {where} (money moved at {moment.TotalMilliseconds:0} ms)";
            var folder = Folder($"run{i}");
            var after = AppStops.StopAfter(args, folder, _ => true, instants[i], signal, saves => saves.money == Start, instant);

            var run = AppProcess.Run(["--headless", "--scene", Scene.Name, "--frames", "30"], folder);
            Assert.True(run.ExitCode == 0, $"{instant}: the restarted App failed:\n{run}");
            Assert.True(IdleArcadeSaves.Read(folder) == after, $"{instant}: a restart kept {after}");
            outcomes.Add($"{instants[i].TotalMilliseconds:0} ms: {(moved(after) ? "moved" : "not moved")}, {after}");
        }
        // Aimed at the moment money moves: some stops came before it, some after.
        var movedCount = outcomes.Count(o => o.Contains(": moved", StringComparison.Ordinal));
        Assert.True(movedCount > 0 && movedCount < Instants, $"the stops straddle the money moving at the {where}:\n{string.Join("\n", outcomes)}");
    }

    private static string Delayed(string move)
    {
        var space = move.IndexOf(' ');
        return (int.Parse(move[..space], System.Globalization.CultureInfo.InvariantCulture) + ReplayDelay).ToString(System.Globalization.CultureInfo.InvariantCulture) + move[space..];
    }
}
