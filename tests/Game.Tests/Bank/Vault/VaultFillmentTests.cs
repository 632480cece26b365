/*
 * Checks how the vault looks for a given fill and dome variant. The bar and the pile read the same
 * fill differently: the bar counts from the previous capacity, the pile from zero and through the
 * variant's curve. The first test sets the variant, then the fill, then calls Validate to refresh
 * the views. The second steps one vault through its variants and checks which parts are shown and
 * where the interaction and money places move.
 */
using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>The vault's pile and bar for a saved fill, per dome variant (capacities 10, 30 and 60).</summary>
public sealed class VaultFillmentTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly VaultWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Fill 20 in variant 1 gives the bar (20 - 10) / (30 - 10) = 0.5 but the pile 20 / 30. Fill 4
    /// lies below that stage's start, so the bar clamps to 0 while the pile still reads 4 / 30.
    /// Fill 25 in variant 0 exceeds the capacity of 10 and clamps both to 1.
    /// </summary>
    [Theory]
    // columns: dome variant, saved fill, the bar's progress within the milestone, the fraction the pile's curve is read at
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(0, 5, 0.5f, 0.5f)]
    [InlineData(1, 20, 0.5f, 20f / 30f)]
    [InlineData(1, 10, 0f, 10f / 30f)]
    [InlineData(1, 4, 0f, 4f / 30f)]
    [InlineData(2, 45, 0.5f, 0.75f)]
    [InlineData(2, 60, 1f, 1f)]
    [InlineData(0, 25, 1f, 1f)]
    public void The_bar_shows_the_progress_within_the_milestone_and_the_pile_follows_its_variants_curve(int variant, int fill, float bar, float fraction)
    {
        _world.Build();
        _world.Vault.SetDomeVariant(variant);
        _world.Record.value.fillAmount = fill;
        // The fill was written directly to the record, so the views are brought up to date by this
        // call before they are read.
        _world.Collect.Validate(false);

        var expectedRatio = VaultWorld.Curves[variant].Evaluate(fraction);
        Assert.Equal(bar, _world.Bar._sliders[variant].Value, 3);
        Assert.Equal(expectedRatio, _world.Fillment.fillRatio, 3);
        // The pile's rise grows with the variant: a ratio of 0.5 lifts it by 0.5 in variant 0 and
        // by 1.5 in variant 2.
        Assert.Equal(expectedRatio * (variant + 1), _world.Fillment.Transform.LocalPosition.Y, 3);
        Assert.Equal((VaultWorld.Capacities[variant], variant == 0 ? 0 : VaultWorld.Capacities[variant - 1]),
            (_world.Fillment.capacity, _world.Fillment.prevCapacity));
    }

    [Fact]
    public void A_dome_variant_shows_its_own_pile_collider_dome_and_places_and_the_bigger_domes_cover_the_tunnel()
    {
        var vault = _world.Build();
        Assert.Same(vault, _world.Refs.vaultUnitView);
        // columns of each row: tunnel 0, tunnel 1 (platform parts follow the tunnel parts)
        var parts = new List<(bool, bool)>();
        for (var variant = 0; variant < 3; variant++)
        {
            vault.SetDomeVariant(variant);
            Assert.Equal(variant, vault.domeVariant);
            // Comparing the whole list of shown indexes also proves that the other variants are
            // hidden.
            Assert.Equal([variant], ShownIndexes(vault._domeVariants));
            Assert.Equal([variant], ShownIndexes(_world.Fillment._pileVariants));
            Assert.Equal([variant], ShownIndexes(_world.Fillment._colliderVariants));
            Assert.Equal(vault._interactItemPositions[variant].Position, vault.interactItem.Transform.Position);
            Assert.Equal(vault._moneyStoragePositions[variant].Position, vault.moneyStorageModule!.Transform.Position);
            Assert.Equal(vault._tunnelParts.Select(p => p.GameObject.ActiveSelf), vault._platformParts.Select(p => p.GameObject.ActiveSelf));
            parts.Add((vault._tunnelParts[0].GameObject.ActiveSelf, vault._tunnelParts[1].GameObject.ActiveSelf));
        }
        // One row per variant: the smallest dome leaves both tunnel parts visible, the next hides
        // part 1 and the biggest hides both.
        Assert.Equal([(true, true), (true, false), (false, false)], parts);

        // Indexes out of range are clamped to the nearest variant, 7 to 2 and -1 to 0, instead of
        // throwing.
        vault.SetDomeVariant(7);
        Assert.Equal(2, vault.domeVariant);
        vault.SetDomeVariant(-1);
        Assert.Equal(0, vault.domeVariant);
    }

    /// <summary>
    /// Looks at each object's own active flag, so a hidden parent does not change the answer.
    /// </summary>
    private static int[] ShownIndexes(List<Engine.Core.Transform> list) =>
        list.Select((t, i) => (t, i)).Where(p => p.t.GameObject.ActiveSelf).Select(p => p.i).ToArray();
}
