/*
 * Plays a series of app starts on a hand-set clock and checks what the return notification does at
 * each. StartAt moves the clock, lets LocalNotifications deliver, restarts the save data and
 * resolves a scheduler from a new container; that resolve is what schedules. The clock, the
 * LocalNotifications object and the config last for a whole test, so a pending notification and
 * the saved step carry over from one start to the next. Hours passed to StartAt count from the
 * first start, not from the previous one.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Services.Notifications;
using Game.Tests.Flow;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.PushNotifications;
using QueltCore.Game.PushNotifications.Schedulers;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Services;

public sealed class PelvoPushNotificationTests : IDisposable
{
    private static readonly DateTimeOffset s_firstStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private readonly HeadlessHost _host = new();
    private readonly TempDataFolder _folder = new();
    private readonly ManualClock _clock = new(s_firstStart);
    private readonly LocalNotifications _os;
    private readonly PushNotificationDataConfig _config = new() { android = { id = 7, title = "Pelvo misses you" } };
    private readonly LogLines _log = new();

    public PelvoPushNotificationTests()
    {
        // LocalNotifications is handed the same clock object that Time.Clock holds, so moving
        // _clock moves the time for both.
        Time.Clock = _clock;
        _os = new LocalNotifications(_clock);
        // xUnit builds this class anew for each test, so an earlier test may already have
        // registered the path.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        var module = new PushNotificationsGCSModule { pelvoModel = _config };
        module.android.channelId = "return";
        GameCoreNewSettings.def!._pushNotifications = module;
    }

    public void Dispose()
    {
        // The settings are reached through a static member, so a module left here would be seen by
        // tests that run later.
        GameCoreNewSettings.def!._pushNotifications = null;
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>One app start at <paramref name="hours"/> after the first: the OS delivers what came due, then the scheduler runs.</summary>
    private PelvoPushNotificationScheduler StartAt(double hours)
    {
        _clock.UtcNow = s_firstStart.AddHours(hours);
        // Delivery has to precede the resolve below: at hour 30 the notification due at 27 must
        // already be out, or the scheduler would meet it still pending.
        _os.Tick();
        TempDataFolder.Restart();
        var c = new DiContainer();
        c.Bind<LocalNotifications>().FromInstance(_os);
        c.Bind<IPushNotificationsHandler>().To<AndroidNotificationsHandler>().AsSingle();
        c.Bind<PelvoPushNotificationSaveData>().AsSingle();
        c.Bind<PelvoPushNotificationScheduler>().AsSingle();
        return c.Resolve<PelvoPushNotificationScheduler>();
    }

    private ScheduledNotification Pending() => Assert.Single(_os.Scheduled);

    [Fact]
    public void A_week_of_starts_moves_the_one_notification_a_day_further_each_time_one_came_due()
    {
        // hours after the first start, schedule step, hours from that start to the notification
        (double at, int step, int ahead)[] starts = [(0, 1, 24), (3, 1, 24), (30, 2, 48), (79, 3, 72), (100, 3, 72), (173, 4, 96)];
        // Fire times are 0+24=24, 3+24=27, 30+48=78, 79+72=151, 100+72=172 and 173+96=269. A start
        // before the due time keeps the step and moves the notification, so 24 gives way to 27 and
        // 151 to 172.
        foreach (var (at, step, ahead) in starts)
        {
            var scheduler = StartAt(at);
            var pending = Pending();
            Assert.Equal((7, "Pelvo misses you", "return"), (pending.Id, pending.Title, pending.ChannelId));
            Assert.Equal(_clock.UtcNow.AddHours(ahead).DateTime, pending.FireTime);
            Assert.Equal(step, scheduler.saveData.value.scheduleCount);
            Assert.Contains($"Will trigger {ahead} hours from now.", _log.All[^1]);
        }
        // Due at 27, 78 and 151 hours: each one the player did not return before.
        Assert.Equal(3, _os.Delivered.Count);
    }

    [Fact]
    public void The_sixth_step_schedules_144_hours_ahead_and_after_it_nothing_more()
    {
        // Count 5 is planted in the first start's record, whose notification falls due at 24. The
        // start at 30 therefore takes step 6: 6 x 24 = 144 hours.
        StartAt(0).saveData.value.scheduleCount = 5;
        StartAt(30);
        Assert.Equal(_clock.UtcNow.AddHours(144).DateTime, Pending().FireTime);
        Assert.EndsWith("Will trigger 144 hours from now.", _log.All[^1]);

        // The notification from step 6 was due at 30+144=174, so by 200 it is out and the count
        // stays at 6.
        var last = StartAt(200);
        Assert.Empty(_os.Scheduled);
        Assert.Equal("Reached max amount of Pelvo Push Notification. No more again!", _log.All[^1]);
        Assert.Equal(6, last.saveData.value.scheduleCount);
    }

    [Fact]
    public void The_cheat_schedules_the_same_notification_five_seconds_ahead_and_leaves_the_record()
    {
        var scheduler = StartAt(0);
        var saved = scheduler.saveData.value.scheduled;
        scheduler.ScheduleInFiveSeconds();
        // Pending accepts exactly one entry, so this also shows that the 24-hour notification was
        // replaced.
        Assert.Equal(_clock.UtcNow.AddSeconds(5).DateTime, Pending().FireTime);
        Assert.Equal((saved, 1), (scheduler.saveData.value.scheduled, scheduler.saveData.value.scheduleCount));
        _clock.Advance(TimeSpan.FromSeconds(5));
        _os.Tick();
        Assert.True(_os.OpenFrom(7));
        Assert.True(scheduler.pushNotificationsHandler.IsTappedOnNotification(_config));
    }
}
