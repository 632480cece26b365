using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.DebugConsole;

/// <summary>
/// The console's commands for one host, by name (one word without blanks, matched ignoring case); adding a name
/// again replaces the command. <see cref="Execute"/> runs one command line (see <see cref="ConsoleArguments"/>):
/// it echoes the line as "> line", then logs a handler's non-null result as "[Console] name: result". A line it
/// can't run (unknown name, wrong number of arguments, an argument that does not convert) is logged as one warning
/// and runs nothing; a handler that throws is logged as that exception. "help" is always there and logs each command
/// with its usage and description. Main thread only; dropped with its host.
/// </summary>
public sealed class ConsoleCommandRegistry : IEngineSystem
{
    public const string HelpCommand = "help";

    private readonly SortedDictionary<string, ConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _words = new();

    public ConsoleCommandRegistry() => Add(HelpCommand, "Lists the commands.", LogHelp);

    /// <summary>The running host's registry.</summary>
    public static ConsoleCommandRegistry Current => EngineRuntime.RequireLoop().GetSystem<ConsoleCommandRegistry>();

    /// <summary>The commands, by name.</summary>
    public IEnumerable<ConsoleCommand> Commands => _commands.Values;

    public int Count => _commands.Count;

    public void Attach(EngineLoop loop) { }

    public void Detach() => _commands.Clear();

    /// <exception cref="ArgumentException">An empty name, a name with blanks or quotes, or a handler parameter a command line can't give.</exception>
    public ConsoleCommand Add(string name, string description, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (string.IsNullOrEmpty(name) || name.Any(c => char.IsWhiteSpace(c) || c == '"'))
            throw new ArgumentException($"A command name is one word without blanks or quotes, not '{name}'.", nameof(name));
        var command = new ConsoleCommand(name, description ?? "", handler);
        _commands[name] = command;
        return command;
    }

    /// <summary>Removes a command; false when there was none of that name.</summary>
    public bool Remove(string name) => name is not null && _commands.Remove(name);

    public bool TryGet(string name, out ConsoleCommand? command) => _commands.TryGetValue(name, out command);

    /// <summary>Runs one command line; true when a handler ran and returned (see the type's summary for the rest).</summary>
    public bool Execute(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Trim().Length == 0) return false;
        Log.Info($"> {line}");
        if (!ConsoleArguments.TrySplit(line, _words, out string? problem))
        {
            Log.Warning($"[Console] Can't read the line: {problem}.");
            return false;
        }
        string name = _words[0];
        if (!_commands.TryGetValue(name, out var command))
        {
            Log.Warning($"[Console] Unknown command '{name}'. Type '{HelpCommand}' for the list.");
            return false;
        }
        var types = command.ParameterTypes;
        if (_words.Count - 1 != types.Length)
        {
            Log.Warning($"[Console] '{command.Name}' takes {types.Length} {(types.Length == 1 ? "argument" : "arguments")}: {command.Usage}");
            return false;
        }
        var arguments = new object?[types.Length];
        for (int i = 0; i < types.Length; i++)
        {
            if (ConsoleArguments.TryConvert(_words[i + 1], types[i], out arguments[i])) continue;
            Log.Warning($"[Console] '{_words[i + 1]}' is not a {types[i].Name}: {command.Usage}");
            return false;
        }
        object? result;
        try { result = ConsoleArguments.Invoke(command.Handler, arguments); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The handler's own failure, not the reflection wrapper around it.
            Log.Exception(e.InnerException);
            return false;
        }
        if (result is not null) Log.Info($"[Console] {command.Name}: {result}");
        return true;
    }

    private void LogHelp()
    {
        foreach (var command in _commands.Values)
            Log.Info(command.Description.Length > 0 ? $"{command.Usage} - {command.Description}" : command.Usage);
    }
}
