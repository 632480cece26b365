/*
 * Checks the statistics displays, the debug label board and the debug panel's gestures on a
 * headless host. One test feeds the frame-rate measurement by hand through Measure; the others let
 * the host step frames of a sixtieth of a second or hold input for a given time. Where a component
 * needs its fields set before it first runs, its object is built inactive and activated
 * afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using QueltCore.CheatAndDebug;

namespace Game.Tests.Cheats;

public sealed class StatsDisplayTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test of the GUI line swaps in a host of another height; Dispose
    /// then ends the replacement.
    /// </summary>
    private HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows fit an interval of half a second: 30 frames of 1/60 s complete it and give 30 / 0.5
    /// = 60, while 29 fall short and leave the text empty. One frame of 0.7 s gives 1.43, cut to 1.
    /// </summary>
    [Theory]
    // frames, seconds each, frame-rate text (empty: no measurement yet)
    [InlineData(30, 1f / 60f, "60")]
    [InlineData(29, 1f / 60f, "")]
    [InlineData(10, 0.05f, "20")]
    [InlineData(1, 0.7f, "1")]
    public void The_frame_rate_is_frames_over_the_interval_truncated(int frames, float delta, string text)
    {
        var stats = new GameObject("Stats").AddComponent<StatsDisplayCanvas>();
        // Disabled so that only the Measure calls below count as frames.
        stats.Enabled = false;
        for (int i = 0; i < frames; i++) stats.Measure(delta);
        Assert.Equal(text, stats.currentFrameRateString);
    }

    [Fact]
    public void The_canvas_texts_get_their_prefixes_and_memory_in_mebibytes_once_per_interval()
    {
        var go = new GameObject("Stats");
        go.SetActive(false);
        var stats = go.AddComponent<StatsDisplayCanvas>();
        stats._txtFPS = new GameObject("Fps", go.Transform).AddComponent<Text>();
        stats._txtMonoUsedSize = new GameObject("Mus", go.Transform).AddComponent<Text>();
        go.SetActive(true);
        // Thirty frames make exactly one interval, so the texts have been written once.
        _host.Step(30);
        Assert.Equal("FPS:60", stats._txtFPS.Value);
        Assert.StartsWith("MUS:", stats._txtMonoUsedSize.Value);
        float mib = GC.GetTotalMemory(false) / (1024f * 1024f);
        // The heap changes between the display's reading and this one, so a factor of four either
        // way is accepted; a wrong unit would be off by 1024.
        Assert.InRange(stats.monoUsedSize, mib / 4f, mib * 4f);
    }

    [Fact]
    public void A_deactivated_display_stops_measuring()
    {
        var go = new GameObject("Stats");
        var stats = go.AddComponent<StatsDisplayCanvas>();
        // The 20 frames measured before the pause are kept and the 40 during it are not counted.
        // Nine more make 29, still without a result, and the tenth completes the interval.
        _host.Step(20);
        go.SetActive(false);
        _host.Step(40);
        go.SetActive(true);
        _host.Step(9);
        Assert.Equal("", stats.currentFrameRateString);
        _host.Step(1);
        Assert.Equal("60", stats.currentFrameRateString);
    }

    /// <summary>
    /// The font size is height / 60, so 1920 gives 32. The padding of 2 is added to the top in each
    /// row: 0 + 2, 1920 - 32 + 2 = 1890, and (960 - 16) / 2 + 2 = 474.
    /// </summary>
    [Theory]
    // screen height, anchor, font size, strip top
    [InlineData(1920, TextAnchor.UpperCenter, 32, 2f)]
    [InlineData(1920, TextAnchor.LowerLeft, 32, 1890f)]
    [InlineData(960, TextAnchor.MiddleRight, 16, 474f)]
    public void The_gui_line_is_a_sixtieth_of_the_screen_high_in_the_anchors_row(int height, TextAnchor anchor, int size, float top)
    {
        _host.Dispose();
        _host = new HeadlessHost(height / 2, height);
        var go = new GameObject("Stats");
        go.SetActive(false);
        var stats = go.AddComponent<StatsDisplayGUI>();
        stats.align = anchor;
        stats._padding = 2;
        go.SetActive(true);
        Assert.Equal(size, stats.fontSize);
        Assert.Equal(top, stats.rect.Y);
        _host.Step(31);
        Assert.Matches(@"^60\|AM:[0-9.]+\|TM[0-9.]+\|UM:[0-9.]+$", stats.currentStats);
        var drawn = Engine.Gui.Gui.DrawList.FindText(stats.currentStats);
        Assert.True(drawn.HasValue, "the line was drawn");
        Assert.Equal(size, drawn!.Value.FontSize);
    }

    [Fact]
    public void The_debug_board_draws_its_labels_in_the_order_they_were_first_set()
    {
        var board = DebugDrawer.instance;
        DebugDrawer.DrawLabel(2, 42);
        DebugDrawer.DrawLabel("fps", "sixty");
        Assert.Same(board, DebugDrawer.instance);
        // Key 2 already has the second place on the board, so 42 appears there, while "fps" is a
        // new key and joins at the end.
        Assert.Equal(["Hello", "42", "1111", "2222", "3333", "4444", "sixty"], board.labels);
        _host.Step();
        Assert.True(Engine.Gui.Gui.DrawList.FindText("sixty").HasValue);
    }

    /// <summary>
    /// The panel flips after each full second of holding: 1.05 s flips it once, and 2.05 s flips it
    /// twice, leaving it hidden.
    /// </summary>
    [Theory]
    // fingers down, seconds held, panel shown after
    [InlineData(3, 0.9f, false)]
    [InlineData(3, 1.05f, true)]
    [InlineData(3, 2.05f, false)]
    [InlineData(2, 1.5f, false)]
    public void Three_fingers_held_a_second_flip_the_debug_panel(int fingers, float seconds, bool shown)
    {
        var panel = new GameObject("Debug").AddComponent<DebugPanel>();
        _host.Step();
        for (int i = 0; i < fingers; i++) _host.PointerDown(new Vector2(100f + 50f * i, 400f), i);
        _host.StepSeconds(seconds);
        for (int i = 0; i < fingers; i++) _host.PointerUp(i);
        // Time passing after the fingers are lifted must not flip the panel again.
        _host.StepSeconds(1.5f);
        Assert.Equal(shown, panel.shown);
    }

    [Fact]
    public void Holding_d_flips_the_debug_panel_too()
    {
        var panel = new GameObject("Debug").AddComponent<DebugPanel>();
        _host.Step();
        _host.KeyDown(KeyCode.D);
        _host.StepSeconds(1.05f);
        _host.KeyUp(KeyCode.D);
        _host.Step();
        Assert.True(panel.shown);
    }
}
