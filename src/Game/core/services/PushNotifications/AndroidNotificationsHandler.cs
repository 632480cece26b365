using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Services.Notifications;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.PushNotifications;

/// <summary>
/// The notifications port over the engine's local notifications, on the one channel of the push-notifications
/// settings. Notifications carry their config's fixed id, so scheduling again replaces the pending one. While
/// constructed inside a running host it delivers due notifications every frame.
/// </summary>
public class AndroidNotificationsHandler : CoreController, IPushNotificationsHandler
{
    private IDisposable? _tick;

    [Inject] public LocalNotifications notifications { get; private set; } = null!;

    public PushNotificationsGCSModule.Android channel { get; private set; } = new();

    public override void Construct()
    {
        var settings = GameCoreNewSettings.def;
        if (settings && settings!.IsPushNotificationsModuleAdded()) channel = settings.pushNotifications!.android;
        Log.Info($"[Notifications] Channel registered: {channel.channelId}");
        if (EngineRuntime.Loop is { } loop) _tick = notifications.AttachTo(loop);
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        _tick?.Dispose();
    }

    public void Schedule(PushNotificationDataConfig notificationConfig, DateTime fireTime)
    {
        ArgumentNullException.ThrowIfNull(notificationConfig);
        var a = notificationConfig.android;
        notifications.Schedule(a.id, a.title, a.text, fireTime, a.smallIcon, a.largeIcon,
            channel.channelId ?? "", channel.channelName ?? "", channel.channelDescription ?? "");
    }

    public void Cancel(PushNotificationDataConfig notificationModel)
    {
        ArgumentNullException.ThrowIfNull(notificationModel);
        notifications.Cancel(notificationModel.android.id);
    }

    public bool IsTappedOnAnyNotification() => notifications.IsOpenedFromAnyNotification;

    public bool IsTappedOnNotification(PushNotificationDataConfig notificationModel)
    {
        ArgumentNullException.ThrowIfNull(notificationModel);
        return notifications.IsOpenedFromNotification(notificationModel.android.id);
    }
}
