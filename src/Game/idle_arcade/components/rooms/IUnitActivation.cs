using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>The first step of a unit's opening, which room controllers wait for.</summary>
public interface IUnitActivation
{
    TheSignal onActivateStart { get; }
}
