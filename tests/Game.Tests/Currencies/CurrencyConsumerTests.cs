/*
 * Follows money between the player's balance, the bills carried on a stack and the pick-up signal.
 * A test binds the soft currency and its pool, creates a consumer of a given PickUpType, then
 * spends through the model or dispatches a Pick. Where a pick has to reach the balance through the
 * signal, presenter.Initialize is called first. The balance can lag behind a pick, since the
 * amount may be held until an icon lands or the carrier lets go of it.
 */
using System.Numerics;
using Engine.Core;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Controllers.Currencies;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;

namespace Game.Tests.Currencies;

public sealed class CurrencyConsumerTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    // bills carried, spending, money left after it, bills taken off
    [Theory]
    [InlineData(10, 50, 50, 9)]
    [InlineData(10, 100, 0, 10)]
    [InlineData(10, 20, 80, 2)]
    [InlineData(10, 80, 20, 9)]
    [InlineData(10, 99.5, 0.5, 10)]
    [InlineData(1, 30, 70, 0)]
    [InlineData(4, 10, 70, 1)]
    public void Bills_leave_the_stack_in_proportion_and_one_stays_while_money_is_left(int size, double amount, double rest, int taken) =>
        Assert.Equal(taken, GameCurrencyConsumer.CarriedBillsToTake(size, amount, rest));

    // spending from a balance of 100 carried as 10 bills, bills left on the stack
    [Theory]
    [InlineData(50, 1)]
    [InlineData(100, 0)]
    [InlineData(20, 8)]
    [InlineData(80, 1)]
    public void Spending_takes_carried_bills_back_to_the_pool(double spend, int left)
    {
        var pool = _w.BindSoftPool();
        var (model, _) = _w.BindSoft();
        var consumer = _w.Consumer(PickUpType.Carrier);
        // Earning puts no bills on the stack by itself, so the ten are added by hand below.
        model.Earn(100, "T", "I", true);
        var bills = Enumerable.Range(0, 10).Select(_ => pool.Spawn()).ToList();
        consumer.carrierContainer!.Add(bills);

        model.Use(spend, "Shop", "Item", true);

        Assert.Equal(left, consumer.carrierContainer.count);
        Assert.Equal(10 - left, pool.NumInactive);
        // The bills added first are the ones still active, so spending takes them from the top of
        // the stack.
        Assert.All(bills.Take(left), b => Assert.True(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_carrier_made_with_a_saved_amount_carries_bills_worth_exactly_that()
    {
        // Set before the model and the consumer exist, because the carrier fills itself from the
        // balance while it is being made.
        _w.Soft.startAmount.SetRuntimeValue(7);
        _w.BindSoftPool();
        _w.BindSoft();
        var consumer = _w.Consumer(PickUpType.Carrier);
        var items = consumer.carrierContainer!.items;
        // The sum matters, not the number of bills: 7 can be split in several ways, with each bill
        // worth 1 to 3.
        Assert.Equal(7, items.Sum(v => v.capacity));
        Assert.All(items, v => Assert.InRange(v.capacity, 1, 3));
        Assert.All(items, v => Assert.False(v.pickable));
    }

    [Fact]
    public void A_consumer_is_registered_once_and_forgotten_when_destroyed()
    {
        _w.BindSoftPool();
        _w.BindSoft();
        var controller = _w.Container.Resolve<GameCurrencyConsumersController>();
        var consumer = _w.Consumer(PickUpType.None);
        // The consumer has already registered itself on creation, so this second Add is the
        // duplicate; it is logged and changes nothing.
        controller.Add(consumer);
        Assert.Equal(["Already has this user Player"], _w.Errors());
        Assert.Single(controller.consumers);

        EngineObject.Destroy(consumer.GameObject);
        // Lets the destruction run, and with it the removal from the controller, before the list
        // is checked.
        _w.Advance(0.01f);
        Assert.Empty(controller.consumers);
    }

    [Fact]
    public void A_pop_up_pick_up_shows_its_worth_only_when_the_icon_lands_and_the_piece_goes_back_to_the_pool()
    {
        var pool = _w.BindSoftPool();
        var (model, presenter) = _w.BindSoft();
        presenter.Initialize();
        var display = _w.Display<SoftCurrencyDisplay>();
        var consumer = _w.Consumer(PickUpType.PopUp);
        var view = pool.Spawn();
        view.SetCapacity(5);

        _w.Hub.Get<QCSgnl.GameCurrencySignals.Pick>().Dispatch(view, consumer);

        // The piece has already gone back to the pool, yet both balance and display stay at 0
        // because the 5 is held for the flying icon.
        Assert.Equal((0d, "0"), (model.earned, CurrencyWorld.Text(display)));
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(1, pool.NumInactive);
        _w.Advance(0.6f);
        Assert.Equal((5d, "5"), (model.earned, CurrencyWorld.Text(display)));
        // One event for the whole pick: neither the hold nor its release reports a second earning.
        Assert.Equal(["Earn:Coins:5:PickUp:Player"], _w.Analytics.events);
    }

    // pick-up type, shown right after the pick, on the carrier's stack
    [Theory]
    [InlineData(PickUpType.None, "4", false)]
    [InlineData(PickUpType.SuckIn, "4", false)]
    [InlineData(PickUpType.Carrier, "0", true)]
    public void Other_pick_ups_credit_at_once_or_stay_held_on_the_carrier(PickUpType type, string shown, bool stacked)
    {
        var pool = _w.BindSoftPool();
        var (model, presenter) = _w.BindSoft();
        presenter.Initialize();
        var display = _w.Display<SoftCurrencyDisplay>();
        var consumer = _w.Consumer(type);
        var view = pool.Spawn();
        view.SetCapacity(4);

        _w.Hub.Get<QCSgnl.GameCurrencySignals.Pick>().Dispatch(view, consumer);
        _w.Advance(0.5f);

        Assert.Equal(shown, CurrencyWorld.Text(display));
        Assert.Equal(double.Parse(shown), model.earned);
        // Releases what the carrier still holds, 0 to 4. For the other two types nothing is held
        // any more, so the same call leaves the balance at 4 instead of adding to it.
        model.ReleaseEarned(4);
        Assert.Equal(4d, model.earned);
        Assert.Equal(stacked, consumer.carrierContainer is { } c && c.items.Contains(view));
    }

    [Fact]
    public void A_piece_is_picked_up_by_a_consumer_it_touches_but_never_by_the_one_that_made_it()
    {
        var pool = _w.BindSoftPool();
        _w.BindSoft();
        var maker = _w.Consumer(PickUpType.None, "Maker");
        var other = _w.Consumer(PickUpType.None, "Other");
        foreach (var c in new[] { maker, other })
        {
            // A kinematic body and a collider let physics report the touch without moving the
            // consumer.
            var body = c.GameObject.AddComponent<Engine.Physics.Rigidbody>();
            body.IsKinematic = true;
            c.GameObject.AddComponent<Engine.Physics.SphereCollider>();
        }
        other.Transform.Position = new Vector3(10f, 0f, 0f);
        var picks = new List<string>();
        _w.Hub.Get<QCSgnl.GameCurrencySignals.Pick>().On((v, c) => picks.Add(c.Name));
        var view = pool.Spawn();
        // The piece overlaps its maker from the start, so only this reference keeps the first
        // check empty.
        view.spawnedBy = maker;
        _w.Advance(0.1f);
        Assert.Empty(picks);

        view.Transform.Position = new Vector3(10f, 0f, 0f);
        _w.Advance(0.1f);

        // Exactly one entry: staying in contact for several physics steps does not repeat the
        // pick.
        Assert.Equal(["Other"], picks);
    }
}
