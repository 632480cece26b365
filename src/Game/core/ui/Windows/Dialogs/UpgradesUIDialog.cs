using Engine.Core;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>
/// The upgrades list: one row per upgrade of a group that is not hidden, made from the upgrade's own view template
/// when it has one, else from <see cref="_rowTemplate"/>, under <see cref="_upgradesContainer"/>. Every change of the
/// soft balance re-validates the rows with animation, until the dialog is destroyed. The rows price, buy and offer
/// videos through this dialog's balance, runner and analytics.
/// </summary>
public class UpgradesUIDialog : UIDialogWindow, IUpgradesUIDialog
{
    public Transform _upgradesContainer = null!;
    public UpgradePropertyView _rowTemplate = null!;

    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete { get; private set; } = null!;
    [Inject] public PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel { get; private set; } = null!;
    [Inject(Optional = true)] public IAdsRVRunner? adsRvRunner { get; private set; }
    [Inject(Optional = true)] public IRvAnalytics? rvAnalytics { get; private set; }

    private readonly List<UpgradePropertyView> _propertyViews = new();
    private bool _listening;

    public IReadOnlyList<UpgradePropertyView> propertyViews => _propertyViews;

    public void CreateUpgradeViews(UpgradesGroupDataConfig upgradesGroup)
    {
        ArgumentNullException.ThrowIfNull(upgradesGroup);
        _propertyViews.Clear();
        foreach (var config in upgradesGroup.items)
        {
            if (!config) continue;
            var model = upgradesControllerOvsolete.GetModel(config!, null);
            if (model.reveal == UpgradePropertyModel.Reveal.Hidden) continue;
            var template = config!.IsOwnView() && config.viewPrefab ? config.viewPrefab! : _rowTemplate;
            var row = Instantiate(template, _upgradesContainer);
            row.Init(this, model);
            _propertyViews.Add(row);
        }
        if (_listening) return;
        _listening = true;
        playerSoftCurrencyCollectModel.onChange.On(OnBalanceChange);
    }

    private void OnBalanceChange(uint code)
    {
        foreach (var row in _propertyViews)
            if (row) row.Validate(true);
    }

    protected override void OnDestroy()
    {
        if (_listening) playerSoftCurrencyCollectModel.onChange.Off(OnBalanceChange);
        base.OnDestroy();
    }
}
