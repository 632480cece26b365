/*
 * Drives the LogConsole component as a player would, through logged messages, clicks, typed text
 * and key presses, under a HeadlessHost. Messages pass from the static Log.Collector into the
 * console's own list, which tests read with ShownLines or find as text commands in the GUI draw
 * list. That draw list also tells them where to click. Input and drawing need frames, so tests
 * step the host between acting and checking.
 */
using System.Numerics;
using Engine.Core;
using Engine.DebugConsole;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.DebugConsole;

public sealed class LogConsoleTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public LogConsoleTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The frames stepped here leave a drawn console behind, so a test can look up controls in the
    /// draw list at once.
    /// </summary>
    private LogConsole Console()
    {
        var console = new GameObject("Console").AddComponent<LogConsole>();
        _host.Step(2);
        return console;
    }

    private static List<GuiDrawCommand> Texts() => Engine.Gui.Gui.DrawList.Commands.Where(c => c.Kind == GuiDrawKind.Text).ToList();

    [Fact]
    public void Lines_are_listed_with_their_kind_and_held_while_the_console_is_hidden()
    {
        // Logged before the component exists and still expected in its list, so the console must
        // also take in entries already collected.
        Log.Info("before the console");
        var console = Console();
        console.Enabled = false;
        Log.Warning("careful");
        Log.Error("broke\nsecond line");
        _host.Step(2);
        // A disabled console draws nothing, yet the two lines logged meanwhile appear once it is
        // enabled again.
        Assert.Empty(Engine.Gui.Gui.DrawList.Commands);

        console.Enabled = true;
        _host.Step(2);

        // Kinds are 0 for info, 1 for warning and 2 for error. Only the first line of a message is
        // listed, hence "broke" alone.
        Assert.Equal([(0, "before the console"), (1, "careful"), (2, "broke")], console.ShownLines());
        var texts = Texts();
        Assert.Contains(texts, t => t.Text == "broke");
        Assert.DoesNotContain(texts, t => t.Text == "second line");
        Assert.Contains(texts, t => t.Text!.StartsWith("W "));
        Assert.Contains(texts, t => t.Text == "Errors 1");
        Log.Collector.Clear();
    }

    [Fact]
    public void Rich_text_is_drawn_in_its_colour_and_weight_not_as_tags()
    {
        var console = Console();
        Log.Info("plain <color=#FFE04B>gold</color> and <b>bold</b>");
        _host.Step(2);

        var texts = Texts();
        Assert.DoesNotContain(texts, t => t.Text!.Contains("<color") || t.Text.Contains("<b>"));
        var gold = texts.Single(t => t.Text == "gold");
        var bold = texts.Single(t => t.Text == "bold");
        // The text is cut at the tags, so this piece keeps the space before "gold".
        var plain = texts.Single(t => t.Text == "plain ");
        // The six-digit colour has no alpha part and comes out fully opaque.
        Assert.Equal(new Engine.Mathematics.Color32(0xFF, 0xE0, 0x4B, 0xFF), (Engine.Mathematics.Color32)gold.Color);
        Assert.True(bold.Bold);
        Assert.False(plain.Bold);
        // The pieces follow one another on the line.
        Assert.True(plain.Rect.XMax <= gold.Rect.X + 0.5f && gold.Rect.Y == plain.Rect.Y);
    }

    [Theory]
    // kind switched off, lines left
    [InlineData(0, new[] { "careful", "broke" })]
    [InlineData(1, new[] { "said", "broke" })]
    [InlineData(2, new[] { "said", "careful" })]
    public void A_kinds_switch_hides_its_lines(int kind, string[] left)
    {
        var console = Console();
        Log.Info("said");
        Log.Warning("careful");
        Log.Error("broke");
        console.ShowKind(kind, false);
        // No frame is stepped between logging, switching and reading, so ShownLines must itself
        // reflect the new lines and the switch.
        Assert.Equal(left, console.ShownLines().Select(l => l.Text));
        Log.Collector.Clear();
    }

    [Fact]
    public void The_command_line_runs_on_return_and_on_run()
    {
        var console = Console();
        int calls = 0;
        // Returning the running count makes the result line tell the calls apart: the second logs
        // "ping: 2".
        ConsoleCommandRegistry.Current.Add("ping", "", () => ++calls);

        var field = Engine.Gui.Gui.DrawList.Where(GuiElement.TextField).First();
        // Draw list rectangles measure y from the top and Click measures it from the bottom. On
        // this 960-high screen a centre at y 900 is clicked at 60.
        _host.Click(new Vector2(field.Rect.Center.X, Screen.Height - field.Rect.Center.Y));
        // This frame handles the click that focuses the field; text added before it would have no
        // field to go to.
        _host.Step();
        _host.Device.AddText("ping");
        _host.Step();
        Assert.Equal("ping", console.CommandText);
        _host.PressKey(KeyCode.Return);
        _host.Step();
        Assert.Equal(1, calls);
        // Running the line empties the field, so the next command starts from a blank one.
        Assert.Equal("", console.CommandText);

        console.CommandText = "ping";
        var run = Engine.Gui.Gui.DrawList.FindText(LogConsole.RunText)!.Value;
        _host.Click(new Vector2(run.Rect.Center.X, Screen.Height - run.Rect.Center.Y));
        _host.Step(2);
        Assert.Equal(2, calls);
        Assert.Contains("[Console] ping: 2", console.ShownLines().Select(l => l.Text));
    }

    [Fact]
    public async Task Lines_logged_on_another_thread_are_taken_in_on_the_main_thread()
    {
        var console = Console();
        // Awaiting the task makes sure the line has been logged before the frames that should pick
        // it up.
        await Task.Run(() => Log.Info("from afar"));
        _host.Step(2);
        Assert.Contains((0, "from afar"), console.ShownLines());
    }

    [Fact]
    public void The_list_keeps_the_newest_thousand_lines_with_their_counts()
    {
        var console = Console();
        // The oldest of 1001 lines, one more than the list holds, so it drops out and takes its
        // warning count with it: 1000 infos, 0 warnings.
        Log.Warning("old warning");
        for (int i = 0; i < LogCollector.DefaultCapacity; i++) Log.Info($"line {i}");
        _host.Step(2);
        Assert.Equal(LogCollector.DefaultCapacity, console.ShownCount);
        Assert.Equal((1000, 0), (console.CountOf(0), console.CountOf(1)));
        Assert.Equal("line 999", console.ShownLines().Last().Text);
    }
}
