/*
 * Checks the stack of products a character or storage carries: its capacity, slot order, animated
 * adds, removal, and the clean-up of promises and locks. PreAdd promises a place, and Add puts the
 * product in the list at once but counts it only when it lands. Because of that gap, the tests
 * compare products, count and the callbacks at chosen moments while the world advances. Misuse
 * such as adding twice or removing a missing product is logged and not thrown, so those tests read
 * the world's error list.
 */
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.IdleArcade;

public sealed class ProductsCarrierTests : IDisposable
{
    private const float Dt = IdleArcadeWorld.Dt;

    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");
    private readonly ProductDataConfig _b = IdleArcadeWorld.Kind("b");

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Adds without animation, so the product is counted straight away and a test can go on without
    /// advancing time.
    /// </summary>
    private ProductView Placed(ProductsCarrier carrier, ProductDataConfig kind, string name)
    {
        var product = _w.Product(kind, name);
        carrier.Add(product, false, null, null);
        return product;
    }

    // capacity, placed, promised, has space, has space without promises
    [Theory]
    [InlineData(-1, 9, 1, true, true)]
    [InlineData(3, 2, 1, false, true)]
    [InlineData(3, 3, 0, false, false)]
    [InlineData(3, 1, 1, true, true)]
    public void Space_counts_promised_products_unless_asked_not_to(int capacity, int placed, int promised, bool space, bool spaceWithoutPromised)
    {
        // A capacity of -1 means no limit. With capacity 3, two placed and one promised leave no
        // space, but HasSpace(false) looks at the two placed only and says yes. Promises do not
        // raise count in either case.
        var carrier = _w.Carrier("Stack", capacity, _a);
        for (var i = 0; i < placed; i++) Placed(carrier, _a, "p" + i);
        for (var i = 0; i < promised; i++) carrier.PreAdd(_w.Product(_a));
        Assert.Equal((space, spaceWithoutPromised), (carrier.HasSpace(), carrier.HasSpace(false)));
        Assert.Equal(placed, carrier.count);
    }

    [Fact]
    public void Products_stack_oldest_first_in_their_slots_and_the_top_of_a_kind_is_taken_first()
    {
        var carrier = _w.Carrier("Stack", -1, _a, _b);
        var a1 = Placed(carrier, _a, "a1");
        var b1 = Placed(carrier, _b, "b1");
        var a2 = Placed(carrier, _a, "a2");

        Assert.Equal([a1, b1, a2], carrier.products);
        // Slots lie 0.1 apart in height, so the positions prove the order. Rounding to three
        // places hides floating-point noise.
        Assert.Equal([0f, 0.1f, 0.2f], carrier.products.Select(p => MathF.Round(p.Transform.LocalPosition.Y, 3)));
        Assert.Same(a2, carrier.GetAnyOf([_a, _b]));
        Assert.Same(a2, carrier.GetOutLast(_a));
        // After a2 is gone, the last product of this kind is a1, although b1 lies above it. Lookup
        // by kind skips other kinds in the stack.
        Assert.Same(a1, carrier.GetLast(_a));
        // A kind that is not carried gives null and a logged error, not an exception.
        Assert.Null(carrier.GetOutLast(IdleArcadeWorld.Kind("c")));
        Assert.Contains("Can't find product with id c", _w.Errors());
    }

    [Fact]
    public void The_count_lags_the_flight_and_rises_when_the_product_lands()
    {
        var carrier = _w.Carrier("Stack", -1, _a);
        var product = _w.Product(_a);
        var changes = 0;
        carrier.onChange.On(() => changes++);
        carrier.PreAdd(product);
        Assert.Equal(0, carrier.count);
        var landed = 0;
        carrier.Add(product, true, () => landed++, null);

        Assert.Contains(product, carrier.products);
        Assert.Equal(0, carrier.count);
        // onChange fires when the product joins the list, before count rises. A listener that
        // reads count at that moment still sees the old value.
        Assert.Equal(1, changes);
        // At 0.15 s the product is still flying, and by 0.35 s it has landed, raised count, run
        // the callback and come to rest at its slot's origin.
        _w.Advance(0.15f);
        Assert.Equal((0, 0), (carrier.count, landed));
        _w.Advance(0.2f);
        Assert.Equal((1, 1), (carrier.count, landed));
        Assert.True(Vector3.Distance(Vector3.Zero, product.Transform.LocalPosition) < 1e-3f, product.Transform.LocalPosition.ToString());
    }

    [Fact]
    public void A_second_add_while_locked_only_unlocks_and_after_landing_is_logged()
    {
        var carrier = _w.Carrier("Stack", -1, _a);
        var product = _w.Product(_a, "p");
        carrier.PreAdd(product);
        carrier.Add(product, true, null, null);
        // This call meets a product whose animated add is still under way. It completes that add
        // and brings count to 1 without listing the product again; only the third call, after
        // landing, is an error.
        carrier.Add(product, false, null, null);
        Assert.Equal(1, carrier.count);
        Assert.Empty(_w.Errors());

        carrier.Add(product, false, null, null);
        Assert.Contains("Product Carrier Stack already contains p", _w.Errors());
        Assert.Single(carrier.products);
    }

    // which of three to take out (0 bottom, 2 top), re-lay switch, heights of the two left
    [Theory]
    [InlineData(2, true, new[] { 0f, 0.1f })]
    [InlineData(0, true, new[] { 0f, 0.1f })]
    [InlineData(1, true, new[] { 0f, 0.1f })]
    [InlineData(0, false, new[] { 0.1f, 0.2f })]
    public void Taking_out_a_lower_product_re_lays_the_stack(int index, bool rearrange, float[] heights)
    {
        var carrier = _w.Carrier("Stack", -1, _a);
        carrier._rearrangeOnGetOut = rearrange;
        var products = new[] { Placed(carrier, _a, "p0"), Placed(carrier, _a, "p1"), Placed(carrier, _a, "p2") };
        // With re-laying on, the two left always end at 0 and 0.1. With it off, taking the bottom
        // one leaves the others at 0.1 and 0.2, with a gap below them. The short advance gives
        // products time to move down.
        carrier.GetOut(products[index]);
        _w.Advance(0.1f);

        Assert.Equal(heights, carrier.products.Select(p => MathF.Round(p.Transform.LocalPosition.Y, 3)));
        carrier.GetOut(products[index]);
        Assert.Contains("Doesn't contain this product: p" + index, _w.Errors());
    }

    [Fact]
    public void Stopping_a_giver_returns_every_promise_and_leaves_the_count()
    {
        var shelf = _w.Shelf(_a, "Shelf", 3);
        var carrier = _w.Carrier("Stack", -1, _a);
        Placed(carrier, _b, "b");
        var first = shelf.PreGetOut()!;
        var second = shelf.PreGetOut()!;
        carrier.PreAdd(first);
        carrier.PreAdd(second);

        // Each product is held twice, as a reservation on the shelf and as a promise on the
        // carrier. Stopping the giver must undo both sides, so the shelf has its three products
        // free again and the carrier keeps just the one placed before.
        carrier.OnAddingStopped(shelf);

        Assert.Equal(1, carrier.count);
        Assert.True(carrier.IsEmpty() is false && carrier.products.Count == 1);
        Assert.False(shelf.IsReserved(first) || shelf.IsReserved(second));
        Assert.Equal(3, shelf.products.Count);
    }

    [Fact]
    public void A_drop_releases_the_locks_of_the_dropped_products()
    {
        var carrier = _w.Carrier("Stack", -1, _a);
        var flying = _w.Product(_a);
        carrier.Add(flying, true, null, null);
        var reserved = Placed(carrier, _a, "r");
        carrier.GetLast(_a, true);

        // At the drop one product is still in flight and the other was reserved through GetLast.
        // If either lock outlived the drop, the next product would be miscounted, so count must be
        // exactly 1.
        carrier.DropAll(false);
        Placed(carrier, _a, "next");

        Assert.Equal(1, carrier.count);
        Assert.NotSame(reserved, carrier.GetLast(_a));
    }

    [Fact]
    public void A_carrier_destroyed_while_an_add_waits_never_completes_it()
    {
        var blocking = new GameObject("Blocker").AddComponent<HoldingCarrier>();
        blocking._childrenArranger = IdleArcadeWorld.Slots(blocking.GameObject);
        blocking._acceptableDataConfigs = [_a];
        _w.Container.InjectGameObject(blocking.GameObject);
        // Holding makes the add below wait. Both the onAddComplete signal and the add's own
        // callback raise landed, so 0 means that neither ran.
        blocking.Hold(true);
        var landed = 0;
        var product = _w.Product(_a);
        blocking.onAddComplete.On((_, _, _) => landed++);
        blocking.Add(product, false, () => landed++, null);
        _w.Advance(0.05f);
        Assert.Equal(0, landed);
        GameObject.Destroy(blocking.GameObject);
        // One frame passes after the destroy before the hold is lifted. Lifting it would normally
        // let the add finish, so landed staying at 0 shows that the wait ended with the carrier.
        _w.Advance(Dt);
        blocking.Hold(false);
        _w.Advance(0.05f);
        Assert.Equal(0, landed);
        Assert.Empty(_w.Errors());
    }

    /// <summary>
    /// Gives the test a switch for the inherited flag that adds wait on, so a wait can be held for
    /// as long as needed without a real animation.
    /// </summary>
    private sealed class HoldingCarrier : ArrangeChildrenProductsCarrier
    {
        public void Hold(bool value) => isWaitingSomeAnimationToComplete = value;
    }
}
