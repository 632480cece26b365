using System.Numerics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.UI.Dialogs;

/// <summary>
/// Offers a reward for watching a video. An earned video dispatches <see cref="onSuccess"/> and hides the dialog
/// after 0.1 s; a video closed unearned or one that never starts leaves it open with its video button usable
/// again (the panel switches it off on each click). "No thanks" is offered at once and dispatches
/// <see cref="onCancel"/> once per press; closing then is the opener's business.
/// </summary>
public class RvGetDialog : UIDialogWindow
{
    public const string WindowId = "RvGet";

    public RVOfferPanel? _rvOfferPanel;
    public string _defaultLabel = "";

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner;

    public TheSignal onSuccess { get; } = new();
    public TheSignal onCancel { get; } = new();

    public string rvPlacementName { get; set; } = WindowId;

    public RVOfferPanel? rvOfferPanel => _rvOfferPanel;

    /// <summary>Where reward flights start: the panel's continue button, else the dialog itself.</summary>
    public Vector3 continueButtonPosition =>
        _rvOfferPanel && _rvOfferPanel!._btnContinue ? _rvOfferPanel._btnContinue.Transform.Position : Transform.Position;

    public override void Init()
    {
        base.Init();
        if (!_rvOfferPanel) return;
        _rvOfferPanel!.Init(false);
        SetBottomLabel(_defaultLabel);
        _rvOfferPanel.delayForNoThanksButtonAppear = 0f;
        _rvOfferPanel.onRvClick.On(RunVideo);
        _rvOfferPanel.onNoThanksClick.On(onCancel.Dispatch);
    }

    /// <summary>Writes the panel's bottom label; a panel without one shows nothing.</summary>
    public void SetBottomLabel(string text)
    {
        var label = _rvOfferPanel ? _rvOfferPanel!.txtRVBottom : null;
        if (label) label!.Value = text;
    }

    private void RunVideo()
    {
        var result = rvRunner?.TryRun(rvPlacementName);
        if (result is null)
        {
            OfferAgain();
            return;
        }
        result.onClose.Once(() =>
        {
            if (!result.isEarn)
            {
                OfferAgain();
                return;
            }
            onSuccess.Dispatch();
            Hide(0.1f);
        });
    }

    private void OfferAgain()
    {
        if (this && _rvOfferPanel) _rvOfferPanel!.SetInteractableRVButton(true);
    }
}
