using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Services.Notifications;

/// <summary>
/// Local notifications kept in a schedule, with nothing shown to the player. Scheduling an id that is pending
/// replaces it. <see cref="Tick"/> moves every notification whose time has come (on <see cref="Time.Clock"/>, or
/// the clock given) from the schedule to <see cref="Delivered"/>, in fire-time order. Opening the app from a
/// delivered notification is simulated by <see cref="OpenFrom"/>. Each change is logged. Main thread only.
/// </summary>
public sealed class LocalNotifications
{
    private readonly List<ScheduledNotification> _scheduled = new();
    private readonly List<ScheduledNotification> _delivered = new();
    private readonly TimeProvider? _clock;

    /// <param name="clock">The wall clock; <see cref="Time.Clock"/> (read at each use) when null.</param>
    public LocalNotifications(TimeProvider? clock = null) => _clock = clock;

    /// <summary>Pending notifications, soonest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>Notifications that have fired, in the order they fired.</summary>
    public IReadOnlyList<ScheduledNotification> Delivered => _delivered;

    /// <summary>The notification the app was opened from, or null.</summary>
    public ScheduledNotification? OpenedFrom { get; private set; }

    public event Action<ScheduledNotification>? NotificationDelivered;

    private TimeProvider Clock => _clock ?? Time.Clock;

    public ScheduledNotification Schedule(
        int id,
        string title,
        string text,
        DateTime fireTime,
        string smallIcon = "",
        string largeIcon = "",
        string channelId = "",
        string channelName = "",
        string channelDescription = "")
    {
        var notification = new ScheduledNotification(
            id, title ?? "", text ?? "", fireTime, smallIcon ?? "", largeIcon ?? "", channelId ?? "", channelName ?? "", channelDescription ?? "");
        _scheduled.RemoveAll(n => n.Id == id);
        var clock = Clock;
        var at = notification.FireInstant(clock);
        int index = _scheduled.FindIndex(n => n.FireInstant(clock) > at);
        _scheduled.Insert(index < 0 ? _scheduled.Count : index, notification);
        Log.Info($"Notification {id} scheduled for {fireTime:yyyy-MM-dd HH:mm:ss}: \"{notification.Title}\"");
        return notification;
    }

    /// <summary>Drops a pending notification; false when none has that id.</summary>
    public bool Cancel(int id)
    {
        bool removed = _scheduled.RemoveAll(n => n.Id == id) > 0;
        if (removed) Log.Info($"Notification {id} cancelled");
        return removed;
    }

    public void CancelAll()
    {
        if (_scheduled.Count == 0) return;
        _scheduled.Clear();
        Log.Info("All notifications cancelled");
    }

    public bool IsScheduled(int id) => _scheduled.Exists(n => n.Id == id);

    /// <summary>Delivers every notification that is due now.</summary>
    public void Tick()
    {
        if (_scheduled.Count == 0) return;
        var clock = Clock;
        var now = clock.GetUtcNow();
        while (_scheduled.Count > 0 && _scheduled[0].FireInstant(clock) <= now)
        {
            var due = _scheduled[0];
            _scheduled.RemoveAt(0);
            _delivered.Add(due);
            Log.Info($"Notification {due.Id} delivered: \"{due.Title}\"");
            try { NotificationDelivered?.Invoke(due); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Ticks in every frame's update phase; dispose the result to stop.</summary>
    public IDisposable AttachTo(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.AddHook(LoopPhase.Update, Tick);
    }

    /// <summary>
    /// Simulates the player opening the app by tapping the delivered notification <paramref name="id"/> (the
    /// latest one with that id). False, and nothing changes, when no such notification was delivered.
    /// </summary>
    public bool OpenFrom(int id)
    {
        int index = _delivered.FindLastIndex(n => n.Id == id);
        if (index < 0) return false;
        OpenedFrom = _delivered[index];
        return true;
    }

    /// <summary>True when the app was opened from any notification.</summary>
    public bool IsOpenedFromAnyNotification => OpenedFrom is not null;

    /// <summary>True when the app was opened from the notification with this id.</summary>
    public bool IsOpenedFromNotification(int id) => OpenedFrom is { } opened && opened.Id == id;
}
