/*
 * Links an item's use to the mini game view on the same object, by dispatching a signal on that
 * view's hub with the view as its payload.
 */
using QueltSDK.Modules.IdleArcade.Components.MiniGames;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>Using it asks the scene to start the mini game beside it.</summary>
public class InteractMiniGame : InteractItem
{
    private MiniGameView? _miniGameCached;

    /// <summary>
    /// Looked up again whenever the cached view tests false; the object must carry a MiniGameView,
    /// since Interact reads its hub unchecked.
    /// </summary>
    public MiniGameView miniGame => _miniGameCached ? _miniGameCached! : _miniGameCached = GetComponent<MiniGameView>()!;

    public override void Interact(InteractorCharacterModel interactorModel) =>
        miniGame.hub.Get<IASgnl.MiniGameSignals.Interact>().Dispatch(miniGame);
}
