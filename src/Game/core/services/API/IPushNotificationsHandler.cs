using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.API;

/// <summary>
/// The port to the system's local notifications. Scheduling a notification whose id is pending replaces it;
/// the tapped queries tell whether the app was opened from a notification.
/// </summary>
public interface IPushNotificationsHandler
{
    void Schedule(PushNotificationDataConfig notificationConfig, DateTime fireTime);
    void Cancel(PushNotificationDataConfig notificationModel);
    bool IsTappedOnAnyNotification();
    bool IsTappedOnNotification(PushNotificationDataConfig notificationModel);
}
