using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;

namespace QueltCore.Game.PushNotifications.Schedulers;

/// <summary>
/// Brings a lapsed player back with one notification, applied once per app start: the pending one is cancelled,
/// then it is scheduled 24 hours × the saved step ahead; each time the last one has come due the step grows by
/// one; past the sixth step nothing is scheduled again. Times are local, on <c>Time.Clock</c>.
/// </summary>
public class PelvoPushNotificationScheduler : CoreController
{
    public const int MaxScheduleCount = 5;

    [Inject] public IPushNotificationsHandler pushNotificationsHandler { get; private set; } = null!;

    [Inject] public PelvoPushNotificationSaveData saveData { get; private set; } = null!;

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    public PushNotificationDataConfig model { get; private set; } = null!;

    public override void Construct()
    {
        var settings = GameCoreNewSettings.def;
        model = (settings && settings!.IsPushNotificationsModuleAdded() ? settings.pushNotifications!.pelvoModel : null)
            ?? new PushNotificationDataConfig();
        pushNotificationsHandler.Cancel(model);
        Schedule();
        cheatPanelGUI?.onDraw.On(OnDraw);
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        cheatPanelGUI?.onDraw.Off(OnDraw);
    }

    public void Schedule()
    {
        var data = saveData.value;
        int count = data.scheduleCount;
        if (count > MaxScheduleCount)
        {
            Log.Info("Reached max amount of Pelvo Push Notification. No more again!");
            return;
        }
        var now = Time.Now;
        if (data.scheduled != DateTime.MinValue && now > data.scheduled)
        {
            count++;
            data.scheduleCount = count;
        }
        var fireTime = now.AddHours(count * 24);
        data.scheduled = fireTime;
        pushNotificationsHandler.Schedule(model, fireTime);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Pelvo PN scheduled: {fireTime}. Will trigger {count * 24} hours from now."));
    }

    /// <summary>Fires the same notification 5 seconds from now, leaving the saved schedule alone.</summary>
    public void ScheduleInFiveSeconds() => pushNotificationsHandler.Schedule(model, Time.Now.AddSeconds(5));

    private void OnDraw(float width, float height)
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label("Pelvo Push Notification");
        if (GuiLayout.Button("Schedule in 5 sec")) ScheduleInFiveSeconds();
        GuiLayout.EndVertical();
    }
}
