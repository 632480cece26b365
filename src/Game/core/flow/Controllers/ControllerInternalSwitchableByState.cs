using Engine.Injection;
using QueltCore.Game.Levels;
using QueltSignals;

namespace QueltCore.Game.Controllers;

/// <summary>A state-switched controller that needs its scene's level and hub.</summary>
public abstract class ControllerInternalSwitchableByState : ControllerSwitchableByState
{
    [Inject] public Level level { get; private set; } = null!;

    [Inject] public SignalHub hub { get; private set; } = null!;
}
