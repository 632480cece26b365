namespace QueltCore.Game.Controllers;

/// <summary>Base of the framework's own scene controllers.</summary>
public abstract class ControllerInternal : InSceneController;
