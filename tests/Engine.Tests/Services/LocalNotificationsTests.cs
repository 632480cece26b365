/*
 * Checks a scheduler that holds notifications until their time comes and then moves them to a
 * delivered list. A manual clock starts at a fixed noon UTC, and nothing is delivered by moving it
 * alone: a test advances the clock and then calls Tick. Only delivered notifications can
 * afterwards be marked as the one the app was opened from.
 */
using Engine.Services.Notifications;

namespace Engine.Tests.Services;

public sealed class LocalNotificationsTests
{
    private static readonly DateTimeOffset Start = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly ManualClock _clock = new(Start);

    /// <summary>
    /// Gives a time so many hours after the start, marked as UTC; it does not follow the clock when
    /// that advances.
    /// </summary>
    private DateTime In(double hours) => Start.UtcDateTime.AddHours(hours);

    [Fact]
    public void Scheduled_notifications_are_listed_soonest_first_and_keep_every_field()
    {
        var notifications = new LocalNotifications(_clock);
        // The later one is scheduled first, so the expected order [1, 2] can come only from the
        // fire times.
        notifications.Schedule(2, "Later", "t2", In(48));
        var first = notifications.Schedule(1, "Come back", "We miss you", In(24), "icon_small", "icon_large", "main", "Main", "Reminders");
        Assert.Equal([1, 2], notifications.Scheduled.Select(n => n.Id));
        // Nine fields are compared at once, so a dropped or swapped argument fails here.
        Assert.Equal(new ScheduledNotification(1, "Come back", "We miss you", In(24), "icon_small", "icon_large", "main", "Main", "Reminders"), first);
    }

    [Fact]
    public void Scheduling_a_pending_id_replaces_it()
    {
        var notifications = new LocalNotifications(_clock);
        notifications.Schedule(7, "a", "", In(24));
        notifications.Schedule(7, "b", "", In(1));
        // The second call replaces the whole entry under id 7, title and time, instead of adding
        // another or being refused.
        var only = Assert.Single(notifications.Scheduled);
        Assert.Equal("b", only.Title);
    }

    [Fact]
    public void Cancel_and_cancel_all_remove_pending_notifications()
    {
        var notifications = new LocalNotifications(_clock);
        notifications.Schedule(1, "a", "", In(1));
        notifications.Schedule(2, "b", "", In(2));
        Assert.True(notifications.Cancel(1));
        Assert.False(notifications.Cancel(1));
        Assert.False(notifications.IsScheduled(1));
        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);
        // A day is past both fire times, so a cancelled entry that was still held would be
        // delivered by this tick.
        _clock.Advance(TimeSpan.FromDays(1));
        notifications.Tick();
        Assert.Empty(notifications.Delivered);
    }

    [Fact]
    public void Due_notifications_move_to_delivered_in_fire_order_when_their_time_comes()
    {
        var notifications = new LocalNotifications(_clock);
        var fired = new List<int>();
        notifications.NotificationDelivered += n => fired.Add(n.Id);
        notifications.Schedule(1, "a", "", In(2));
        notifications.Schedule(2, "b", "", In(1));
        notifications.Schedule(3, "c", "", In(5));
        notifications.Tick();
        Assert.Empty(fired);
        _clock.Advance(TimeSpan.FromHours(2));
        notifications.Tick();
        // Id 2 was due after one hour and id 1 after exactly two, so a time equal to now counts as
        // due. One tick delivers both, ordered by fire time and not by id or scheduling order.
        Assert.Equal([2, 1], fired);
        Assert.Equal([3], notifications.Scheduled.Select(n => n.Id));
        Assert.Equal([2, 1], notifications.Delivered.Select(n => n.Id));
    }

    [Fact]
    public void A_local_fire_time_is_read_in_the_clocks_time_zone()
    {
        var notifications = new LocalNotifications(_clock); // the clock's zone is UTC
        // SpecifyKind changes only the label, so the value still reads 13:00. Taken in the clock's
        // zone it is due at 13:00 UTC; taken in the machine's zone, the result would depend on
        // where the test runs.
        notifications.Schedule(1, "a", "", DateTime.SpecifyKind(In(1), DateTimeKind.Local));
        // At 12:59 it must still wait, and at 13:00 it must fire; the pair rules out a shift in
        // either direction.
        _clock.Advance(TimeSpan.FromMinutes(59));
        notifications.Tick();
        Assert.Empty(notifications.Delivered);
        _clock.Advance(TimeSpan.FromMinutes(1));
        notifications.Tick();
        Assert.Single(notifications.Delivered);
    }

    [Fact]
    public void Opening_from_a_notification_needs_it_to_have_been_delivered()
    {
        var notifications = new LocalNotifications(_clock);
        notifications.Schedule(5, "a", "", In(1));
        // Id 5 is known but still pending, so opening from it is refused and leaves no mark.
        Assert.False(notifications.OpenFrom(5));
        Assert.False(notifications.IsOpenedFromAnyNotification);
        _clock.Advance(TimeSpan.FromHours(1));
        notifications.Tick();
        Assert.True(notifications.OpenFrom(5));
        Assert.True(notifications.IsOpenedFromAnyNotification);
        Assert.True(notifications.IsOpenedFromNotification(5));
        // The mark belongs to the opened id alone, even though the "any" check is now true.
        Assert.False(notifications.IsOpenedFromNotification(6));
    }
}
