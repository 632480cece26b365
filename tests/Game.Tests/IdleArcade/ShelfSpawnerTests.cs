/*
 * Tests the automatic refill of a product shelf, both as a plain shelf and as a unit that must be
 * bought first. Shelf assembles the storage, spawner and optional pay section, and the tests then
 * advance simulated time and read the shelf's count.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.IdleArcade;

public sealed class ShelfSpawnerTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");

    public void Dispose() => _w.Dispose();

    /// <summary>A shelf of at most <paramref name="max"/> with a 0.5 s spawner; optionally a unit with an unpaid pay section.</summary>
    private (LimitedProductStorage shelf, UnitPaySection? pay) Shelf(int max, bool unit)
    {
        UnitPaySection? pay = null;
        // The callback sets up the storage and also assigns pay, so pay is filled in only once
        // this call has run it.
        var shelf = _w.Storage<LimitedProductStorage>(_a, "Shelf", s =>
        {
            s._childrenArranger = IdleArcadeWorld.Slots(s.GameObject);
            s._maxAmount = max;
            if (unit)
            {
                s.GameObject.AddComponent<ProductStorageUnitView>();
                pay = new GameObject("Pay", s.Transform).AddComponent<UnitPaySection>();
            }
            s.GameObject.AddComponent<VerticalAutoSpawnerToLimitedProductStorage>()._spawnTime = 0.5f;
        });
        return (shelf, pay);
    }

    [Fact]
    public void A_shelf_fills_at_start_then_gets_one_product_per_spawn_time_back_up_to_its_maximum()
    {
        var (shelf, _) = Shelf(4, unit: false);
        // Four products within 0.3 s is less than one 0.5 s spawn time, so the first fill does not
        // go through the timed spawning that later replaces products.
        _w.Advance(0.3f);
        Assert.Equal(4, shelf.count);
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        // The start delay is at most 3 s; each product then takes 0.5 s to make and 1 s to drop in.
        _w.Advance(3f + 2 * 1.5f + 0.6f);
        Assert.Equal(4, shelf.count);
        // Two more seconds are four spawn times, enough to show that a full shelf gets nothing
        // beyond its maximum.
        _w.Advance(2f);
        Assert.Equal(4, shelf.count);
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void A_shelf_that_is_an_unbought_unit_spawns_nothing_until_its_pay_section_is_paid()
    {
        var (shelf, pay) = Shelf(3, unit: true);
        // A plain shelf is full after 0.3 s, so an empty one after a full second shows that the
        // unpaid unit is holding the spawner back.
        _w.Advance(1f);
        Assert.Equal(0, shelf.count);
        // Sends the paid signal directly, without going through a payment. The shelf then fills at
        // once, just as a plain one does at start.
        pay!.onPayed.Dispatch(pay);
        _w.Advance(0.3f);
        Assert.Equal(3, shelf.count);
        Assert.Empty(_w.Errors());
    }
}
