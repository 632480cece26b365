using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.UI.Dialogs;

/// <summary>
/// Offers a reward for watching a video. An earned video dispatches <see cref="onSuccess"/> and hides the dialog
/// after 0.1 s; a video closed unearned or one that never starts leaves it open. "No thanks" dispatches
/// <see cref="onCancel"/> once per press; closing then is the opener's business.
/// </summary>
public class RvGetDialog : UIDialogWindow
{
    public const string WindowId = "RvGet";

    public IRvOfferPanel? _rvOfferPanel;
    public string _defaultLabel = "";

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner;

    public TheSignal onSuccess { get; } = new();
    public TheSignal onCancel { get; } = new();

    public string rvPlacementName { get; set; } = WindowId;

    public IRvOfferPanel? rvOfferPanel => _rvOfferPanel;

    public override void Init()
    {
        base.Init();
        if (_rvOfferPanel is null) return;
        _rvOfferPanel.Init(false);
        _rvOfferPanel.SetBottomLabel(_defaultLabel);
        _rvOfferPanel.noThanksDelay = 0f;
        _rvOfferPanel.onRvClick.On(RunVideo);
        _rvOfferPanel.onNoThanksClick.On(onCancel.Dispatch);
    }

    private void RunVideo()
    {
        var result = rvRunner?.TryRun(rvPlacementName);
        if (result is null) return;
        result.onClose.Once(() =>
        {
            if (!result.isEarn) return;
            onSuccess.Dispatch();
            Hide(0.1f);
        });
    }
}
