using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.VCamControllers;
using QueltSDK.Modules.IdleArcade.Components.MiniGames;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.MiniGames;

/// <summary>
/// Runs at most one mini game: prepares it, switches to its camera and starts it once the blend has finished
/// (hiding the main character when the game asks); stopping stops it, brings camera and character back and
/// completes it after the blend back. A start still waiting for its blend is dropped when the game was stopped
/// meanwhile, so an early exit never starts a cleared game. A game that keeps the character visible starts the
/// same way, so its exit button appears. A second game is refused from the first one's start to its completion.
/// </summary>
public class MiniGameRunController : ControllerInternal
{
    [Inject] public VirtualCameraController virtualCameraController = null!;
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;

    private MiniGameView? _active;
    private bool _stopping;

    public MiniGameView? active => _active;

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.MiniGameSignals.Interact>().On(Play);
    }

    public void Play(MiniGameView miniGame)
    {
        if (_active)
        {
            Log.Error("Mini game: " + miniGame.GameObject.Name + " is active. Can't activate another!");
            return;
        }
        _active = miniGame;
        _stopping = false;
        miniGame.Prepare();
        virtualCameraController.onCameraSwitchComplete.Once(() =>
        {
            if (!ReferenceEquals(_active, miniGame) || _stopping) return;
            miniGame.Play();
            if (miniGame.hideCharacterAtPlay) SetCharacterScale(0f);
        });
        virtualCameraController.SetActive(miniGame.vCam);
        hub.Get<IASgnl.MiniGameSignals.Play>().Dispatch(miniGame);
    }

    public void StopActive()
    {
        if (!_active || _stopping)
        {
            Log.Error("There is not active mini game.");
            return;
        }
        var game = _active!;
        _stopping = true;
        game.Stop();
        virtualCameraController.onCameraSwitchComplete.Once(() =>
        {
            game.Complete();
            if (ReferenceEquals(_active, game)) _active = null;
            _stopping = false;
        });
        SetCharacterScale(1f);
        virtualCameraController.SetActiveMain();
        hub.Get<IASgnl.MiniGameSignals.Stop>().Dispatch(game);
    }

    private void SetCharacterScale(float scale)
    {
        var view = interactorCharactersCollection.mainCharacterView;
        if (view) view!.Transform.LocalScale = new Vector3(scale);
    }
}
