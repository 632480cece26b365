using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.MiniGames;

namespace QueltSDK.Modules.IdleArcade.Controllers.MiniGames;

/// <summary>
/// Base of a concrete mini game's controller: follows the game's phases and shows the exit button while it plays;
/// each play arms one click of the button to stop the running game.
/// </summary>
public abstract class MiniGameController<TView> : ControllerInternal where TView : MiniGameView
{
    [Inject] public MiniGameRunController runController = null!;
    [Inject] public ButtonExitMiniGame buttonExit = null!;
    [Inject(Optional = true)] public VfxStack? vfxStack;
    [Inject] public TView miniGame = null!;

    public bool isPreparing { get; private set; }
    public bool isPlaying { get; private set; }

    public override void Construct()
    {
        base.Construct();
        miniGame.onPrepare.On(OnPrepare);
        miniGame.onPlay.On(OnPlay);
        miniGame.onStop.On(OnStop);
        miniGame.onComplete.On(OnComplete);
    }

    protected virtual void OnPrepare() => isPreparing = true;

    protected virtual void OnPlay()
    {
        isPreparing = false;
        isPlaying = true;
        buttonExit.onClick.Once(runController.StopActive);
        buttonExit.Show();
    }

    protected virtual void OnStop()
    {
        isPlaying = false;
        // A game stopped by other means leaves no armed click behind for the next game.
        buttonExit.onClick.Off(runController.StopActive);
        buttonExit.Hide();
    }

    protected virtual void OnComplete() { }
}
