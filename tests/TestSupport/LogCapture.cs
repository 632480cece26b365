/*
 * Points Console.Out and Console.Error at one shared writer, and puts the saved writers back on
 * Dispose.
 */
namespace TestSupport;

/// <summary>Collects what the log writes while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the writer from before the
    /// swap.
    /// </summary>
    private readonly TextWriter _out = Console.Out;
    private readonly TextWriter _error = Console.Error;
    private readonly StringWriter _text = new();

    public LogCapture()
    {
        Console.SetOut(_text);
        Console.SetError(_text);
    }

    public string Text => _text.ToString();

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_error);
    }
}
