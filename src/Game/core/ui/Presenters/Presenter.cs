using QueltCore.Game.Controllers;

namespace QueltCore.Game.Presenters;

/// <summary>Base of the presenters: plain controllers made by the container that live as long as their context.</summary>
public abstract class Presenter : ControllerInternal;
