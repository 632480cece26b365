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
/// Money in the idle-arcade test scene is never made or lost by paying: whatever happens to a payment into the orb
/// counter's pay spot (walking off, a restart, the App process stopped or killed in the middle), balance + what is
/// paid in + the piles on disk stay what they were. The player starts with <see cref="Start"/> coins and no visitor
/// is ever served (no product reaches a counter), so nothing else moves money.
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
        Assert.False(after.open);

        // A restarted App shows the same money, and paying on from there opens the counter with the balance short by the price.
        var run = AppProcess.Run(["--headless", "--scene", Scene.Name, "--frames", "30"], _data.Path);
        Assert.True(run.ExitCode == 0, $"The App failed:\n{run}");
        Assert.Equal(after, Saved());
        using (var player = new Player(_data.Path))
        {
            Assert.Equal(after.paid, Section.payed);
            WalkToPaySpot(player);
            Assert.True(player.Until(() => Player.Opening.isOpen, 5f), $"paying the rest opened the counter [seed {Rand.StartSeed}]");
            player.Frames(30);
            Assert.Empty(Player.Errors());
        }
        var opened = Saved();
        Assert.Equal((true, Start - OrbCounterPrice, Start), (opened.open, opened.balance, opened.money));
    }

    /// <summary>The pointer moves that walk the character from its start onto the pay spot, recorded on a scratch save and written to a file for the App.</summary>
    private string RecordWalkToPaySpot()
    {
        using var scratch = new TempDataFolder();
        string[] moves;
        using (var player = new Player(scratch.Path))
        {
            WalkToPaySpot(player);
            moves = [.. player.Script];
        }
        var path = _data.File("walk.txt");
        File.WriteAllLines(path, moves.Select(Delayed));
        return path;
    }

    private static string Delayed(string move)
    {
        var space = move.IndexOf(' ');
        return (int.Parse(move[..space], System.Globalization.CultureInfo.InvariantCulture) + ReplayDelay).ToString(System.Globalization.CultureInfo.InvariantCulture) + move[space..];
    }
}
