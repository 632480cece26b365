using QueltCore.Game.Controllers;

namespace QueltCore.Game.Presenters;

/// <summary>Base of presenters: a scene controller that feeds views.</summary>
public abstract class Presenter : ControllerInternal;
