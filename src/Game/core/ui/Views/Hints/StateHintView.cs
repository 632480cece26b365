using QueltCore.Game.Misc;
using QueltCore.Game.States;

namespace QueltCore.Game.Views.UI.Hints;

/// <summary>A hint that waits for the game state machine to enter the state <see cref="_state"/>; it listens until destroyed.</summary>
public abstract class StateHintView : HintView
{
    public string _state = "";

    public override void Construct()
    {
        base.Construct();
        var signal = hub.Get<QCSgnl.StateMachineSignals.Switch>();
        signal.On(OnSwitch);
        onDestroy.Once(() =>
        {
            signal.Off(OnSwitch);
            OnHintDestroyed();
        });
    }

    /// <summary>The awaited state has come.</summary>
    protected abstract void OnStateReached();

    protected virtual void OnHintDestroyed() { }

    private void OnSwitch(State state)
    {
        if (state.id == _state) OnStateReached();
    }
}
