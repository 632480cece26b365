using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Hands out full-screen overlay screens one at a time: a request is refused while the last screen handed out has
/// not started to show. The window factory needs this controller, so the controller takes the factory from the
/// container on first use rather than at injection (the two would otherwise wait on each other).
/// </summary>
public class OverlayScreenController : InSceneController
{
    public const string BusyError = "There is active overlay screen!";

    [Inject] private DiContainer _container = null!;

    private UIWindowFactory? _windowFactory;
    private OverlayScreen? _currScreen;

    public UIWindowFactory windowFactory => _windowFactory ??= _container.Resolve<UIWindowFactory>();

    public bool busy => _currScreen;

    public override void Construct()
    {
        base.Construct();
        hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().On(OnWindowShowStart);
    }

    public T? Request<T>(EngineObject? prefab) where T : OverlayScreen
    {
        if (_currScreen)
        {
            Log.Error(BusyError);
            return null;
        }
        var screen = windowFactory.Create<T>(prefab);
        _currScreen = screen;
        return screen;
    }

    private void OnWindowShowStart(IUIWindow window)
    {
        if (ReferenceEquals(window, _currScreen)) _currScreen = null;
    }
}
