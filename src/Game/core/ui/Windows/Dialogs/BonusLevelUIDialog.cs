using QueltSignals;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>
/// The bonus level offer: watch a video, play, or decline. Closing the dialog counts as declining, so a listener of
/// <see cref="onCancelClick"/> also hears the close button.
/// </summary>
public abstract class BonusLevelUIDialog : UIDialogWindow
{
    public readonly TheSignal onRvClick = new();
    public readonly TheSignal onPlayClick = new();
    public readonly TheSignal onCancelClick = new();

    public override void Init()
    {
        base.Init();
        onCloseClick.On(onCancelClick.Dispatch);
    }
}
