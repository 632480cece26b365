using Engine.Events;
using QueltCore.Game.Misc;
using QueltCore.Game.States;

namespace QueltCore.Game.Views.UI.Hints;

/// <summary>A hint that goes away at the first drag on the touch surface after the state <see cref="_state"/> has come; earlier drags are ignored.</summary>
public class DeactivateHintViewOnStateWithDrag : HintView
{
    public string _state = "";

    public override void Construct()
    {
        base.Construct();
        hub.Get<QCSgnl.StateMachineSignals.Switch>().On(OnSwitch);
        onDestroy.Once(() =>
        {
            hub.Get<QCSgnl.StateMachineSignals.Switch>().Off(OnSwitch);
            eventCatcher?.onDrag.Off(OnDrag);
        });
    }

    private void OnSwitch(State state)
    {
        if (state.id == _state) eventCatcher?.onDrag.Once(OnDrag);
    }

    private void OnDrag(PointerEventData _) => FadeAndDestroy();
}
