using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules;

/// <summary>What the interaction controller needs of a character's moving module: its start and stop signals and times.</summary>
public interface IInteractorMovement
{
    TheSignal onStartMoving { get; }
    TheSignal onStopMoving { get; }
    bool isMoving { get; }

    /// <summary>Game time of the last stop.</summary>
    float stopMovingTime { get; }
}
