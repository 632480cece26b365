using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Extraction;

/// <summary>The extractor's interaction item: only the main character may board.</summary>
public class ExtractorInteractItem : ExtInteractItem<ExtractorUnitView>
{
    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel is MainCharacterModel;
}
