/*
 * Checks how characters take products from storage shelves: pace, limits, sharing, waiting, and
 * what happens when a character leaves. Interact starts the taking, Advance lets the timed
 * transfers run, and StopInteraction ends it, so most tests follow that order. The outcome is read
 * from the carrier's count, the shelf's products and its number of open get-out requests. The Max
 * and Enough signals are gathered from the hub into one list, which also shows how often each was
 * raised.
 */
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.IdleArcade;

public sealed class CollectingFromStoragesTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");
    private readonly List<string> _signals = [];

    public CollectingFromStoragesTests()
    {
        // Subscribed before any test body runs, so a signal raised as soon as an interaction
        // starts is caught too.
        _w.Hub.Get<IASgnl.Misc.Max>().On(_ => _signals.Add("max"));
        _w.Hub.Get<IASgnl.Misc.Enough>().On(_ => _signals.Add("enough"));
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_character_takes_one_product_per_interval_until_its_stack_is_full()
    {
        var shelf = _w.Shelf(_a, "Shelf", 5);
        var hero = _w.Character("Hero", 3, _a);
        _w.Interact(hero, shelf);
        _w.Advance(1f);

        Assert.Equal(3, hero.Carrier.count);
        Assert.Equal(2, shelf.products.Count);
        Assert.Equal(["max"], _signals);
        // A character that filled up while taking keeps its request open as long as it stands
        // there; only StopInteraction releases it.
        Assert.Equal(1, shelf.getOutRequestsAmount);
        _w.StopInteraction(hero, shelf);
        Assert.Equal(0, shelf.getOutRequestsAmount);
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void A_full_stack_raises_max_at_once_and_starts_nothing()
    {
        var shelf = _w.Shelf(_a, "Shelf", 2);
        var hero = _w.Character("Hero", 1, _a);
        hero.Carrier.Add(_w.Product(_a), false, null, null);
        _w.Interact(hero, shelf);
        _w.Advance(0.2f);
        Assert.Equal(["max"], _signals);
        // A stack that was full on arrival never opens a request, unlike one that fills up at the
        // shelf.
        Assert.Equal(0, shelf.getOutRequestsAmount);
    }

    [Fact]
    public void An_enough_amount_limits_what_is_taken()
    {
        var shelf = _w.Shelf(_a, "Shelf", 9);
        var hero = _w.Character("Hero", -1, _a);
        // The amount covers what is already carried: with 3 in hand and a limit of 5, just 2 of
        // the 9 are taken, and "enough" is raised in place of "max".
        hero.Model.view.GameObject.AddComponent<QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Capacity.InteractorEnoughProductsModule>().SetEnoughAmountFor(_a.id, 5);
        for (var i = 0; i < 3; i++) hero.Carrier.Add(_w.Product(_a), false, null, null);
        _w.Interact(hero, shelf);
        _w.Advance(1f);
        Assert.Equal(5, hero.Carrier.count);
        Assert.Equal(["enough"], _signals);
    }

    [Fact]
    public void A_storage_of_a_kind_the_character_cannot_carry_is_logged_and_left_alone()
    {
        var shelf = _w.Shelf(IdleArcadeWorld.Kind("b"), "Shelf", 2);
        var hero = _w.Character("Hero", -1, _a);
        _w.Interact(hero, shelf);
        _w.Advance(0.5f);
        Assert.Equal(["Can't find carrier for b"], _w.Errors());
        Assert.Equal(0, shelf.getOutRequestsAmount);
        Assert.Equal(2, shelf.products.Count);
        _w.StopInteraction(hero, shelf);
        // Ending an interaction that never began taking must not log a second error.
        Assert.Single(_w.Errors());
    }

    [Fact]
    public void Two_characters_at_one_shelf_share_it_without_taking_one_product_twice()
    {
        var shelf = _w.Shelf(_a, "Shelf", 3);
        var one = _w.Character("One", -1, _a);
        var two = _w.Character("Two", -1, _a);
        _w.Interact(one, shelf);
        _w.Interact(two, shelf);
        _w.Advance(1f);

        // Both requests stay open although the shelf is empty by now, as the characters are still
        // standing at it.
        Assert.Equal(2, shelf.getOutRequestsAmount);
        // Just the sum is checked, because how the three products are split between the two is not
        // fixed.
        Assert.Equal(3, one.Carrier.count + two.Carrier.count);
        Assert.Empty(one.Carrier.products.Intersect(two.Carrier.products));
        Assert.Empty(shelf.products);
        _w.StopInteraction(one, shelf);
        _w.StopInteraction(two, shelf);
        Assert.Equal(0, shelf.getOutRequestsAmount);
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void An_empty_shelf_is_waited_on_and_a_product_is_taken_as_soon_as_one_is_there()
    {
        var shelf = _w.Shelf(_a, "Shelf", 0);
        var hero = _w.Character("Hero", -1, _a);
        _w.Interact(hero, shelf);
        _w.Advance(0.3f);
        // Nothing to take does not end the interaction, so the product added next is picked up
        // without a new Interact.
        Assert.Equal(0, hero.Carrier.count);
        shelf.Add(1);
        _w.Advance(0.5f);
        Assert.Equal(1, hero.Carrier.count);
    }

    [Fact]
    public void Walking_away_mid_animation_returns_the_promised_product_and_drops_the_late_hand_over()
    {
        var shelf = _w.Shelf(_a, "Shelf", 2);
        var slow = shelf.GameObject.AddComponent<ManualGetOut>();
        shelf._getOutAnimation = slow;
        var hero = _w.Character("Hero", -1, _a);
        _w.Interact(hero, shelf);
        _w.Advance(0.1f);
        // Makes sure the hand-over is really under way; otherwise the test would only show a
        // character leaving before anything began.
        Assert.NotNull(slow.pending);

        _w.StopInteraction(hero, shelf);
        // The animation reports its end after the character has left. The product is already back
        // on the shelf, so this late call must change neither side.
        slow.pending!();
        _w.Advance(0.5f);

        Assert.Equal(0, hero.Carrier.count);
        Assert.Empty(hero.Carrier.products);
        Assert.Equal(2, shelf.products.Count);
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void A_drop_all_through_the_carriers_controller_announces_the_change()
    {
        var shelf = _w.Shelf(_a, "Shelf", 2);
        var hero = _w.Character("Hero", -1, _a);
        _w.Interact(hero, shelf);
        _w.Advance(1f);
        _w.StopInteraction(hero, shelf);
        var changes = 0;
        // Attached after the taking is over, so that the changes counted come from the drop.
        hero.Carriers.onChange.On(() => changes++);

        hero.Carriers.DropAll(false);
        Assert.Equal(0, hero.Carriers.countAllCarryingProducts);
        Assert.True(changes >= 1);
        // The carrier is empty at once, while the shelf's stock is checked after this short wait.
        _w.Advance(0.05f);
        Assert.Equal(2, shelf.products.Count);
        Assert.Equal(0, hero.Carrier.count);
    }

    // kinds stacked (A low, B high or level), kind picked from the list (a, b)
    [Theory]
    [InlineData(2, 4, "b")]
    [InlineData(4, 2, "a")]
    [InlineData(3, 3, "a")]
    public void The_pick_among_kinds_is_the_one_stacked_highest_and_the_earlier_on_ties(int aHeight, int bHeight, string picked)
    {
        var b = IdleArcadeWorld.Kind("b");
        var hero = _w.Character("Hero", -1, _a);
        var other = new GameObject("BStack", hero.Model.view.Transform).AddComponent<QueltSDK.Modules.IdleArcade.Components.Products.ArrangeChildrenProductsCarrier>();
        other._childrenArranger = IdleArcadeWorld.Slots(other.GameObject);
        other._acceptableDataConfigs = [b];
        // The loop includes its upper bound, so a height of 2 stacks 3 products. Both stacks get
        // the same extra one, which leaves their order and ties as the data rows state.
        for (var i = 0; i <= aHeight; i++) hero.Carrier.Add(_w.Product(_a), false, null, null);
        for (var i = 0; i <= bHeight; i++) other.Add(_w.Product(b), false, null, null);
        Assert.Equal(picked, hero.Carriers.GetAnyOf([_a, b])!.id);
    }

    /// <summary>
    /// Keeps the completion callback and does not run it, so the test decides when, or whether, the
    /// animation ends.
    /// </summary>
    private sealed class ManualGetOut : QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations.ProductGetOutAnimation
    {
        public Action? pending;

        public override void Play(QueltSDK.Modules.IdleArcade.Components.Products.ProductView product, Action onComplete) => pending = onComplete;
    }
}
