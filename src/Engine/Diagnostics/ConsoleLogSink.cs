namespace Engine.Diagnostics;

/// <summary>
/// Writes ordinary lines and warnings to standard output, errors and exceptions to standard error, as plain text:
/// rich-text tags are taken out of the message (<see cref="LogEntry.ToPlainString"/>).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _gate = new();

    /// <summary>When false nothing is written (tests silence the console with it).</summary>
    public bool Enabled { get; set; } = true;

    public void Write(LogEntry entry)
    {
        if (!Enabled) return;
        string text = entry.ToPlainString();
        lock (_gate)
        {
            if (entry.IsError) Console.Error.WriteLine(text);
            else Console.Out.WriteLine(text);
        }
    }
}
