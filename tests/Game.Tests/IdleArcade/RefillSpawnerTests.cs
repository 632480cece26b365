/*
 * Checks the spawner that stocks a unit's shelf when the unit is paid for and refills it after
 * products are taken. Dispatching onPayed on the pay section brings in the starting stock. After
 * that, takers announce themselves with PrepareToGetOut and sign off with FinishGetOut, and the
 * refill waits until the last of them has signed off.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.IdleArcade;

public sealed class RefillSpawnerTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");

    public void Dispose() => _w.Dispose();

    /// <summary>A unit's shelf of at most <paramref name="max"/> (ten arranger slots) with a refill spawner and an unpaid pay section.</summary>
    private (LimitedProductStorage shelf, UnitPaySection pay) Shelf(int max, int atStart)
    {
        // Filled inside the setup callback below, which runs before Storage returns, so the tuple
        // never carries the null placeholder.
        UnitPaySection pay = null!;
        var shelf = _w.Storage<LimitedProductStorage>(_a, "Shelf", s =>
        {
            s._childrenArranger = IdleArcadeWorld.Slots(s.GameObject);
            s._maxAmount = max;
            s.GameObject.AddComponent<ProductStorageUnitView>();
            pay = new GameObject("Pay", s.Transform).AddComponent<UnitPaySection>();
            s.GameObject.AddComponent<RefillAutoSpawnerToLimitedProductStorage>()._spawnAmountAtStart = atStart;
        });
        return (shelf, pay);
    }

    [Theory]
    // start amount (-1: the arranger's ten places), shelf count once paid
    [InlineData(3, 3)]
    [InlineData(-1, 10)]
    public void The_start_amount_lands_at_once_when_the_unit_is_paid_and_not_before(int atStart, int placed)
    {
        var (shelf, pay) = Shelf(10, atStart);
        _w.Advance(1f);
        // A full second without payment must bring no stock. After the dispatch the count is
        // checked with no time passing, so the starting amount has to be there at once.
        Assert.Equal(0, shelf.count);
        pay.onPayed.Dispatch(pay);
        Assert.Equal(placed, shelf.count);
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void A_finished_take_refills_what_is_missing_but_not_while_someone_is_still_taking()
    {
        var (shelf, pay) = Shelf(4, 4);
        pay.onPayed.Dispatch(pay);
        // Two takers are announced, so the first FinishGetOut leaves one still taking. The shelf
        // stays at 4 - 2 = 2 even after 1.5 s.
        shelf.PrepareToGetOut(null);
        shelf.PrepareToGetOut(null);
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        shelf.FinishGetOut(null);
        _w.Advance(1.5f);
        Assert.Equal(2, shelf.count);

        shelf.FinishGetOut(null);
        // Both are promised at once; each grows and drops for 1 s, the second 0.05 s later.
        Assert.Equal(4, shelf.count);
        // The second product is done at about 1.05 s, so 1.2 s covers both. The count must still
        // be 4, which shows that landing does not count a promised product a second time.
        _w.Advance(1.2f);
        Assert.Equal(4, shelf.count);
        Assert.Empty(_w.Errors());
    }
}
