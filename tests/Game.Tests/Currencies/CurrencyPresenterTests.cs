/*
 * Exercises the soft currency presenter in a headless scene: icon flights to a display, the choice
 * of the display they fly to, the figures displays show and the canvas that lifts a display on
 * top. A test binds the model and presenter first and creates displays afterwards, because a
 * display is injected from the container as it is created. Game time moves only through Advance,
 * so whatever is asserted before that call happened synchronously.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace Game.Tests.Currencies;

public sealed class CurrencyPresenterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no balance or registered display
    /// carries over.
    /// </summary>
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_flight_of_no_icons_completes_at_once_and_spawns_nothing()
    {
        var (_, presenter) = _w.BindSoft();
        _w.Display<SoftCurrencyDisplay>();
        var completed = 0;

        presenter.SpawnAndFlyToCollectDisplay(Vector3.Zero, 0, 0f, onComplete: () => completed++);

        Assert.Equal(1, completed);
        Assert.Empty(_w.PopUps.active);
    }

    /// <summary>
    /// The false passed to Earn keeps the 3 off the display, and the landing callback lets them out
    /// one by one. Icons leave at 0, 0.1 and 0.2 s; by 0.55 s only the first has landed, by 0.75 s
    /// all three have.
    /// </summary>
    [Fact]
    public void Each_icon_lands_in_turn_and_the_flight_completes_once_after_the_last()
    {
        var (model, presenter) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        model.Earn(3, "T", "I", false);
        var log = new List<string>();

        // ReleaseEarned runs before the text is logged, so an entry shows the figure as that
        // landing left it.
        presenter.SpawnAndFlyToCollectDisplay(new Vector3(100f, 100f, 0f), 3, 0f,
            onItemComplete: () => { model.ReleaseEarned(1); log.Add("item:" + CurrencyWorld.Text(display)); },
            onComplete: () => log.Add("done"));
        Assert.Equal(3, _w.PopUps.active.Count);
        Assert.Equal("0", CurrencyWorld.Text(display));

        _w.Advance(0.55f);
        Assert.Equal(["item:1"], log);
        _w.Advance(0.2f);

        Assert.Equal(["item:1", "item:2", "item:3", "done"], log);
        Assert.Equal("3", CurrencyWorld.Text(display));
        Assert.Empty(_w.PopUps.active);
    }

    [Fact]
    public void Icons_land_where_the_display_icon_is_with_scale_one()
    {
        var (_, presenter) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        // The target is moved far from the start point at 10, 10, so an icon that never moved
        // could not pass.
        display.Transform.Position = new Vector3(300f, 800f, 0f);
        var icon = display.GetIconPosition();
        Assert.Equal(new Vector3(300f, 800f, 0f), icon);
        presenter.SpawnAndFlyToCollectDisplay(new Vector3(10f, 10f, 0f), 1, 0f);
        // The view is picked up while it is still in the active list; landing takes it out of
        // there, but its transform can still be read.
        var popUp = (SoftCurrencyFlyingPopUpView)_w.PopUps.active[0];

        _w.Advance(0.6f);

        Assert.False(popUp.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(icon, popUp.Transform.Position) < 0.01f, popUp.Transform.Position.ToString());
        Assert.Equal(Vector3.One, popUp.Transform.LocalScale);
    }

    [Fact]
    public void An_icon_destroyed_mid_flight_never_lands()
    {
        var (_, presenter) = _w.BindSoft();
        _w.Display<SoftCurrencyDisplay>();
        var landed = 0;
        presenter.SpawnAndFlyToCollectDisplay(Vector3.Zero, 2, 0f, onItemComplete: () => landed++);
        EngineObject.Destroy(_w.PopUps.active[1].GameObject);

        // One second outlasts both flights, so a count of 1 is final and not an icon still on its
        // way.
        _w.Advance(1f);

        Assert.Equal(1, landed);
    }

    [Fact]
    public void The_collect_display_is_the_first_earned_one_unless_a_collected_one_registers()
    {
        var (_, presenter) = _w.BindSoft();
        var earned = _w.Display<SoftCurrencyDisplay>();
        Assert.Same(earned, presenter.collectedDisplay);
        var collected = _w.Display<SoftCurrencyDisplay>(GameCurrencyDisplayType.Collected);
        // These two register after the collected display, which shows that later arrivals do not
        // displace it.
        _w.Display<SoftCurrencyDisplay>();
        _w.Display<SoftCurrencyDisplay>(GameCurrencyDisplayType.Total);
        Assert.Same(collected, presenter.collectedDisplay);
    }

    [Fact]
    public void Displays_follow_their_figure_until_destroyed()
    {
        // Set before the model and presenter are resolved, so both are created with the split in
        // force.
        _w.Soft.splitEarnedAndCollected = true;
        var (model, _) = _w.BindSoft();
        var earned = _w.Display<SoftCurrencyDisplay>();
        var collected = _w.Display<SoftCurrencyDisplay>(GameCurrencyDisplayType.Collected);
        var total = _w.Display<SoftCurrencyDisplay>(GameCurrencyDisplayType.Total);

        model.Earn(1500, "T", "I", true);
        model.Collect(7, "T", "I", true, false);
        // 1500 + 7 = 1507 also shortens to 1.5K, so the text cannot show that the 7 was added; the
        // check of currAmount can.
        Assert.Equal(("1.5K", "7", "1.5K"), (CurrencyWorld.Text(earned), CurrencyWorld.Text(collected), CurrencyWorld.Text(total)));
        Assert.Equal(1507d, total.currAmount);

        EngineObject.Destroy(earned.GameObject);
        // A frame passes first, so the next Earn runs with the earned display already destroyed.
        _w.Advance(0.01f);
        model.Earn(500, "T", "I", true);
        Assert.Equal(2007d, total.currAmount);
    }

    /// <summary>
    /// Holders are counted by identity: the second one reuses the canvas, and only the release of
    /// the last one removes it. The frame after each reset gives a removal time to take effect.
    /// </summary>
    [Fact]
    public void On_top_order_comes_with_the_first_holder_and_goes_with_the_last()
    {
        var (_, presenter) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        object a = "WindowA", b = "WindowB";

        presenter.MoveDisplayOnTopOrder(a);
        var canvas = display.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.Equal((true, 2000), (canvas!.OverrideSorting, canvas.SortingOrder));
        presenter.MoveDisplayOnTopOrder(b);
        Assert.Same(canvas, display.GetComponent<Canvas>());

        presenter.ResetDisplayOrder(a);
        _w.Advance(0.01f);
        Assert.True(display.GetComponent<Canvas>());
        presenter.ResetDisplayOrder(b);
        _w.Advance(0.01f);
        Assert.False(display.GetComponent<Canvas>());
    }

    [Fact]
    public void A_reset_by_a_stranger_with_no_holder_left_removes_the_added_canvas()
    {
        var (_, presenter) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        presenter.MoveDisplayOnTopOrder("Window");
        presenter.ResetDisplayOrder("Window");
        // By now no holder is left, and this extra reset comes before the frame in which the
        // canvas goes; it must neither throw nor keep the canvas alive.
        presenter.ResetDisplayOrder("Stranger");
        _w.Advance(0.01f);
        Assert.False(display.GetComponent<Canvas>());
    }

    [Fact]
    public void A_canvas_the_display_was_built_with_stays_and_gets_its_own_sorting_back()
    {
        // The canvas exists before the presenter touches the display, so it is borrowed, not
        // added: its values (false, 7) must return and the component must survive.
        var (_, presenter) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        var own = display.GameObject.AddComponent<Canvas>();
        own.SortingOrder = 7;

        presenter.MoveDisplayOnTopOrder("Window");
        Assert.Equal((true, 2000), (own.OverrideSorting, own.SortingOrder));
        presenter.ResetDisplayOrder("Window");
        _w.Advance(0.01f);

        Assert.Same(own, display.GetComponent<Canvas>());
        Assert.Equal((false, 7), (own.OverrideSorting, own.SortingOrder));
    }
}
