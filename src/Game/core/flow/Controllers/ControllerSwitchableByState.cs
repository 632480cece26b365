/*
 * Holds the on/off switch and the state names that go with it, but does not follow state changes
 * itself: a caller asks HasActivationState or HasDeactivationState and then calls Activate or
 * Deactivate. Those two keep the flag and counters, then hand over to ActivateInternal or
 * DeactivateInternal, where subclasses put their work.
 */
using Engine.Diagnostics;
using QueltCore.Game.API;

namespace QueltCore.Game.Controllers;

/// <summary>
/// A controller that lists the states on whose entry it is activated or deactivated. With
/// <see cref="denyMultipleCall"/> (the default) a repeated activation or deactivation is ignored.
/// </summary>
public abstract class ControllerSwitchableByState : CoreController, ISwitchableByState
{
    private List<string>? _activationStates;
    private List<string>? _deactivationStates;

    public int activateCount { get; private set; }
    public int deactivateCount { get; private set; }
    public virtual int priority { get; protected set; }
    public virtual bool isActive { get; private set; }
    public bool denyMultipleCall { get; set; } = true;

    public virtual bool HasActivationState(string state) => _activationStates is not null && _activationStates.Contains(state, StringComparer.Ordinal);

    public virtual bool HasDeactivationState(string state) => _deactivationStates is not null && _deactivationStates.Contains(state, StringComparer.Ordinal);

    public virtual void AddActivationStates(string[] states) => AddStates(ref _activationStates, states);

    public virtual void AddDeactivationStates(string[] states) => AddStates(ref _deactivationStates, states);

    public virtual void Activate()
    {
        // With the guard on, two calls in a row run the hook once and count 1; with it off, they
        // run it twice and count 2.
        if (denyMultipleCall && isActive) return;
        // Set before the hook, so an override already sees the new flag and count.
        isActive = true;
        activateCount++;
        ActivateInternal();
    }

    public virtual void Deactivate()
    {
        if (denyMultipleCall && !isActive) return;
        isActive = false;
        deactivateCount++;
        DeactivateInternal();
    }

    protected virtual void ActivateInternal() { }

    protected virtual void DeactivateInternal() { }

    /// <summary>
    /// Passed by ref because the field stays null until its first states are added.
    /// </summary>
    private static void AddStates(ref List<string>? list, string[] states)
    {
        list ??= new List<string>();
        foreach (var state in states)
        {
            // Names match by exact case, so "Win" and "win" are two states.
            if (list.Contains(state, StringComparer.Ordinal))
            {
                Log.Warning("Already has state " + state);
                continue;
            }
            list.Add(state);
        }
    }
}
