using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltCore.Content.IdleArcade;

/// <summary>The lucky wheel's mat: starts the wheel's game, but not while any mini game runs (a character nudged on the mat would ask again).</summary>
public class LuckyWheelInteractItem : InteractMiniGame
{
    [Inject] public MiniGameRunController runController = null!;

    public override bool CanInteract(InteractorCharacterModel interactorModel) => runController.active is null && base.CanInteract(interactorModel);
}
