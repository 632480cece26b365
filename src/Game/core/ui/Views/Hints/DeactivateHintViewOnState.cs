using QueltCore.Game.Misc;
using QueltCore.Game.States;

namespace QueltCore.Game.Views.UI.Hints;

/// <summary>A hint that goes away when the game state machine enters the state <see cref="_state"/>.</summary>
public class DeactivateHintViewOnState : HintView
{
    public string _state = "";

    public override void Construct()
    {
        base.Construct();
        hub.Get<QCSgnl.StateMachineSignals.Switch>().On(OnSwitch);
        onDestroy.Once(() => hub.Get<QCSgnl.StateMachineSignals.Switch>().Off(OnSwitch));
    }

    private void OnSwitch(State state)
    {
        if (state.id == _state) FadeAndDestroy();
    }
}
