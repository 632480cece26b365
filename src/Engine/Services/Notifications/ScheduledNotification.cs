namespace Engine.Services.Notifications;

/// <summary>A local notification as it was scheduled. <see cref="FireTime"/> is local time unless its kind is UTC.</summary>
public sealed record ScheduledNotification(
    int Id,
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon,
    string LargeIcon,
    string ChannelId,
    string ChannelName,
    string ChannelDescription)
{
    /// <summary>The fire time as an instant, reading an unspecified kind as local time on <paramref name="clock"/>.</summary>
    public DateTimeOffset FireInstant(TimeProvider clock) => FireTime.Kind == DateTimeKind.Utc
        ? new DateTimeOffset(FireTime)
        : new DateTimeOffset(DateTime.SpecifyKind(FireTime, DateTimeKind.Unspecified), clock.LocalTimeZone.GetUtcOffset(FireTime));
}
