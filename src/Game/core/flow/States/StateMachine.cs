/*
 * Finds states by their runtime type, so code switches by naming a state class, and the hub signal
 * carries the found instance to listeners. The generic variants fill the list in their
 * constructors, so it is ready before Initialize enters the first entry. After that, derived
 * classes move on through SetState.
 */
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.States;

/// <summary>
/// Holds a scene's states and makes one current; every change is dispatched on the hub as
/// <see cref="QCSgnl.StateMachineSignals.Switch"/>, after <see cref="state"/> is set. The first state is entered on
/// <see cref="Initialize"/>.
/// </summary>
public abstract class StateMachine : IInitializable
{
    [Inject] public SignalHub hub { get; private set; } = null!;

    public List<State> states { get; protected set; } = new();

    public State? state { get; private set; }

    /// <summary>
    /// Needs at least one state, since states[0] throws on an empty list.
    /// </summary>
    public virtual void Initialize() => SetState(states[0].GetType());

    protected void SetState<T>() where T : State => SetState(typeof(T));

    /// <summary>
    /// Matches the exact class, so asking for a base class finds nothing. An unknown or already
    /// current type logs an error and returns with state unchanged and no signal sent.
    /// </summary>
    protected void SetState(Type stateType)
    {
        State? found = null;
        foreach (var s in states)
            if (s.GetType() == stateType)
            {
                found = s;
                break;
            }
        if (found is null)
        {
            Engine.Diagnostics.Log.Error("Couldn't find a state");
            return;
        }
        if (ReferenceEquals(found, state))
        {
            Engine.Diagnostics.Log.Error("State " + found.id + " is already set.");
            return;
        }
        state = found;
        Log("Set state: <b>" + found.id + "</b>");
        hub.Get<QCSgnl.StateMachineSignals.Switch>().Dispatch(found);
    }

    public void Log(string message) => Engine.Diagnostics.Log.Info("[State Machine] " + message);
}

public abstract class StateMachine<T1, T2> : StateMachine where T1 : State, new() where T2 : State, new()
{
    /// <summary>
    /// The order of the type arguments matters: T1 becomes states[0], the state that Initialize
    /// enters.
    /// </summary>
    protected StateMachine() => states = new List<State>(2) { new T1(), new T2() };
}

public abstract class StateMachine<T1, T2, T3> : StateMachine where T1 : State, new() where T2 : State, new() where T3 : State, new()
{
    protected StateMachine() => states = new List<State>(3) { new T1(), new T2(), new T3() };
}

public abstract class StateMachine<T1, T2, T3, T4> : StateMachine
    where T1 : State, new() where T2 : State, new() where T3 : State, new() where T4 : State, new()
{
    protected StateMachine() => states = new List<State>(4) { new T1(), new T2(), new T3(), new T4() };
}
