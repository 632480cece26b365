using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>
/// The interact item of a money pile: the main character stepping on it reports the pile it stands on; nobody else
/// may take it. Entering and leaving its reach are reported too, so the pile can pay a character that stays on it.
/// </summary>
public class MoneyStorageInteractItem : ExtInteractItem<MoneyStorage>
{
    public TheSignal<InteractorCharacterModel, MoneyStorage> onEnter { get; } = new();
    public TheSignal<InteractorCharacterModel, MoneyStorage> onExit { get; } = new();

    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel.view is MainCharacterView;

    public override void OnEnter(InteractorCharacterModel interactorModel) => onEnter.Dispatch(interactorModel, component);

    public override void OnExit(InteractorCharacterModel interactorModel) => onExit.Dispatch(interactorModel, component);
}
