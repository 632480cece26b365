using System.Text;
using Engine.UI;

namespace Engine.Diagnostics;

/// <summary>
/// One logged line. <see cref="StackTrace"/> is empty for ordinary lines and warnings. <see cref="Message"/> is kept
/// as written, rich-text tags included (the in-game console shows them styled); <see cref="ToPlainString"/> is the
/// form for readers of plain text, the terminal and "logs.txt".
/// </summary>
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

    /// <summary>
    /// As <see cref="ToString"/>, with the message's rich-text tags taken out (those the UI text understands:
    /// bold, colour, size, icons); any other "&lt;...&gt;" stays, so a generic type name survives.
    /// </summary>
    public string ToPlainString()
    {
        var text = new StringBuilder(Message.Length + StackTrace.Length + 16);
        AppendTo(text, plain: true);
        return text.ToString();
    }

    internal void AppendTo(StringBuilder text, bool plain = false)
    {
        // Most lines have no tag: skip the parser for them.
        string message = plain && Message.Contains('<') ? RichTextParser.StripTags(Message) : Message;
        text.Append('[').Append(TypeName(Type)).Append("] ").Append(message);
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
