/*
 * Checks the cheat panel sections for ads, performance and app data by drawing them and reading
 * the resulting text. The constructor binds a test panel in the ads world's container, so that
 * sections made from it find a panel to subscribe to. Draw steps the host, then GuiDrawn reads the
 * last pass or clicks on a text in it. A click or state change therefore shows in the texts only
 * after another Draw.
 */
using Engine.Core;
using Engine.Gui;
using Engine.Injection;
using Engine.Rendering;
using Game.Tests.Flow;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads;
using QueltCore.Game.Controllers.AppMetrics;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties.SaveData;

namespace Game.Tests.Services;

public sealed class CheatSectionsTests : IDisposable
{
    private readonly AdsWorld _w = new();
    private readonly TestCheatPanel _panel = new();
    private readonly LogLines _log = new();

    public CheatSectionsTests() => _w.Container.Bind<ICheatPanelGUI>().FromInstance(_panel);

    public void Dispose()
    {
        _panel.Dispose();
        _w.Dispose();
    }

    private Engine.Hosting.HeadlessHost Host => _w.Windows.World.Host;

    private void Draw() => Host.Step(2);

    /// <summary>
    /// Some tests call this only for its effect: the ads section has to be resolved before it can
    /// draw.
    /// </summary>
    private AdsCheatPanel AdsSection() => _w.Container.Resolve<AdsCheatPanel>();

    [Fact]
    public void The_rewarded_switch_makes_videos_unavailable_whatever_the_network_has()
    {
        _w.Build().StartAndLoad();
        var section = AdsSection();
        // Starts as null so that a missing announcement can be told from an announced false.
        bool? announced = null;
        _w.RvRunner.onAvailabilityChange.On(v => announced = v);
        Draw();
        Assert.Contains("Is Available. Global: True. Cheat: True", GuiDrawn.Texts());

        GuiDrawn.Click(Host, "Not Avail");
        Draw();
        Assert.Equal((false, false), (section.isRvAvailable, announced));
        Assert.False(_w.RvRunner.IsAvailable());
        Assert.Null(_w.RvRunner.TryRun("CheatPanel"));
        Assert.Contains("Is Available. Global: False. Cheat: False", GuiDrawn.Texts());
        // The network still has its video, so the unavailability comes from the cheat switch
        // alone.
        Assert.True(_w.Network.Rewarded.IsAvailable);
    }

    [Theory]
    // ads started, an interstitial comes on screen
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Force_run_shows_an_interstitial_inside_the_cooldown_but_not_before_ads_start(bool started, bool shown)
    {
        _w.Build();
        AdsSection();
        if (started) _w.StartAndLoad();
        else
        {
            // Initialises the ads without starting them, which is the state the "Ads not started"
            // log line reports.
            _w.Ads.Initialize();
            _w.Real(0.6f);
        }
        Draw();
        Assert.Contains("LtR: 1", GuiDrawn.Texts());
        GuiDrawn.Click(Host, "Force Run");
        _w.Real(2.1f);
        // With nothing on screen Current is null, the comparison gives false, and the same line
        // covers both cases.
        Assert.Equal(shown, _w.Network.Overlay.Current?.Placement == "CheatPanelForce");
        if (!started) Assert.Contains("Ads not started", _log.All);
        _w.Network.Overlay.Close();
        _w.AssertReleased();
    }

    [Fact]
    public void Sections_draw_by_priority_ads_first_and_app_data_last()
    {
        _w.Build().StartAndLoad();
        AdsSection();
        var c = _w.Container;
        c.Bind<AppMetricsSaveData>().AsSingle();
        c.Bind<AppRunDateTimeController>().AsSingle();
        c.Bind<AppPlaytimeController>().AsSingle();
        c.Bind<AppDataCheatPanelDisplayController>().AsSingle();
        var playtime = c.Resolve<AppPlaytimeController>();
        c.Resolve<AppDataCheatPanelDisplayController>();
        // Subscribes without a priority, to mark where default sections fall between the ads and
        // performance sections.
        _panel.onDraw.On((w, h) => GuiLayout.Label("Default section"));
        var go = new GameObject("Perf");
        // The object stays inactive until it is injected, so the component wakes with its panel
        // already set.
        go.SetActive(false);
        go.AddComponent<PerformanceCheats>();
        c.InjectGameObject(go);
        go.SetActive(true);
        // No hook ticks this controller here, so the value is still 2.5 when drawn. It shows as 2,
        // where rounding halves up would give 3.
        playtime.sessionPlayTime = 2.5f;

        Draw();

        var texts = GuiDrawn.Texts();
        int ads = texts.IndexOf("Ads Interstitial", StringComparison.Ordinal);
        int middle = texts.IndexOf("Default section", StringComparison.Ordinal);
        int performance = texts.IndexOf("Performance", StringComparison.Ordinal);
        int appData = texts.IndexOf("First Run:", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text. With ads at 0 or more and each later index larger,
        // this also proves that all four sections were drawn.
        Assert.True(ads >= 0 && ads < middle && middle < performance && performance < appData, texts);
        // Whole seconds with ties to even.
        Assert.Contains("SC: 1", texts);
        Assert.Contains("SPT: 2", texts);
        // It listens to the application's static pause and quit events.
        playtime.Dispose();
    }

    /// <summary>
    /// Builds the component with its fields set and injected before it is activated. It uses a
    /// container of its own, because the ads world's container has the panel bound and could not
    /// stand for the case without one.
    /// </summary>
    private PerformanceCheats Performance(bool enabled, bool withPanel, out Light light, out GameObject target)
    {
        var go = new GameObject("Perf");
        go.SetActive(false);
        var cheats = go.AddComponent<PerformanceCheats>();
        cheats.Enabled = enabled;
        light = new GameObject("Sun").AddComponent<Light>();
        target = new GameObject("Trees");
        cheats._directionLight = light;
        // The empty first slot checks that the section copes with a null entry and still lists the
        // object after it.
        cheats._sceneObjects = [null, target];
        var c = new DiContainer();
        if (withPanel) c.Bind<ICheatPanelGUI>().FromInstance(_panel);
        c.InjectGameObject(go);
        go.SetActive(true);
        return cheats;
    }

    [Theory]
    // enabled, panel present, section drawn
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_performance_section_subscribes_only_when_enabled_with_a_panel(bool enabled, bool withPanel, bool drawn)
    {
        Performance(enabled, withPanel, out _, out _);
        Draw();
        Assert.Equal(drawn, GuiDrawn.Texts().Contains("Performance", StringComparison.Ordinal));
    }

    [Fact]
    public void Performance_buttons_cycle_shadows_and_toggle_objects_and_the_section_goes_with_its_object()
    {
        var cheats = Performance(true, true, out var light, out var target);
        Draw();
        Assert.Contains("Game Objects Trees: On", GuiDrawn.Texts());
        foreach (var expected in new[] { LightShadows.Hard, LightShadows.Soft, LightShadows.None })
        {
            // The button text contains the current mode, so the text to click is built again from
            // the light on each turn.
            GuiDrawn.Click(Host, $"Shadows: {light.Shadows}");
            Draw();
            Assert.Equal(expected, light.Shadows);
        }
        // Click needs the exact text of one drawn item, so the "Game Objects" heading seen in the
        // joined texts is left out.
        GuiDrawn.Click(Host, "Trees: On");
        Draw();
        Assert.False(target.ActiveSelf);
        Assert.NotNull(Gui.DrawList.FindText("Trees: Off"));

        // The panel outlives the object, so the section disappears only if the component
        // unsubscribes when it is destroyed.
        EngineObject.Destroy(cheats.GameObject);
        Draw();
        Assert.DoesNotContain("Performance", GuiDrawn.Texts());
    }
}
