using System.Text;

namespace Engine.Diagnostics;

/// <summary>One logged line. <see cref="StackTrace"/> is empty for ordinary lines and warnings.</summary>
public sealed record LogEntry(LogType Type, string Message, string StackTrace, DateTime Timestamp, Exception? Exception = null)
{
    public bool IsError => Type is LogType.Error or LogType.Exception;

    /// <summary>"[Type] message", followed by the stack trace on the next lines when there is one.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Message.Length + StackTrace.Length + 16);
        AppendTo(text);
        return text.ToString();
    }

    internal void AppendTo(StringBuilder text)
    {
        text.Append('[').Append(TypeName(Type)).Append("] ").Append(Message);
        if (StackTrace.Length > 0) text.Append('\n').Append(StackTrace.TrimEnd());
    }

    private static string TypeName(LogType type) => type switch
    {
        LogType.Info => "Info",
        LogType.Warning => "Warning",
        LogType.Error => "Error",
        _ => "Exception",
    };
}
