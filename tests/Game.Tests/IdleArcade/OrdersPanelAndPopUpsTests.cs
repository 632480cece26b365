/*
 * Covers the small feedback pieces of the idle arcade: the max and enough pop-ups, the interaction
 * fill, product orders, the choice of an accept handler and the products panel. The constructor
 * binds one template per pop-up, and tests then raise signals or call controllers and read the
 * result from the list of active pop-ups or from logged errors. Time passes only through the
 * world's Advance, which the repeat interval and the pulse animation depend on.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSDK.Modules.IdleArcade.UI;

namespace Game.Tests.IdleArcade;

public sealed class OrdersPanelAndPopUpsTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly PopUpsController _popUps;

    public OrdersPanelAndPopUpsTests()
    {
        // The two text pop-ups share one view type and differ only in id, which is why Shown
        // counts by id.
        _popUps = _w.BindPopUps(
            IdleArcadeWorld.PopUpTemplate<OrderPopUp>(),
            IdleArcadeWorld.PopUpTemplate<InteractPopUp>(),
            IdleArcadeWorld.PopUpTemplate<TextPopUpView>(IAStr.Max),
            IdleArcadeWorld.PopUpTemplate<TextPopUpView>(IAStr.Enough));
    }

    public void Dispose() => _w.Dispose();

    private int Shown(string id) => _popUps.active.Count(p => p.id == id);

    // second Max after (s), same place, second shown
    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(1.5f, true, true)]
    [InlineData(0.1f, false, true)]
    public void Max_at_one_place_is_not_repeated_within_the_interval(float after, bool samePlace, bool shown)
    {
        // The spawner has to exist before the first signal. Nothing keeps the instance, since its
        // effect is visible in the active pop-ups.
        _w.Container.Instantiate<PopUpSpawnerController>();
        var max = _w.Hub.Get<IASgnl.Misc.Max>();
        max.Dispatch(Vector3.Zero);
        Assert.Equal(1, Shown(IAStr.Max));
        _w.Advance(after);
        // Counted again after the wait, because the first pop-up may have ended by then. The
        // difference isolates the second signal: 0 after 0.5 s at the same place, 1 after 1.5 s
        // there, and 1 after only 0.1 s at another place.
        var before = Shown(IAStr.Max);
        max.Dispatch(samePlace ? Vector3.Zero : Vector3.One);
        Assert.Equal(shown ? 1 : 0, Shown(IAStr.Max) - before);
    }

    /// <summary>
    /// Enough comes 0.2 s after Max at the same place and still shows, because places are
    /// remembered per kind. The second Max, at 0.4 s, matches the place of the first one and is
    /// dropped, and the Enough in between does not change that. This leaves one of each.
    /// </summary>
    [Fact]
    public void Max_and_enough_share_the_interval_but_compare_places_per_kind()
    {
        _w.Container.Instantiate<PopUpSpawnerController>();
        _w.Hub.Get<IASgnl.Misc.Max>().Dispatch(Vector3.Zero);
        _w.Advance(0.2f);
        _w.Hub.Get<IASgnl.Misc.Enough>().Dispatch(Vector3.Zero);
        _w.Advance(0.2f);
        _w.Hub.Get<IASgnl.Misc.Max>().Dispatch(Vector3.Zero);
        Assert.Equal((1, 1), (Shown(IAStr.Max), Shown(IAStr.Enough)));
    }

    [Fact]
    public void Fill_is_clamped_to_one()
    {
        var popUp = _popUps.SpawnUnderMenu<InteractPopUp>()!;
        popUp.fillAmount = 1.4f;
        Assert.Equal(1f, popUp.fillAmount);
    }

    [Fact]
    public void An_order_shows_its_pop_up_until_removed_and_is_completed_once()
    {
        var orders = _w.Container.Instantiate<ProductOrderController>();
        var kind = IdleArcadeWorld.Kind("gold");
        var order = orders.PlaceOrder([kind], new GameObject("Head").Transform);
        Assert.Same(kind, order.dataConfig);
        var completes = 0;
        // Subscribed before the removal, because RemoveOrder is what raises the signal.
        order.popUp!.onComplete.On(() => completes++);
        orders.RemoveOrder(order);
        Assert.Equal(1, completes);
        Assert.Empty(orders.orders);
    }

    [Fact]
    public void Products_go_to_the_first_handler_that_accepts_and_none_is_logged()
    {
        var accept = new ProductsAcceptController();
        var product = _w.Product(IdleArcadeWorld.Kind("gold"));
        // With no handlers registered the call returns false and logs the product's kind by name.
        Assert.False(accept.TryAccept(new Acceptor(), product, () => { }));
        Assert.Equal(["Can't find acceptor for product gold"], _w.Errors());
        var first = new Handler();
        var second = new Handler();
        // Both handlers accept everything, so list order alone decides: the first gets the product
        // and the second stays at 0.
        accept.productAcceptHandlers.AddRange([first, second]);
        Assert.True(accept.TryAccept(new Acceptor(), product, () => { }));
        Assert.Equal((1, 0), (first.accepted, second.accepted));
    }

    [Fact]
    public void The_panel_refuses_a_second_row_for_an_id_and_shows_amount_over_max()
    {
        var go = new GameObject("Panel");
        go.SetActive(false);
        var panel = go.AddComponent<ProductsPanel>();
        var sample = new GameObject("Row", go.Transform).AddComponent<ProductPanelItem>();
        sample._text = new GameObject("Text", sample.Transform).AddComponent<Text>();
        panel._sample = sample;
        go.SetActive(true);
        _w.Container.InjectGameObject(go);
        var kind = IdleArcadeWorld.Kind("gold");
        panel.Create(kind);
        panel.Create(kind);
        Assert.Equal(["Already have id gold"], _w.Errors());
        // One child is the sample row and the other the row made from it. The second Create only
        // logged an error, so the new row is child 1 in the checks below.
        Assert.Equal(2, go.Transform.ChildCount);
        panel.SetAmount("gold", 3, 10);
        Assert.Equal("3/10", go.Transform.GetChild(1).GetComponent<ProductPanelItem>()!._text!.Value);
        panel.PulseAnimationLooped("gold");
        // The pulse is stopped partway and gets 0.3 s to settle, after which the row must be back
        // at its normal scale.
        _w.Advance(0.4f);
        panel.StopPulseAnimation("gold");
        _w.Advance(0.3f);
        Assert.Equal(Vector3.One, go.Transform.GetChild(1).LocalScale);
        panel.SetAmount("silver", 1, 2);
        Assert.Contains("Has not item with id silver", _w.Errors());
    }

    private sealed class Acceptor : IProductAcceptor;

    /// <summary>
    /// Accepts any product and counts the deliveries. It does not invoke onComplete, so the tests
    /// see only which handler was chosen.
    /// </summary>
    private sealed class Handler : IProductAcceptHandler
    {
        public int accepted;

        public bool CanAcceptProduct(IProductAcceptor acceptor, ProductView product) => true;

        public void AcceptProduct(IProductAcceptor acceptor, ProductView product, Action onComplete) => accepted++;
    }
}
