using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Units;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;

/// <summary>Base of the controller of one unit in a room; the unit is handed over by <see cref="OnCreate"/> before anything else.</summary>
public abstract class UnitController<TUnit> : ControllerInternal where TUnit : UnitView
{
    protected TUnit _unit = null!;

    public TUnit unit => _unit;

    public virtual void OnCreate(TUnit unit) => _unit = unit;

    public virtual void OnInitialize() { }

    public virtual void OnActivate() { }
}
