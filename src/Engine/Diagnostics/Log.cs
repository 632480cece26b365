using Engine.Core;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's log: ordinary, warning, error and exception lines. Every entry goes to each sink: by default the
/// console, "logs.txt" in <see cref="Application.PersistentDataPath"/> and the in-memory <see cref="Collector"/>.
/// Safe to call from any thread. Messages are taken as given (null is written "Null"); callers build the text.
/// </summary>
public static class Log
{
    private static readonly Lock SinksGate = new();
    private static ILogSink[] _sinks;

    static Log()
    {
        Console = new ConsoleLogSink();
        File = new FileLogSink(() => Application.PersistentDataPath);
        Collector = new LogCollector();
        _sinks = [Console, File, Collector];
    }

    public static ConsoleLogSink Console { get; }
    public static FileLogSink File { get; }
    public static LogCollector Collector { get; }

    /// <summary>Source of entry timestamps (local time).</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (SinksGate)
        {
            if (Array.IndexOf(_sinks, sink) >= 0) return;
            _sinks = [.. _sinks, sink];
        }
    }

    /// <summary>Removes a sink (the built-in ones too); returns whether it was attached.</summary>
    public static bool RemoveSink(ILogSink sink)
    {
        lock (SinksGate)
        {
            if (Array.IndexOf(_sinks, sink) < 0) return false;
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
            return true;
        }
    }

    /// <summary>Back to the built-in sinks, console enabled.</summary>
    internal static void ResetSinks()
    {
        lock (SinksGate) _sinks = [Console, File, Collector];
        Console.Enabled = true;
    }

    public static void Info(object? message) => Write(LogType.Info, Text(message), "", null);

    public static void Warning(object? message) => Write(LogType.Warning, Text(message), "", null);

    /// <summary>An error line, with the caller's stack trace.</summary>
    public static void Error(object? message) =>
        Write(LogType.Error, Text(message), new System.Diagnostics.StackTrace(1, false).ToString(), null);

    /// <summary>An exception entry: "Type: message", the exception's stack trace (and inner exceptions), and the exception itself.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string trace = exception.StackTrace ?? "";
        if (exception.InnerException is not null) trace += (trace.Length > 0 ? "\n" : "") + "---> " + exception.InnerException;
        Write(LogType.Exception, $"{exception.GetType().FullName}: {exception.Message}", trace, exception);
    }

    /// <summary>Logs an error "Assertion failed: message" when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (condition) return;
        string text = message is null ? "Assertion failed" : "Assertion failed: " + Text(message);
        Write(LogType.Error, text, new System.Diagnostics.StackTrace(1, false).ToString(), null);
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static void Write(LogType type, string message, string stackTrace, Exception? exception)
    {
        var entry = new LogEntry(type, message, stackTrace, Clock.GetLocalNow().DateTime, exception);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception failure)
            {
                // A broken sink must not break the caller or the other sinks.
                System.Console.Error.WriteLine($"Log sink {sink.GetType().Name} failed: {failure.Message}");
            }
        }
    }
}
