namespace Engine.Diagnostics;

/// <summary>Receives every log entry. May be called from any thread, so implementations synchronise themselves.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
