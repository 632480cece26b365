using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Spine;

/// <summary>A trampoline's interaction item: only the main character may use it.</summary>
public class TrampolineInteractItem : ExtInteractItem<TrampolineUnit>
{
    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel is MainCharacterModel;
}
