namespace Engine.Diagnostics;

/// <summary>The engine's log: ordinary, warning, error and exception lines.</summary>
public static class Log
{
    public static void Info(object? message) => Console.WriteLine(message);
    public static void Warning(object? message) => Console.WriteLine(message);
    public static void Error(object? message) => Console.Error.WriteLine(message);
    public static void Exception(Exception exception) => Console.Error.WriteLine(exception);
}
