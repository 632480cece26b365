/*
 * Turns the hub's state switch signal into a bool: while listening, a switch dispatches true if
 * the entered state's id equals stateId in an ordinal, case-sensitive comparison, and false
 * otherwise. Nothing arrives until EnableListen(true) subscribes.
 */
using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.States;

/// <summary>Reports on every state change whether it entered the watched state.</summary>
public class StateListener
{
    public readonly SignalHub hub;
    public readonly string stateId;
    public readonly TheSignalBool onStateSet;

    public StateListener(SignalHub hub, string stateId)
    {
        this.hub = hub;
        this.stateId = stateId;
        onStateSet = new TheSignalBool();
    }

    public void EnableListen(bool value) => hub.Get<QCSgnl.StateMachineSignals.Switch>().On(value, OnSwitch, true);

    private void OnSwitch(State state) => onStateSet.Dispatch(string.Equals(state.id, stateId, StringComparison.Ordinal));
}
