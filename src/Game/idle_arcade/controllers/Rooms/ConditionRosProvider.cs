using QueltCore.Game.Controllers;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Rooms;

/// <summary>A condition that opens a room; concrete providers dispatch <see cref="onChange"/> whenever the answer may have changed.</summary>
public abstract class ConditionRosProvider : ControllerInternal
{
    public TheSignal onChange { get; } = new();

    public abstract bool IsConditionMet();
}
