/*
 * Checks that commands added through the IDebugLogConsole binding reach the console's registry,
 * and that logs and error counts can be read back through it. The constructor sets the description
 * colour, starts the tools and only then resolves the interface, because startup is what binds it.
 */
using Engine.DebugConsole;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;

namespace Game.Tests.Cheats;

public sealed class DebugLogConsoleMediatorTests : IDisposable
{
    private readonly CheatsWorld _w = new();
    private readonly IDebugLogConsole _console;

    public DebugLogConsoleMediatorTests()
    {
        _w.Settings.customCommandsDescriptionColor = new Engine.Mathematics.Color(1f, 0.5f, 0f, 1f);
        _w.Start();
        _console = RootContainer.Container.Resolve<IDebugLogConsole>();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_handler_form_reaches_the_console_with_its_description_in_the_settings_colour()
    {
        var got = new List<string>();
        _console.AddCommand("a0", "none", () => got.Add("a0"));
        _console.AddCommand<int>("a1", "one", n => got.Add($"a1 {n}"));
        _console.AddCommand("f0", "result", () => 5);
        // Four type arguments with an action are all inputs. In the five-argument form below, the
        // last one is the result type.
        _console.AddCommand<int, int, int, int>("a4", "four", (a, b, c, d) => got.Add($"a4 {a + b + c + d}"));
        _console.AddCommand<int, int, int, int, int>("f4", "four in", (a, b, c, d) => a * b * c * d);

        var registry = ConsoleCommandRegistry.Current;
        foreach (var line in new[] { "a0", "a1 7", "f0", "a4 1 2 3 4", "f4 1 2 3 4" }) Assert.True(registry.Execute(line), line);

        Assert.Equal(["a0", "a1 7", "a4 10"], got);
        // A handler's result is written to the log: 1 * 2 * 3 * 4 appears as 24.
        Assert.Contains("[Console] f0: 5", Log.Collector.GetEntries().Select(e => e.Message));
        Assert.Contains("[Console] f4: 24", Log.Collector.GetEntries().Select(e => e.Message));
        Assert.True(registry.TryGet("a1", out var a1));
        // The colour becomes hex bytes: 1 is FF, 0.5 of 255 is 127.5 and rounds to 80, and 0 is
        // 00.
        Assert.Equal("<color=#FF8000>one</color>", a1!.Description);
    }

    [Fact]
    public void Removing_a_command_takes_it_from_the_console_and_a_bad_handler_is_logged_not_thrown()
    {
        _console.AddCommand("gone", "", () => { });
        _console.RemoveCommand("gone");
        Assert.False(ConsoleCommandRegistry.Current.TryGet("gone", out _));

        // The space makes the name invalid; the call returns normally and leaves an error entry.
        _console.AddCommand("bad name", "", () => { });
        Assert.Contains(Log.Collector.GetEntries(LogType.Error), e => e.Message.StartsWith("[CheatAndDebug] Command 'bad name' not added"));
        Log.Collector.Clear();
    }

    [Fact]
    public void Logs_and_the_error_count_are_the_consoles()
    {
        // Startup writes to the same collector, so it is emptied before counting. The warning does
        // not add to the error count.
        Log.Collector.Clear();
        Log.Warning("w <b>x</b>");
        Log.Error("e");
        Assert.Equal(1, _console.GetErrorCount());
        Assert.Contains("[Warning] w <b>x</b>", _console.GetAllLogs());
        Log.Collector.Clear();
    }
}
