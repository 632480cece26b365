using Engine.UI;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>
/// Buys the upgrade with a rewarded video: pressable when a video can be shown and the upgrade is neither locked nor
/// at its maximum; only a video watched to the end upgrades. The offer is reported once, when the row is built.
/// </summary>
public class RvBuyButtonElementUpv : UpgradePropertyViewElement
{
    public Button _button = null!;

    public override void InitInternal()
    {
        _button.OnClick.AddListener(Run);
        _view.dialog.rvAnalytics?.RvSuggested("Upgrade " + _view.model.id);
    }

    public override void Validate(bool animate)
    {
        var model = _view.model;
        var runner = _view.dialog.adsRvRunner;
        _button.Interactable = runner is not null && runner.IsAvailable()
            && model.reveal != UpgradePropertyModel.Reveal.Locked && !model.isMaxLevel;
    }

    private void Run()
    {
        var modules = GameCoreNewSettings.def;
        var placement = modules && modules!.IsRvAdModuleAdded() ? modules.rvAd!.placementNames.upgrades ?? "" : "";
        var result = _view.dialog.adsRvRunner?.TryRun(placement);
        if (result is null) return;
        var model = _view.model;
        result.onClose.Once(() =>
        {
            if (result.isEarn) model.TryUpgrade();
        });
    }
}
