using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Keeps the most recent log entries in memory for the in-game console: a bounded ring, oldest dropped first.
/// Counts cover every entry since the last <see cref="Clear"/>, including ones the ring has dropped.
/// <see cref="Logged"/> is raised on the thread that logged.
/// </summary>
public sealed class LogCollector : ILogSink
{
    public const int DefaultCapacity = 1000;

    private readonly Lock _gate = new();
    private readonly LogEntry[] _ring;
    private readonly int[] _counts = new int[4];
    private int _start;
    private int _count;

    public LogCollector(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new LogEntry[capacity];
    }

    public event Action<LogEntry>? Logged;

    public int Capacity => _ring.Length;

    /// <summary>Entries currently held.</summary>
    public int Count
    {
        get
        {
            lock (_gate) return _count;
        }
    }

    /// <summary>Errors and exceptions logged since the last clear.</summary>
    public int ErrorCount
    {
        get
        {
            lock (_gate) return _counts[(int)LogType.Error] + _counts[(int)LogType.Exception];
        }
    }

    public int CountOf(LogType type)
    {
        lock (_gate) return _counts[(int)type];
    }

    public void Write(LogEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        lock (_gate)
        {
            if (_count < _ring.Length)
            {
                _ring[(_start + _count) % _ring.Length] = entry;
                _count++;
            }
            else
            {
                _ring[_start] = entry;
                _start = (_start + 1) % _ring.Length;
            }
            _counts[(int)entry.Type]++;
        }
        Logged?.Invoke(entry);
    }

    /// <summary>The held entries, oldest first.</summary>
    public LogEntry[] GetEntries()
    {
        lock (_gate)
        {
            var entries = new LogEntry[_count];
            for (int i = 0; i < _count; i++) entries[i] = _ring[(_start + i) % _ring.Length];
            return entries;
        }
    }

    /// <summary>The held entries of one type, oldest first.</summary>
    public LogEntry[] GetEntries(LogType type) => Array.FindAll(GetEntries(), entry => entry.Type == type);

    /// <summary>Every held entry as text, oldest first, one entry per line (stack traces on the lines after).</summary>
    public string GetAllText()
    {
        var text = new StringBuilder();
        foreach (var entry in GetEntries())
        {
            entry.AppendTo(text);
            text.Append('\n');
        }
        return text.ToString();
    }

    public void Clear()
    {
        lock (_gate)
        {
            Array.Clear(_ring);
            Array.Clear(_counts);
            _start = 0;
            _count = 0;
        }
    }
}
