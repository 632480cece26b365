using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Services.Analytics;

/// <summary>
/// The analytics service with no network behind it: every event is kept in memory (<see cref="Events"/>) and
/// appended as one line to "analytics.log" in the data folder. A failed write is logged once as a warning and
/// the events stay in memory; the game never sees an analytics error.
/// </summary>
public sealed class AnalyticsSink
{
    public const string FileName = "analytics.log";

    private readonly List<AnalyticsEvent> _events = new();
    private readonly TimeProvider _clock;
    private bool _writeFailureLogged;

    /// <param name="logPath">The log file; "analytics.log" in <see cref="Application.PersistentDataPath"/> (as it is at each write) when null.</param>
    /// <param name="clock">The event time source; <see cref="Time.Clock"/> when null.</param>
    public AnalyticsSink(string? logPath = null, TimeProvider? clock = null)
    {
        LogPathOverride = logPath;
        _clock = clock ?? Time.Clock;
    }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public string LogPath => LogPathOverride ?? Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Raised after each event is recorded.</summary>
    public event Action<AnalyticsEvent>? Recorded;

    private string? LogPathOverride { get; }

    public void ResourceEarn(string currency, float amount, string resourceType, string resourceId) =>
        Add(new ResourceEvent(Now, ResourceFlow.Earn, currency ?? "", amount, resourceType ?? "", resourceId ?? ""));

    public void ResourceSpend(string currency, float amount, string resourceType, string resourceId) =>
        Add(new ResourceEvent(Now, ResourceFlow.Spend, currency ?? "", amount, resourceType ?? "", resourceId ?? ""));

    public void Design(string eventName) => Add(new DesignEvent(Now, eventName ?? "", null));

    public void Design(string eventName, float value) => Add(new DesignEvent(Now, eventName ?? "", value));

    public void LevelStarted(string levelType, int levelNumber, string text = "") => Level(LevelStatus.Started, levelType, levelNumber, text);

    public void LevelCompleted(string levelType, int levelNumber, string text = "") => Level(LevelStatus.Completed, levelType, levelNumber, text);

    public void LevelFailed(string levelType, int levelNumber, string text = "") => Level(LevelStatus.Failed, levelType, levelNumber, text);

    /// <summary>Forgets the events held in memory; the log file is left alone.</summary>
    public void Clear() => _events.Clear();

    private DateTimeOffset Now => _clock.GetUtcNow();

    private void Level(LevelStatus status, string levelType, int levelNumber, string text) =>
        Add(new LevelEvent(Now, status, levelType ?? "", levelNumber, text ?? ""));

    private void Add(AnalyticsEvent analyticsEvent)
    {
        _events.Add(analyticsEvent);
        Append(analyticsEvent.ToLogLine());
        try { Recorded?.Invoke(analyticsEvent); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void Append(string line)
    {
        string path = LogPath;
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_writeFailureLogged) return;
            _writeFailureLogged = true;
            Log.Warning($"Analytics events are kept in memory only: cannot write \"{path}\": {e.Message}");
        }
    }
}
