using Engine.Injection;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>Opens the user settings dialog, created by the window factory under its id, and shows it once ready.</summary>
public class ButtonRunUserSettings : SingleButtonView
{
    [Inject] public UIWindowFactory windowFactory { get; private set; } = null!;
    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }

    public override void Construct()
    {
        base.Construct();
        onClick.On(OnClickHandler);
    }

    private void OnClickHandler()
    {
        buttonUiClickSfxPlayer?.Play();
        windowFactory.Create<UIDialogWindow>(QCStr.UserSettings, dialog => dialog.Show(), pause: false);
    }
}
