using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>The interact item of a money pile: the main character stepping on it reports the pile it stands on; nobody else may take it.</summary>
public class MoneyStorageInteractItem : ExtInteractItem<MoneyStorage>
{
    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel.view is MainCharacterView;
}
