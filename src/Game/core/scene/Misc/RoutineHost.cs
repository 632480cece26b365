using QueltCore.Game.Core;

namespace QueltCore.Game.Misc;

/// <summary>The scene-wide host on which plain controllers start their timed routines.</summary>
public class RoutineHost : CoreBehaviour;
