using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.States;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Views.UI.Windows.Menus;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Starts play on the first pointer event of the kind the core settings' <c>interactToPlay</c> names (press,
/// drag, or release for any other value) by hiding the level start window, and switches the scene's switchables
/// on every state change: highest priority first, equal priorities in registration order.
/// </summary>
public class GameSceneStateHandler : SceneStateHandler
{
    [Inject] public EventCatcher eventCatcher { get; private set; } = null!;
    [Inject] public ILevelStartWindow levelStartWindow { get; private set; } = null!;

    public override void Construct()
    {
        base.Construct();
        var interact = GameCoreSettings.def?.controls.interactToPlay ?? InteractToPlay.Down;
        var signal = interact switch
        {
            InteractToPlay.Down => eventCatcher.onDown,
            InteractToPlay.Drag => eventCatcher.onDrag,
            _ => eventCatcher.onUp,
        };
        signal.Once(_ => levelStartWindow.Hide());
        hub.Get<QCSgnl.StateMachineSignals.Switch>().On(SwitchFor);
    }
}
