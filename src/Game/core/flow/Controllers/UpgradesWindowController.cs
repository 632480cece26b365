using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Factories;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Opens the upgrades window for a group of upgrades: a selection haptic, the window made by id (its asset may load
/// over later frames), its rows built, its caption set, shown. <see cref="isRunning"/> is true from the window's
/// creation to the start of its hide; it does not stop a second call from opening a second window.
/// </summary>
public class UpgradesWindowController : ControllerInternal
{
    [Inject] public UIWindowFactory windowFactory { get; private set; } = null!;
    [Inject(Optional = true)] public IHapticService? hapticService { get; private set; }

    public GameCoreSettings.Upgrades? settings => GameCoreSettings.def?.upgrades;

    public bool isRunning { get; private set; }

    public void RunWindow(UpgradesGroupDataConfig upgradesGroup, string windowCaption, bool pause) =>
        RunWindow(settings?.upgradesWindowId ?? "", upgradesGroup, windowCaption, pause);

    public void RunWindow(string windowId, UpgradesGroupDataConfig upgradesGroup, string windowCaption, bool pause)
    {
        hapticService?.Selection();
        windowFactory.Create<UIDialogWindow>(windowId, window =>
        {
            if (window is not IUpgradesUIDialog dialog)
            {
                Log.Error($"[UpgradesWindowController] The window \"{windowId}\" is not an upgrades dialog.");
                return;
            }
            isRunning = true;
            dialog.CreateUpgradeViews(upgradesGroup);
            window.txtCaption.Value = windowCaption;
            window.Show();
            window.onHideStart.Once(_ => isRunning = false);
        }, pause);
    }
}
