using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Keeps a saved count per booster. <see cref="Run"/> spends one and runs the booster's runner; <see cref="Earn"/>
/// opens the "BoosterEarn" offer (its video and no-thanks buttons brought in by the dialog's show), whose paid-out
/// rewarded video adds the booster's <c>earnAmount</c>; no thanks closes it with nothing added. A booster seen
/// for the first time (no saved count) gets its <c>startAmount</c> when the controller is made; saved counts are never
/// reset. Unknown ids, unavailable boosters and empty counts are logged and change nothing.
/// </summary>
public class BoostersController : InSceneController
{
    public const string WindowId = "BoosterEarn";

    [Inject(Optional = true)] public List<IBoosterRunner>? boosterRunners { get; private set; }
    [Inject] public UIWindowFactory windowFactory { get; private set; } = null!;
    [Inject] public BoostersSaveData saveData { get; private set; } = null!;
    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }

    public BoostersGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsBoostersModuleAdded() ? s.boosters : null;

    public override void Construct()
    {
        base.Construct();
        var configs = settings?.dataConfigs;
        if (configs is null) return;
        var data = saveData.value;
        foreach (var config in configs)
            if (!data.Has(config.id)) data.SetAmount(config.id, config.startAmount);
    }

    public int GetAmount(string id) => saveData.value.GetAmount(id);

    public IBoosterRunner? GetRunner(string id)
    {
        if (boosterRunners is not null)
            foreach (var runner in boosterRunners)
                if (runner.id == id) return runner;
        Log.Error("Has not such booster " + id);
        return null;
    }

    public BoosterDataConfig? GetDataConfig(string id)
    {
        var configs = settings?.dataConfigs;
        if (configs is not null)
            foreach (var config in configs)
                if (config.id == id) return config;
        Log.Error("Has not such booster data config " + id);
        return null;
    }

    public void Run(string id)
    {
        var runner = GetRunner(id);
        if (runner is null) return;
        var config = GetDataConfig(id);
        if (config is null) return;
        if (!runner.IsAvailable())
        {
            Log.Error("Booster " + id + " is not available.");
            return;
        }
        var amount = GetAmount(id);
        if (amount <= 0)
        {
            Log.Error("Not enough amount of booster " + id);
            return;
        }
        saveData.value.SetAmount(id, amount - 1);
        runner.Run(config);
        hub.Get<QCSgnl.BoosterSignals.Run>().Dispatch(id);
    }

    public void Earn(string id) => windowFactory.Create<UIWindow>(WindowId, window => OnEarnWindowCreated(window, id), false);

    private void OnEarnWindowCreated(UIWindow window, string id)
    {
        if (window is not IEarnBoosterUIDialog dialog)
        {
            Log.Error($"[BoostersController] The window \"{WindowId}\" is not a booster offer dialog.");
            return;
        }
        var config = GetDataConfig(id);
        if (config is not null) dialog.SetDataConfig(config);
        // The panel starts hidden before the show, whose appear animation then brings the video and no-thanks
        // buttons in; hidden after it, they would stay switched off and the player could neither watch nor decline.
        var panel = dialog.rvOfferPanel;
        panel.Init(true);
        dialog.Show();
        panel.onNoThanksClick.On(dialog.Hide);
        panel.onRvClick.On(() => RunRewarded(dialog, id));
    }

    private void RunRewarded(IEarnBoosterUIDialog dialog, string id)
    {
        var modules = GameCoreNewSettings.def;
        var placement = (modules && modules!.IsRvAdModuleAdded() ? modules.rvAd!.placementNames.booster : null) + "_" + id;
        var result = rvRunner?.TryRun(placement);
        if (result is null)
        {
            // Nothing started: the offer stays usable.
            dialog.rvOfferPanel.SetInteractableRVButton(true);
            return;
        }
        result.onClose.Once(() =>
        {
            if (!result.isEarn)
            {
                dialog.rvOfferPanel.SetInteractableRVButton(true);
                return;
            }
            var earnAmount = GetDataConfig(id)?.earnAmount ?? 0;
            saveData.value.SetAmount(id, GetAmount(id) + earnAmount);
            hub.Get<QCSgnl.BoosterSignals.Earn>().Dispatch(id);
            dialog.Hide();
        });
    }
}
