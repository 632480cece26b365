using Engine.Diagnostics;
using Engine.Services.Analytics;

namespace Engine.Services.Publisher;

/// <summary>
/// The publisher SDK's level reports (started, completed, failed), with no publisher behind them: each report is
/// recorded in the <see cref="AnalyticsSink"/> as a level event with the type's lower-case name, the level number and
/// the text. Main thread only.
/// Decide: the optional callback runs at once, after the event is recorded, since nothing remote is awaited; a
/// callback that throws is logged and does not reach the reporter (a report must never break a level's end);
/// level numbers are recorded as given, 0 included, because callers pass their own saved index.
/// Decide: with nothing remote to wait for, <see cref="Initialize"/> reports ready at once; each ready listener is
/// called once, a listener added after ready is called at once, and a second <see cref="Initialize"/> changes
/// nothing, so start-up code can register and initialise in either order.
/// </summary>
public sealed class PublisherSdk
{
    private readonly AnalyticsSink _sink;
    private readonly List<Action> _readyListeners = new();

    public PublisherSdk(AnalyticsSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        _sink = sink;
    }

    public bool IsReady { get; private set; }

    /// <summary>Calls <paramref name="listener"/> once the SDK is ready: at once when it already is.</summary>
    public void AddReadyListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (IsReady) Notify(listener);
        else _readyListeners.Add(listener);
    }

    /// <summary>Starts the SDK; it is ready at once and tells the waiting listeners, each once, in the order they were added.</summary>
    public void Initialize()
    {
        if (IsReady) return;
        IsReady = true;
        var listeners = _readyListeners.ToArray();
        _readyListeners.Clear();
        foreach (var listener in listeners) Notify(listener);
    }

    public void ReportLevelStart(PublisherLevelType type, int levelNumber, Action? callback = null, string text = "")
    {
        _sink.LevelStarted(TypeText(type), levelNumber, text);
        Notify(callback);
    }

    public void ReportLevelCompleted(PublisherLevelType type, int levelNumber, Action? callback = null, string text = "")
    {
        _sink.LevelCompleted(TypeText(type), levelNumber, text);
        Notify(callback);
    }

    public void ReportLevelFailed(PublisherLevelType type, int levelNumber, Action? callback = null, string text = "")
    {
        _sink.LevelFailed(TypeText(type), levelNumber, text);
        Notify(callback);
    }

    private static string TypeText(PublisherLevelType type) => type switch
    {
        PublisherLevelType.Regular => "regular",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Use a declared level type."),
    };

    private static void Notify(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
