using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.RuntimeProperties;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.UI.Dialogs;

namespace QueltSDK.Modules.IdleArcade.Controllers.MoneySuitcase;

/// <summary>
/// Shows the suitcase every <c>appearRate</c> seconds of play outside the tutorial (the countdown stands still while
/// it is shown) and, while the character stands on it, offers its reward for a video. A watched video pays the
/// reward, hides the suitcase and flies 20 coins to the soft-currency display. Refusing closes the offer; so does
/// stepping off. At most one dialog exists.
/// </summary>
public class MoneySuitcaseController : ControllerInternal, ITickable
{
    public const string Placement = "MoneySuitcase";
    public const string ResourceType = "PickUp";
    public const string ResourceId = "Suitcase";
    public const int FlightCount = 20;

    [Inject] public MoneySuitcaseView view = null!;
    [Inject] public MoneySuitcaseModel model = null!;
    [Inject] public UIWindowFactory windowFactory = null!;
    [Inject] public PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel = null!;
    [Inject(Optional = true)] public IsTutorialActiveRuntimeProperty? isTutorialActiveRuntimeProperty;
    [Inject(Optional = true)] public BunchPopUpsMoveAnimationPresenter? bunchPopUpsMoveAnimationPresenter;
    [Inject(Optional = true)] public SoftCurrencyPresenter? softCurrencyPresenter;

    private float _countdown;
    private RvGetDialog? _rvDialog;
    private bool _opening;

    public RvGetDialog? rvDialog => _rvDialog;

    public override void Construct()
    {
        base.Construct();
        _countdown = model.appearRate;
        view.onInteract.On(RunDialog);
        view.onStopInteraction.On(CloseDialog);
    }

    public void Tick()
    {
        if (view.isActive || (isTutorialActiveRuntimeProperty?.value ?? false)) return;
        _countdown -= Time.DeltaTime;
        if (_countdown > 0f) return;
        _countdown = model.appearRate;
        view.Show();
    }

    public void RunDialog()
    {
        // A creation in flight counts as the one dialog, so a quick second step-on makes no second dialog.
        if (_rvDialog is not null || _opening) return;
        _opening = true;
        windowFactory.Create<RvGetDialog>(RvGetDialog.WindowId, OnDialogCreated, false);
    }

    public void CloseDialog()
    {
        _opening = false;
        if (_rvDialog is null) return;
        var dialog = _rvDialog;
        _rvDialog = null;
        if (dialog) dialog.Hide(0f);
    }

    private void OnDialogCreated(RvGetDialog dialog)
    {
        if (!_opening)
        {
            // The character stepped off while the dialog was loading.
            dialog.Hide(0f);
            return;
        }
        _opening = false;
        _rvDialog = dialog;
        int reward = model.rewardAmountUpgradeConfig ? model.rewardAmountUpgradeConfig!.valueConfig.CalculateToInt(model.rewardAmountLevel) : 0;
        dialog.rvPlacementName = Placement;
        dialog.SetBottomLabel($"+{reward}");
        dialog.Show(0f);
        dialog.onSuccess.Once(() => OnSuccess(dialog, reward));
        dialog.onCancel.On(CloseDialog);
    }

    private void OnSuccess(RvGetDialog dialog, int reward)
    {
        playerSoftCurrencyCollectModel.Earn(reward, ResourceType, ResourceId, true);
        view.Hide();
        _rvDialog = null;
        var display = softCurrencyPresenter?.collectedDisplay;
        if (bunchPopUpsMoveAnimationPresenter is null || display is null) return;
        var start = dialog ? dialog.continueButtonPosition : view.Transform.Position;
        var flight = bunchPopUpsMoveAnimationPresenter.Spawn("Default", FlightCount, start, display.GetIconPosition());
        flight?.onChange.On(code =>
        {
            if (code == BunchPopUpsAnimationModel.ItemComplete) display.PlayPulseCooldownAnimation();
        });
    }
}
