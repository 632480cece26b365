/*
 * Holds the Android channel's texts and one scheduled notification with its own switch, off by
 * default.
 */
using QueltCore.Game.Configs;
using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Settings.Modules;

public class PushNotificationsGCSModule : GameCoreSettingsModule
{
    public Android android = new();
    /// <summary>
    /// Independent of pelvoModel, which can still be none when this is on, so check both.
    /// </summary>
    public BoolPlatformDecoupledConfig enablePelvo = new(false);

    /// <summary>The push-notification data config of the scheduled notification.</summary>
    public PushNotificationDataConfig? pelvoModel;

    public override string label => "PushNotifications";

    public override string description => "Push Notifications settings";

    /// <summary>The notification channel.</summary>
    [Serializable]
    public class Android
    {
        /// <summary>
        /// This and the two texts below are none until content sets them.
        /// </summary>
        public string? channelId;
        public string? channelName;
        public string? channelDescription;
    }
}
