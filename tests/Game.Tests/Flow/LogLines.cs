using Engine.Diagnostics;

namespace Game.Tests.Flow;

/// <summary>What the engine log collected since the capture started.</summary>
public sealed class LogLines
{
    public LogLines() => Log.Collector.Clear();

    public string[] All => Log.Collector.GetEntries().Select(e => e.Message).ToArray();

    public string[] Of(LogType type) => Log.Collector.GetEntries().Where(e => e.Type == type).Select(e => e.Message).ToArray();
}
