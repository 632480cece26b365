using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>The item of a pay section; only the main character may use it.</summary>
public class PaySectionInteractItem : ExtInteractItem<PaySection>
{
    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel.view is MainCharacterView;
}
