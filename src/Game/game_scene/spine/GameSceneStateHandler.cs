using Engine.Injection;
using QueltCore.Game.Controllers;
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
/// Decide: the start touch is kept, not lost. One the touch surface caught before this handler was injected counts,
/// and the window is hidden only once the level is ready (its ordered start has run, so the state machine hears
/// the hide and the ship is there); a touch before that waits for it.
/// </summary>
public class GameSceneStateHandler : SceneStateHandler
{
    /// <summary>After every other part of the ordered start.</summary>
    public const int ReadyOrder = int.MaxValue;

    [Inject] public EventCatcher eventCatcher { get; private set; } = null!;
    [Inject] public ILevelStartWindow levelStartWindow { get; private set; } = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;

    private bool _ready;
    private bool _touched;

    public override void Construct()
    {
        base.Construct();
        var interact = GameCoreSettings.def?.controls.interactToPlay ?? InteractToPlay.Down;
        var (signal, caught) = interact switch
        {
            InteractToPlay.Down => (eventCatcher.onDown, eventCatcher.downCount),
            InteractToPlay.Drag => (eventCatcher.onDrag, eventCatcher.dragCount),
            _ => (eventCatcher.onUp, eventCatcher.upCount),
        };
        if (caught > 0) _touched = true;
        else signal.Once(_ => Touched());
        _initializeInOrderController.Add(Ready, ReadyOrder, true);
        hub.Get<QCSgnl.StateMachineSignals.Switch>().On(SwitchFor);
    }

    private void Touched()
    {
        _touched = true;
        if (_ready) levelStartWindow.Hide();
    }

    private void Ready()
    {
        _ready = true;
        if (_touched) levelStartWindow.Hide();
    }
}
