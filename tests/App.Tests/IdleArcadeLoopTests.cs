using Engine.Mathematics;
using System.Numerics;
using Engine.Navigation;
using QueltCore.Content.IdleArcade;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;
using Player = App.Tests.IdleArcadePlayer;
using Scene = QueltCore.Content.IdleArcade.IdleArcadeTestScene;

namespace App.Tests;

/// <summary>
/// The idle-arcade test scene's main road played from a fresh save by a scripted player who only drags the
/// on-screen joystick: crates from the shelf to the crate counter until the visitors' payments cover the orb
/// counter, the pile picked up, the orb counter paid for at its pay spot, orbs brought to it and visitors served
/// there; then the App itself is started on the same data folder and what was saved is checked, and the scene is
/// opened once more to see the pile and the open counter come back.
/// </summary>
public sealed class IdleArcadeLoopTests : IDisposable
{
    /// <summary>The aisle between the shelves and the counters, walked to go round the counters.</summary>
    public static readonly Vector3 AisleWest = new(-5.4f, 0f, 4f);
    public static readonly Vector3 AisleEast = new(6.2f, 0f, 4f);

    /// <summary>Where the fence across the orb counter's line stands until the counter opens.</summary>
    private static readonly Vector3 FenceSpot = Scene.LockedUnitPosition + new Vector3(0f, 0f, 2.2f);

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static void BringCrates(Player player)
    {
        player.WalkTo(Scene.ShelfSpot, "the shelf");
        Assert.True(player.Until(() => Player.CarryStack.count == CarryCapacity, 30f), $"the stack filled at the shelf ({Player.CarryStack.count}) [seed {Rand.StartSeed}]");
        player.WalkTo(Scene.UnitSpot, "the crate counter");
        Assert.True(player.Until(() => Player.CarryStack.count == 0, 10f), $"the crates went over to the counter [seed {Rand.StartSeed}]");
    }

    [Fact]
    public void A_player_serves_visitors_until_the_orb_counter_is_affordable_opens_it_and_visitors_use_it_and_a_restarted_App_keeps_it_all()
    {
        Assert.Equal(new IdleArcadeSaves(0d, false, 0, 0, 0, 0, 0), IdleArcadeSaves.Read(_data.Path));
        IdleArcadeSaves beforeRestart;
        using (var player = new Player(_data.Path))
        {
            var crates = Player.Counter(Scene.UnitName);
            var orbs = Player.Counter(Scene.LockedUnitName);
            Assert.False(Player.Opening.isOpen);
            Assert.Single(Player.Router.open);
            Assert.False(PathGraphs.Main!.GetNearest(FenceSpot)!.Walkable, $"the fence blocks the orb counter's line [seed {Rand.StartSeed}]");

            // Two stacks of crates: the visitors' payments for them cover the orb counter.
            BringCrates(player);
            BringCrates(player);
            Assert.True(player.Until(() => crates.view.moneyStorage.amountCollected >= OrbCounterPrice, 90f),
                $"visitors paid into the crate pile ({crates.served} served, pile {crates.view.moneyStorage.amountCollected})");
            Assert.True(crates.view.moneyStorage.billsCount > 0, $"the pile shows bills [seed {Rand.StartSeed}]");
            Assert.Equal(0d, Player.Balance);

            player.WalkVia(Scene.UnitPileSpot, "the crate pile", AisleWest);
            // The balance rises as the bills land on the character.
            Assert.True(player.Until(() => Player.Balance >= OrbCounterPrice, 5f), $"the pile went to the balance (balance {Player.Balance}) [seed {Rand.StartSeed}]");

            // Every fall of the balance on the way is a bill paid in (bills of the pile may still land on the character meanwhile).
            var trace = new System.Text.StringBuilder();
            var lastSeen = Player.Balance;
            var spent = 0d;
            void Watch()
            {
                if (Player.Balance == lastSeen) return;
                trace.Append($" {lastSeen}->{Player.Balance}");
                spent += Math.Max(0d, lastSeen - Player.Balance);
                lastSeen = Player.Balance;
            }
            player.OnFrame = Watch;
            player.WalkVia(Scene.LockedUnitSpot, "the orb counter's pay spot", AisleWest, new Vector3(2.4f, 0f, 4f));
            Assert.True(player.Until(() => Player.Opening.isOpen && orbs.view.isActive, 10f), $"paying opened the orb counter [seed {Rand.StartSeed}]");
            player.OnFrame = null;
            Assert.True(spent == OrbCounterPrice, $"the balance fell by the price, bill by bill:{trace} [seed {Rand.StartSeed}]");
            Assert.Equal(2, Player.Router.open.Count);
            Assert.True(PathGraphs.Main!.GetNearest(FenceSpot)!.Walkable, $"the opened counter's line is walkable [seed {Rand.StartSeed}]");

            player.WalkVia(Scene.BoxSpot, "the orb box", AisleEast, new Vector3(6.2f, 0f, -0.3f));
            Assert.True(player.Until(() => Player.CarryStack.count == CarryCapacity, 20f), $"the stack filled with orbs [seed {Rand.StartSeed}]");
            player.WalkVia(Scene.LockedUnitSpot, "the orb counter", new Vector3(6.2f, 0f, -0.3f), AisleEast, new Vector3(2.4f, 0f, 4f));
            Assert.True(player.Until(() => orbs.served >= 2, 90f), $"visitors were served at the orb counter ({orbs.served}) [seed {Rand.StartSeed}]");
            Assert.True(orbs.view.moneyStorage.amountCollected >= 2 * OrbPrice, $"they paid into the orb pile [seed {Rand.StartSeed}]");
            Assert.Empty(Player.Errors());
            player.Frames(30);
            beforeRestart = new IdleArcadeSaves(Player.Balance, Player.Opening.isOpen, OrbCounterPrice, crates.view.moneyStorage.amountCollected,
                orbs.view.moneyStorage.amountCollected, crates.stock.savedCount, orbs.stock.savedCount);
        }
        Assert.Equal(beforeRestart, IdleArcadeSaves.Read(_data.Path));

        var run = AppProcess.Run(["--headless", "--scene", Scene.Name, "--frames", "30"], _data.Path);
        Assert.True(run.ExitCode == 0, $"The App failed:\n{run}");
        Assert.DoesNotContain("[Exception]", run.Output);
        Assert.DoesNotContain("[Error]", run.Output);
        var afterRestart = IdleArcadeSaves.Read(_data.Path);
        Assert.Equal(beforeRestart, afterRestart);
        Assert.True(afterRestart.open && afterRestart.orbPile > 0 && afterRestart.balance > 0, $"something to keep: {afterRestart} [seed {Rand.StartSeed}]");

        using var again = new Player(_data.Path);
        var pile = Player.Counter(Scene.LockedUnitName).view.moneyStorage;
        Assert.True(Player.Counter(Scene.LockedUnitName).view.isActive, $"the orb counter is open again [seed {Rand.StartSeed}]");
        Assert.Equal((int)Math.Ceiling(afterRestart.orbPile / (double)MoneyPerBill), pile.billsCount);
        Assert.Equal(afterRestart.balance, Player.Balance);
        Assert.Empty(Player.Errors());
    }
}
