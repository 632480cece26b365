using Engine.Events;

namespace QueltCore.Game.Views.UI.Hints;

/// <summary>A hint that goes away at the first drag on the touch surface after its state has come; earlier drags are ignored.</summary>
public class DeactivateHintViewOnStateWithDrag : StateHintView
{
    protected override void OnStateReached() => eventCatcher?.onDrag.Once(OnDrag);

    protected override void OnHintDestroyed() => eventCatcher?.onDrag.Off(OnDrag);

    private void OnDrag(PointerEventData _) => FadeAndDestroy();
}
