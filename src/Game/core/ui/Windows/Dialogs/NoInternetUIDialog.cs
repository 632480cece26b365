using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>Tells the player the connection is lost; offers a refresh button that turns into a spinner while checking.</summary>
public class NoInternetUIDialog : UIDialogWindow
{
    public Button _btnRefresh = null!;
    public GameObject _spinner = null!;

    public Button btnRefresh => _btnRefresh;

    /// <summary>Shows the spinner in place of the refresh button, or the button in place of the spinner.</summary>
    public void ShowSpinner(bool value)
    {
        _spinner.SetActive(value);
        _btnRefresh.GameObject.SetActive(!value);
    }
}
