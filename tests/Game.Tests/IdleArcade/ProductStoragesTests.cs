/*
 * Checks the rules shared by the product storages and those particular to the limited shelf, the
 * infinite box, the storage registry and the view pool. Taking a product has two steps: PreGetOut
 * reserves one, then GetOut hands it over through a callback, or Return gives it back. The
 * theories run the same reservation steps over four kinds of storage built by Make, while the
 * facts look at order, limits, errors and timing. A fresh IdleArcadeWorld per test supplies the
 * storages, products, pool and log.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.IdleArcade;

public sealed class ProductStoragesTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");

    public void Dispose() => _w.Dispose();

    public static TheoryData<string> Kinds => ["limited", "infinite", "carrier", "scattered"];

    /// <summary>A storage of the named kind holding <paramref name="products"/> products (the infinite one holds any number).</summary>
    private ProductStorage Make(string kind, int products)
    {
        // The infinite case ignores the requested count, and a name that matches no case gets the
        // scattered storage. The carrier is filled without animation so its products are in place
        // before the test goes on.
        switch (kind)
        {
            case "limited":
                return _w.Shelf(_a, "Shelf", products);
            case "infinite":
                return _w.Storage<InfiniteProductStorage>(_a, "Box");
            case "carrier":
                var storage = _w.Storage<CarrierProductStorage>(_a, "Pile", s =>
                {
                    var carrier = s.GameObject.AddComponent<ArrangeChildrenProductsCarrier>();
                    carrier._childrenArranger = IdleArcadeWorld.Slots(s.GameObject);
                    carrier._acceptableDataConfigs = [_a];
                });
                for (var i = 0; i < products; i++) storage.carrier.Add(_w.Product(_a), false, null, null);
                return storage;
            default:
                var scattered = _w.Storage<ScatteredProductStorage>(_a, "Floor");
                for (var i = 0; i < products; i++) scattered.AddProduct(_w.Product(_a));
                return scattered;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_takers_at_one_storage_each_get_a_different_product_or_none(string kind)
    {
        var storage = Make(kind, 1);
        var first = storage.PreGetOut();
        Assert.NotNull(first);
        // With one product, the finite kinds have nothing left after the first reservation, so the
        // second taker gets null. The infinite box still reports stock and must give a different
        // view.
        var second = storage.Has() ? storage.PreGetOut() : null;

        Assert.NotSame(first, second);
        if (kind != "infinite")
        {
            Assert.False(storage.Has());
            Assert.Null(storage.PreGetOut());
        }
        var got = new List<ProductView>();
        storage.GetOut(first!, got.Add);
        if (second is not null) storage.GetOut(second, got.Add);
        // Catches one view being handed to both takers, which the reservation checks above would
        // not show by themselves.
        Assert.Equal(got.Count, got.Distinct().Count());
        Assert.Empty(_w.Errors());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_returned_reservation_makes_the_product_available_again(string kind)
    {
        var storage = Make(kind, 1);
        var reserved = storage.PreGetOut()!;
        storage.Return(reserved, false);
        Assert.True(storage.Has());
        Assert.False(storage.IsReserved(reserved));
        var again = storage.PreGetOut();
        Assert.NotNull(again);
        // Only the finite kinds must give the same product back, as it is the only one they hold.
        // The infinite box just has to give something.
        if (kind != "infinite") Assert.Same(reserved, again);
    }

    [Fact]
    public void A_shelf_hands_out_from_the_back_and_a_never_taken_reservation_keeps_its_place()
    {
        var shelf = _w.Shelf(_a, "Shelf", 3);
        var order = shelf.products.ToArray();
        Assert.Same(order[2], shelf.PreGetOut());
        Assert.Same(order[1], shelf.PreGetOut());
        // Reserving does not remove a product from the list, so returning one that was never taken
        // must not append it again or move it. The order stays 0, 1, 2 even though 2 and 1 were
        // both reserved.
        shelf.Return(order[2], true);
        Assert.Equal(order, shelf.products);
    }

    // max, products, promised, full
    [Theory]
    [InlineData(-1, 9, 0, false)]
    [InlineData(3, 3, 1, true)]
    [InlineData(3, 2, 1, false)]
    public void A_shelf_is_full_by_its_placed_products_only(int max, int products, int promised, bool full)
    {
        // A maximum of -1 means no limit, so nine products do not fill the shelf. With a maximum
        // of 3, two placed and one promised is still not full, because promises are left out here,
        // unlike in a carrier's HasSpace.
        var shelf = _w.Shelf(_a, "Shelf", 0);
        shelf._maxAmount = max;
        shelf.Add(products);
        for (var i = 0; i < promised; i++) shelf.PreAdd(_w.Product(_a));
        Assert.Equal(full, shelf.IsMax());
    }

    [Fact]
    public void Returning_to_a_full_shelf_sends_the_product_to_the_pool_and_still_tells_it()
    {
        var shelf = _w.Shelf(_a, "Shelf", 2);
        shelf._maxAmount = 2;
        // The shelf already holds 2 of 2, so this extra product has no place to return to. It ends
        // up inactive in the pool and no longer owned by the shelf, but its return signal must
        // still fire once.
        var stray = shelf.Spawn();
        var told = 0;
        stray.onReturnToStorage.On(_ => told++);
        shelf.Return(stray, false);
        Assert.Equal(1, told);
        Assert.False(stray.GameObject.ActiveSelf);
        Assert.Equal(1, _w.Pool.PooledCount("a"));
        Assert.False(shelf.IsOwnerOf(stray));
    }

    [Fact]
    public void Getting_out_a_product_the_storage_does_not_hold_raises()
    {
        var shelf = _w.Shelf(_a, "Shelf", 1);
        // The stranger is of the same kind as the shelf's products, so matching the kind is not
        // enough to be taken out. The message carries the product's name and then its kind id.
        var stranger = _w.Product(_a, "Stranger");
        var e = Assert.Throws<InvalidOperationException>(() => shelf.GetOut(stranger, _ => { }));
        Assert.Equal("Product is not list Stranger a", e.Message);
        var box = _w.Storage<InfiniteProductStorage>(_a, "Box");
        Assert.Throws<InvalidOperationException>(() => box.GetOut(stranger, _ => { }));
    }

    [Fact]
    public void Returning_five_products_with_animation_staggers_them_by_a_twentieth_of_a_second()
    {
        var box = _w.Storage<InfiniteProductStorage>(_a, "Box");
        // ToList makes the five reservations happen here and once only. Without it, each later
        // pass over the sequence would reserve new products.
        var products = Enumerable.Range(0, 5).Select(_ => box.PreGetOut()!).ToList();
        foreach (var p in products) box.GetOut(p, _ => { });
        var backAt = new float[5];
        for (var i = 0; i < 5; i++)
        {
            // The callback needs its own copy of the index. A for loop has one shared variable,
            // which would be 5 by the time the products land and would fall outside the array.
            var k = i;
            products[i].onReturnToStorage.On(_ => backAt[k] = Time.ScaledTime);
        }
        var start = Time.ScaledTime;
        box.Return(products, true);
        // The first product lands after about 0.5 s and the fifth 4 × 0.05 s later, at about 0.7
        // s, so 0.8 s covers all five. The ranges allow for landings falling on whole frames.
        _w.Advance(0.8f);
        for (var i = 1; i < 5; i++) Assert.InRange(backAt[i] - backAt[i - 1], 0.04f, 0.06f);
        Assert.InRange(backAt[0] - start, 0.49f, 0.52f);
    }

    [Fact]
    public void The_registry_returns_each_storage_only_its_own_products_in_one_call()
    {
        var one = _w.Shelf(_a, "One", 0);
        var two = _w.Shelf(_a, "Two", 0);
        var p1 = one.Spawn();
        var p2 = two.Spawn();
        var p3 = one.Spawn();
        var calls = new List<(string, int)>();
        one.onChange.On(() => calls.Add(("One", one.products.Count)));
        two.onChange.On(() => calls.Add(("Two", two.products.Count)));

        // The products of the two shelves are mixed in the argument, yet each shelf must report a
        // single change with its final count: 2 for p1 and p3, 1 for p2.
        _w.Storages.Return([p1, p2, p3], false);

        Assert.Equal([("One", 2), ("Two", 1)], calls);
        Assert.Equal(2, _w.Storages.GetStoragesById("a").Count);
    }

    [Fact]
    public void The_pool_keeps_a_view_once_and_gives_back_the_last_despawned()
    {
        var first = _w.Product(_a);
        var second = _w.Product(_a);
        _w.Pool.Despawn(first);
        // Despawning the same view twice must not store it twice, or two later spawns would share
        // one object. The pool therefore counts 2 after three calls, and the last one in, second,
        // comes out first.
        _w.Pool.Despawn(first);
        _w.Pool.Despawn(second);
        Assert.Equal(2, _w.Pool.PooledCount("a"));
        var again = _w.Pool.Spawn(_a, null);
        Assert.Same(second, again);
        Assert.True(again.GameObject.ActiveSelf);
    }
}
