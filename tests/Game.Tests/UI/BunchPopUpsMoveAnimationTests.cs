/*
 * Checks the bunch pop-up animation through its presenter: when arrivals and the end are reported,
 * where items land, how areas register and leave, and what unknown, duplicate or empty requests
 * give. The constructor builds the presenter and binds it, so areas injected afterwards share that
 * one instance. A timing test makes an area, spawns and subscribes through Run, then advances the
 * fixture's clock and reads the recorded log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.Models;
using QueltCore.Game.Presenters;
using QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;
using static Game.Tests.UI.PopUpFixture;

namespace Game.Tests.UI;

public sealed class BunchPopUpsMoveAnimationTests : IDisposable
{
    private readonly PopUpFixture _f = new();
    private readonly BunchPopUpsMoveAnimationPresenter _presenter;

    public BunchPopUpsMoveAnimationTests()
    {
        // The controller is bound before the presenter is instantiated, so the container already
        // holds it when it builds the presenter.
        _f.Container.BindInstance(_f.Controller(Entry(Template<TestPopUp>())));
        _presenter = _f.Container.Instantiate<BunchPopUpsMoveAnimationPresenter>();
        _f.Container.BindInstance(_presenter);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fills in the id, animation and pop-up type before injecting the object. Callers can look the
    /// area up at once, with no frame step, and a second area with a taken id makes this helper
    /// throw.
    /// </summary>
    private BunchPopUpsAnimationArea Area(string id, Vector2 durationMinMax, Vector3 position = default)
    {
        var go = new GameObject("Area " + id, _f.Canvas.Transform);
        go.AddComponent<RectTransform>();
        go.Transform.Position = position;
        var animation = go.AddComponent<CircleBunchPopUpsMoveAnimation>();
        animation._radiusMinMax = new Vector2(40f, 80f);
        animation._durationMinMax = durationMinMax;
        var area = go.AddComponent<BunchPopUpsAnimationArea>();
        area._id = id;
        area._animation = animation;
        area._popUpTypeRef = typeof(TestPopUp);
        _f.Container.InjectGameObject(go);
        return area;
    }

    /// <summary>Runs a bunch and records each change code with the time it came.</summary>
    private (BunchPopUpsAnimationModel model, List<(uint code, float at, bool firstActive)> log) Run(string id, int amount, Vector3 start, Vector3 end)
    {
        // Only for ids that have an area: Spawn returns null for others, and the next use of the
        // model would fail. The listener is added after Spawn returns, so the log holds nothing
        // that was reported during the spawn itself.
        var model = _presenter.Spawn(id, amount, start, end)!;
        var log = new List<(uint, float, bool)>();
        float t0 = Time.ScaledTime;
        // The count check lets an empty bunch be logged, with firstActive false, instead of
        // failing on items[0].
        model.onChange.On(code => log.Add((code, Time.ScaledTime - t0, model.items.Count > 0 && model.items[0].GameObject.ActiveSelf)));
        return (model, log);
    }

    [Fact]
    public void Ten_items_report_ten_arrivals_then_the_end_right_after_the_first_item()
    {
        Area("Gems", new Vector2(0.3f, 0.8f));
        var (model, log) = Run("Gems", 10, Vector3.Zero, new Vector3(200f, 300f, 0f));
        Assert.Equal(10, model.items.Count);

        _f.Advance(2f);

        Assert.Equal(11, log.Count);
        Assert.All(log.Take(10), e => Assert.Equal(BunchPopUpsAnimationModel.ItemComplete, e.code));
        Assert.Equal(BunchPopUpsAnimationModel.Complete, log[10].code);
        Assert.True(log[9].firstActive); // item 0 is reported on arrival, then goes back to the pool...
        Assert.False(log[10].firstActive); // ...before the end is reported
        // The first item is still active at the nine earlier reports and is back in the pool only
        // after the tenth, so it is the last to land.
        Assert.All(log.Take(9), e => Assert.True(e.firstActive));
        Assert.Equal(log[9].at, log[10].at);
        Assert.All(model.items, item => Assert.False(item.GameObject.ActiveSelf));
    }

    // The first item bursts for exactly 0.5 s, waits 0.25 s and flies for exactly the longest duration. The flights
    // are created when the burst ends and start counting a frame later; each tween start costs a frame step.
    [Theory]
    [InlineData(0.3f, 0.8f, 1.55f)]
    [InlineData(0.1f, 0.2f, 0.95f)]
    [InlineData(0.5f, 0.5f, 1.25f)]
    public void No_item_arrives_after_the_first_ones_bound(float min, float max, float end)
    {
        // A fixed seed makes the durations drawn between min and max the same on each run.
        Rand.Seed(7);
        Area("Default", new Vector2(min, max));
        var (_, log) = Run("Default", 8, Vector3.Zero, Vector3.One);

        _f.Advance(end + 0.3f);

        Assert.Equal(9, log.Count);
        const float lag = 2 * Dt;
        // For 0.3 to 0.8 the earliest arrival is 0.5 + 0.25 + 0.3 = 1.05 s and the latest 1.55 s.
        // The low side allows one frame, the high side two frames of tween start plus half a frame
        // for rounding.
        Assert.All(log, e => Assert.InRange(e.at, 0.5f + 0.25f + min - Dt, end + lag + Dt / 2));
        Assert.InRange(log[^1].at, end - Dt, end + lag + Dt / 2);
    }

    [Fact]
    public void Items_start_at_the_local_start_and_land_on_the_local_end()
    {
        // Equal minimum and maximum make each flight last 0.3 s, so all have landed by 0.5 + 0.25
        // + 0.3 = 1.05 s, inside the 1.2 s advanced below.
        Area("Gems", new Vector2(0.3f, 0.3f), new Vector3(100f, 200f, 0f));
        var (model, log) = Run("Gems", 3, new Vector3(150f, 250f, 0f), new Vector3(400f, 600f, 0f));

        // Positions are relative to the area at (100, 200): the start (150, 250) becomes (50, 50)
        // and the end (400, 600) becomes (300, 400). Items are checked before any frame runs, so
        // no burst has moved them yet.
        Assert.All(model.items, item => Assert.Equal(new Vector3(50f, 50f, 0f), item.Transform.LocalPosition));
        Assert.Equal(new Vector3(300f, 400f, 0f), model.end);
        _f.Advance(1.2f);
        Assert.Equal(4, log.Count);
        Assert.All(model.items, item => Assert.True(Vector3.Distance(new Vector3(300f, 400f, 0f), item.Transform.LocalPosition) < 1e-3f));
    }

    [Fact]
    public void An_unknown_area_logs_and_gives_none()
    {
        Assert.Null(_presenter.Spawn("Nope", 3, Vector3.Zero, Vector3.One));
        Assert.Equal(["Can't find Area with id Nope."], _f.Errors());
    }

    [Fact]
    public void A_destroyed_area_leaves_the_presenter()
    {
        var area = Area("Gems", new Vector2(0.3f, 0.8f));
        Assert.Same(area, _presenter.GetArea("Gems"));

        EngineObject.Destroy(area.GameObject);
        // Gives the destruction a frame to take effect before the lookup.
        _f.Host.Step();

        Assert.Null(_presenter.GetArea("Gems"));
        Assert.Null(_presenter.Spawn("Gems", 1, Vector3.Zero, Vector3.One));
        // A single error is expected although the id was looked up twice: GetArea misses silently
        // and only Spawn logs.
        Assert.Equal(["Can't find Area with id Gems."], _f.Errors());
    }

    [Fact]
    public void A_duplicate_area_is_refused_and_its_destruction_keeps_the_first()
    {
        var first = Area("Gems", new Vector2(0.3f, 0.8f));
        Assert.ThrowsAny<Exception>(() => Area("Gems", new Vector2(0.3f, 0.8f)));
        // The helper threw before returning the duplicate, but its object is already under the
        // canvas, so it is found there, inactive children included.
        var duplicate = Array.FindLast(_f.Canvas.GetComponentsInChildren<BunchPopUpsAnimationArea>(true), a => a != first)!;

        EngineObject.Destroy(duplicate.GameObject);
        _f.Host.Step();

        // Both areas carry the same id, so removal by id alone would have dropped the first one
        // here.
        Assert.Same(first, _presenter.GetArea("Gems"));
    }

    [Fact]
    public void An_empty_bunch_spawns_nothing_and_completes_on_the_next_frame()
    {
        Area("Gems", new Vector2(0.3f, 0.8f));
        var (model, log) = Run("Gems", 0, Vector3.Zero, Vector3.One);
        _f.Host.Step();
        Assert.Empty(model.items);
        Assert.Equal([BunchPopUpsAnimationModel.Complete], log.Select(e => e.code));
        _f.Advance(2f);
        // Two more seconds bring no second completion.
        Assert.Single(log);
    }

    [Fact]
    public void The_area_spawns_its_configured_pop_up_id()
    {
        var area = Area("Gems", new Vector2(0.3f, 0.8f));
        // The id stays null until it is both set and enabled; setting the text alone changes
        // nothing.
        Assert.Null(area.popUpId);
        area._popUpId = "gem";
        Assert.Null(area.popUpId);
        area._enablePopUpId = true;
        Assert.Equal("gem", area.popUpId);
    }
}
