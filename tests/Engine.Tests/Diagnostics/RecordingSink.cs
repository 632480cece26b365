/*
 * Keeps written entries in a concurrent queue, so several threads may log at once.
 */
using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class RecordingSink : ILogSink
{
    public ConcurrentQueue<LogEntry> Entries { get; } = new();

    public void Write(LogEntry entry) => Entries.Enqueue(entry);
}
