namespace QueltCore.Game.API;

/// <summary>A controller switched on and off when game states are entered.</summary>
public interface ISwitchableByState
{
    int priority { get; }
    bool isActive { get; }
    bool HasActivationState(string state);
    bool HasDeactivationState(string state);
    void AddActivationStates(string[] states);
    void AddDeactivationStates(string[] states);
    void Activate();
    void Deactivate();
}
