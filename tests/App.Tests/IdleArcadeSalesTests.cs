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
}
