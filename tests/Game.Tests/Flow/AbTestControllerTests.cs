/*
 * Checks how an A/B test controller picks its variant from remote config, from direct calls and
 * from its cheat GUI. Construct builds a small recording controller over a fake fetcher, and the
 * tests compare its recorded calls with the current variant and the log. The GUI test also drives
 * the headless host, which must step once to draw before anything can be found or clicked.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Hosting;
using Game.Tests.Settings;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Flow;

public sealed class AbTestControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeRemoteConfigFetcher _fetcher = new();
    private readonly LogLines _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records each hook call. Process indexes Names with the variant, so an out-of-range value
    /// reaching it would throw.
    /// </summary>
    private sealed class SpeedTest : AbTestController
    {
        public readonly List<int> processed = [];
        public int defaults, enableAlls;
        private static readonly string[] Names = ["Slow", "Normal", "Fast"];

        public override string gameKey => "speed_test";
        protected override string Process()
        {
            processed.Add(variant);
            return Names[variant];
        }
        protected override void SetDefault() => defaults++;
        protected override void EnableAll() => enableAlls++;
        protected override string[] GetVariants() => Names;
    }

    /// <summary>
    /// The value is stored under the service key, while the controller knows its game key; the
    /// config entry joins the two. Null stores nothing, which stands for an absent remote value.
    /// </summary>
    private SpeedTest Construct(int? remote)
    {
        if (remote is { } r) _fetcher.values["srv_speed"] = r;
        var test = new SpeedTest
        {
            remoteConfigsAdaptController = new RemoteConfigsAdaptController
            {
                remoteConfigGetter = _fetcher,
                configs = [new RemoteGCSModule.Config { gameKey = "speed_test", serviceKey = "srv_speed" }],
            },
        };
        test.Construct();
        return test;
    }

    /// <summary>
    /// Three names make 0 to 2 valid, so 3 is the first value past the end. An absent value gives 0
    /// without an error; a refused one gives 0 and logs one.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Slow", false)]
    [InlineData(2, 2, "Fast", false)]
    [InlineData(3, 0, "Slow", true)]
    [InlineData(-1, 0, "Slow", true)]
    public void Construction_reads_the_remote_variant_and_refuses_one_out_of_range(int? remote, int variant, string name, bool refused)
    {
        var test = Construct(remote);

        Assert.Equal(variant, test.currentVariant);
        Assert.Equal([variant], test.processed);
        Assert.Equal($"<color=#FF427C>[ABTest] speed_test</color> Variant: {name} ({variant})", _log.Of(LogType.Info)[^1]);
        Assert.Equal(refused ? 1 : 0, _log.Of(LogType.Error).Length);
        Assert.Equal(["Slow", "Normal", "Fast"], test.variantNames);
    }

    /// <summary>
    /// Construction has already processed variant 2, so the record starts with 2 and the second
    /// entry shows what SetVariant applied.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 0)]
    [InlineData(int.MinValue, 0)]
    public void Set_variant_applies_it_or_falls_back_to_the_first(int value, int applied)
    {
        var test = Construct(2);
        test.SetVariant(value);
        Assert.Equal([2, applied], test.processed);
        Assert.Equal(applied, test.currentVariant);
    }

    /// <summary>
    /// The trailing step lets the GUI handle the click. A rect at y = 100 with height 40 is clicked
    /// at 960 - 120 = 840.
    /// </summary>
    private void ClickCentre(Engine.Mathematics.Rect rect)
    {
        // Draw commands use a top-left origin; the pointer uses the screen's bottom-left one.
        _host.Click(new Vector2(rect.X + rect.Width / 2f, 960 - (rect.Y + rect.Height / 2f)));
        _host.Step();
    }

    [Fact]
    public void Cheat_switcher_applies_a_new_variant_and_restarts_but_ignores_the_selected_one()
    {
        var test = Construct(1);
        var restarts = 0;
        test.restartLevel = () => restarts++;
        Gui.AddCallback(() => test.DrawCheatsGUI(300f, 200f));
        _host.Step();
        var cells = Gui.DrawList.Where(GuiElement.Toolbar);
        Assert.NotNull(Gui.DrawList.FindText("Variant: Normal"));

        ClickCentre(cells[1].Rect);
        Assert.Equal((1, 0, 0), (test.currentVariant, test.defaults, restarts));
        Assert.Equal([1], test.processed);

        // A real change runs SetDefault once and restarts once. The two buttons below restart as
        // well, which brings the total to three.
        ClickCentre(cells[2].Rect);
        Assert.Equal((2, 1, 1), (test.currentVariant, test.defaults, restarts));
        Assert.Equal([1, 2], test.processed);

        ClickCentre(Gui.DrawList.FindText("Set Default")!.Value.Rect);
        ClickCentre(Gui.DrawList.FindText("Enable All")!.Value.Rect);
        Assert.Equal((2, 1, 3), (test.defaults, test.enableAlls, restarts));
    }
}
