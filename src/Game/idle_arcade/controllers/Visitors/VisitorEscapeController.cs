using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>A room's escape controller; visitors' escapes are handled by the game's own life cycle.</summary>
public class VisitorEscapeController : ControllerInternal;
