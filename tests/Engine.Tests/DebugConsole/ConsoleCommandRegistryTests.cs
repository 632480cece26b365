/*
 * Covers the path of a typed line through the console: Execute splits it, finds the command,
 * converts the words to the handler's parameter types, calls it and logs the outcome. Every test
 * works on the registry that belongs to its own HeadlessHost and judges the run by Execute's
 * answer, by variables the handlers change and by what Log.Collector holds. Because that collector
 * is static, the constructor empties it first.
 */
using Engine.DebugConsole;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.DebugConsole;

public sealed class ConsoleCommandRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConsoleCommandRegistry _commands;

    public ConsoleCommandRegistryTests()
    {
        // The tests compare whole lists of messages, so an entry left from before would make them
        // fail.
        Log.Collector.Clear();
        // Current follows the running host, which the field initializer has already started.
        _commands = ConsoleCommandRegistry.Current;
    }

    public void Dispose() => _host.Dispose();

    private static string[] Lines(LogType type) => Log.Collector.GetEntries(type).Select(e => e.Message).ToArray();

    public enum Mode { Easy, Hard }

    [Fact]
    public void A_line_calls_its_command_with_converted_arguments_and_logs_the_result()
    {
        (int, float, bool, string, Mode)? got = null;
        // The braces make this handler return nothing, so no result line follows its echo; sum
        // returns an int and logs "[Console] sum: 42".
        _commands.Add("give", "Gives.", (int n, float f, bool b, string s, Mode m) => { got = (n, f, b, s, m); });
        _commands.Add("sum", "", (int a, int b) => a + b);

        // Upper-case GIVE finds "give" and is echoed as typed. The quotes hold two words together
        // as one argument, and "hard" matches the enum member despite its case.
        Assert.True(_commands.Execute("GIVE -3 2.5 true \"two words\" hard"));
        Assert.True(_commands.Execute("sum 2 40"));

        Assert.Equal((-3, 2.5f, true, "two words", Mode.Hard), got);
        Assert.Equal(["> GIVE -3 2.5 true \"two words\" hard", "> sum 2 40", "[Console] sum: 42"], Lines(LogType.Info));
        Assert.Empty(Lines(LogType.Warning));
    }

    /// <summary>
    /// 99999999999 is a number but exceeds the largest int, 2147483647, and is reported the same
    /// way as the letter x.
    /// </summary>
    [Theory]
    // line, warning logged
    [InlineData("jump", "[Console] Unknown command 'jump'. Type 'help' for the list.")]
    [InlineData("sum 1", "[Console] 'sum' takes 2 arguments: sum Int32 Int32")]
    [InlineData("sum 1 x", "[Console] 'x' is not a Int32: sum Int32 Int32")]
    [InlineData("sum 1 99999999999", "[Console] '99999999999' is not a Int32: sum Int32 Int32")]
    [InlineData("sum \"1 2", "[Console] Can't read the line: a quote is not closed.")]
    public void A_line_that_cannot_run_is_one_warning_and_runs_nothing(string line, string warning)
    {
        int calls = 0;
        _commands.Add("sum", "", (int a, int b) => calls++);
        Assert.False(_commands.Execute(line));
        Assert.Equal([warning], Lines(LogType.Warning));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_as_its_own_exception()
    {
        _commands.Add("boom", "", new Action(() => throw new InvalidOperationException("no")));
        Assert.False(_commands.Execute("boom"));
        var logged = Log.Collector.GetEntries(LogType.Exception).Single();
        // IsType wants the exact type, so an exception wrapped by the call would not pass.
        Assert.IsType<InvalidOperationException>(logged.Exception);
        Log.Collector.Clear();
    }

    [Fact]
    public void Adding_a_name_again_replaces_it_removing_drops_it_and_help_lists_every_command()
    {
        int first = 0, second = 0;
        _commands.Add("go", "First.", () => first++);
        // Names ignore case, so "Go" replaces "go"; help then shows the newer spelling, with the
        // tags in the text left as they are.
        _commands.Add("Go", "<b>Second</b>.", () => second++);
        _commands.Execute("go");
        Assert.Equal((0, 1), (first, second));

        _commands.Execute("help");
        Assert.Contains("Go - <b>Second</b>.", Lines(LogType.Info));
        Assert.Contains("help - Lists the commands.", Lines(LogType.Info));

        Assert.True(_commands.Remove("GO"));
        // The first removal took the entry whatever its case, so a second finds nothing and
        // returns false.
        Assert.False(_commands.Remove("go"));
        Assert.False(_commands.Execute("go"));
    }

    /// <summary>
    /// An empty name, one with a space and one with a quote are refused on adding.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("quo\"te")]
    public void A_name_must_be_one_word(string name) =>
        Assert.Throws<ArgumentException>(() => _commands.Add(name, "", () => { }));

    /// <summary>
    /// The refusal comes from Add, before any line is typed, because no word converts to a Vector3.
    /// </summary>
    [Fact]
    public void A_handler_taking_a_type_no_line_can_give_is_refused() =>
        Assert.Throws<ArgumentException>(() => _commands.Add("at", "", (System.Numerics.Vector3 v) => { }));

    [Fact]
    public void Each_host_has_its_own_commands()
    {
        _commands.Add("mine", "", () => { });
        // Closed early to make room for the next host. The fixture's Dispose closes it once more
        // afterwards, so a second call must be harmless.
        _host.Dispose();
        using var next = new HeadlessHost();
        // The new registry starts with its built-in help but without the command added under the
        // first host.
        Assert.False(ConsoleCommandRegistry.Current.TryGet("mine", out _));
        Assert.True(ConsoleCommandRegistry.Current.TryGet("help", out _));
    }
}
