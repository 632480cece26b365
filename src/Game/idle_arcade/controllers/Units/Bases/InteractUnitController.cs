using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;

/// <summary>Base of a unit characters interact with: whether one may now, starting it, and (optionally) stopping it.</summary>
public abstract class InteractUnitController<TUnit> : UnitController<TUnit> where TUnit : UnitView
{
    public abstract bool CanInteract(InteractorCharacterModel interactorModel);

    public abstract void Interact(InteractorCharacterModel interactorModel);

    public virtual void StopInteraction(InteractorCharacterModel interactorModel) { }
}
