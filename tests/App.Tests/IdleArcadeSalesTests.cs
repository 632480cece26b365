using System.Numerics;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;
using Player = App.Tests.IdleArcadePlayer;
using Scene = QueltCore.Content.IdleArcade.IdleArcadeTestScene;

namespace App.Tests;

/// <summary>
/// Visitors buying crates at the crate counter of the idle-arcade test scene, from a save whose counter is already
/// stocked: each sale moves a crate out of the stock and its price onto the pile, and the player collects the pile.
/// </summary>
public sealed class IdleArcadeSalesTests : IDisposable
{
    private const int Stocked = 6;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_player_standing_on_the_crate_pile_takes_each_payment_as_it_lands()
    {
        IdleArcadeSaves.Seed(_data.Path, crateStock: Stocked);
        using var player = new Player(_data.Path);
        var crates = Player.Counter(Scene.UnitName);
        var pile = crates.view.moneyStorage;
        player.WalkVia(Scene.UnitPileSpot, "the crate pile", IdleArcadeLoopTests.AisleWest);

        // Watched sale by sale: the pile never gathers more than the payment whose bills are landing.
        var most = 0;
        player.OnFrame = () => most = Math.Max(most, pile.amountCollected);
        Assert.True(player.Until(() => crates.stock.savedCount == 0, 120f), $"visitors bought every crate ({crates.stock.savedCount} left)");
        Assert.True(player.Until(() => pile.amountCollected == 0 && Player.Balance == Stocked * CratePrice, 3f),
            $"the payments landed on the character (pile {pile.amountCollected}, balance {Player.Balance})");
        player.OnFrame = null;
        Assert.Equal(CratePrice, most);
        Assert.True(Vector3.Distance(Player.Position with { Y = 0f }, Scene.UnitPileSpot) < 0.5f, $"the character stayed on the pile (at {Player.Position})");
        Assert.Empty(Player.Errors());
    }

    /// <summary>Instants per signal: each is a fresh App on a fresh copy of the stocked save.</summary>
    private const int Instants = 6;

    /// <summary>Money and crates of the crate counter together: a sale only turns one into the other.</summary>
    private static bool SaleKept(IdleArcadeSaves saves) => saves.balance + saves.cratePile + saves.crateStock * CratePrice == Stocked * CratePrice;

    // columns: how the App process ends a seeded instant after the first sale was written
    [Theory]
    [InlineData(AppProcess.SigKill)]
    [InlineData(AppProcess.SigTerm)]
    public void An_App_stopped_at_any_instant_of_a_sale_keeps_the_crate_or_its_price_on_the_pile(int signal)
    {
        var random = new Random(2026 + signal);
        for (var i = 0; i < Instants; i++)
        {
            var delay = TimeSpan.FromSeconds(random.NextDouble() * 0.6);
            var instant = $"instant {i} of seed {2026 + signal}: signal {signal} {delay.TotalMilliseconds:0} ms after the first sale was saved";
            var folder = Directory.CreateDirectory(_data.File($"run{i}")).FullName;
            IdleArcadeSaves.Seed(folder, crateStock: Stocked);

            var after = AppStops.StopAfter(["--headless", "--realtime", "--scene", Scene.Name, "--frames", "0"], folder,
                seen => seen.crateStock < Stocked, delay, signal, SaleKept, instant);
            Assert.True(after.crateStock < Stocked, $"{instant}: a sale was kept: {after}");

            // A restarted App goes on from there: the stack shows what was kept, and the money is still whole.
            var run = AppProcess.Run(["--headless", "--scene", Scene.Name, "--frames", "30"], folder);
            Assert.True(run.ExitCode == 0, $"{instant}: the restarted App failed:\n{run}");
            var restarted = IdleArcadeSaves.Read(folder);
            Assert.True(SaleKept(restarted), $"{instant}: after a restart: {restarted}");
        }
    }
}
