/*
 * Connects a StateListener to a plain callback, with the subscription following the component's
 * enabled state.
 */
using Engine.Core;
using Engine.Injection;
using QueltSignals;

namespace QueltCore.Game.States;

/// <summary>Raises <see cref="onStateSet"/> when the watched state is entered, while enabled.</summary>
public class StateListenerMB : Behaviour
{
    [Inject] public SignalHub hub = null!;
    public string stateId = "";
    public Action? onStateSet;
    private StateListener? _listener;

    [Inject]
    public void Construct()
    {
        _listener = new StateListener(hub, stateId);
        _listener.onStateSet.On(entered =>
        {
            if (entered) onStateSet?.Invoke();
        });
        // An OnEnable that ran before injection found no listener and did nothing, so a component
        // that is already enabled subscribes here.
        if (IsActiveAndEnabled) _listener.EnableListen(true);
    }

    protected override void OnEnable() => _listener?.EnableListen(true);

    protected override void OnDisable() => _listener?.EnableListen(false);
}
