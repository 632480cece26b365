using GameCore.GameScene.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Components.InteractItems;

/// <summary>
/// The work spot of a cashier desk: only the main character works a desk through it (the vault manager and visitors
/// pass it by). It sits on the desk object itself, beside the <see cref="CashierDeskUnitView"/> its signals carry; the
/// work spot's trigger collider may be a child without an item of its own.
/// </summary>
public class CashierDeskInteractItem : ExtInteractItem<CashierDeskUnitView>
{
    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel.view is MainCharacterView;
}
