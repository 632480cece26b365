namespace QueltCore.Game.Views.UI.Hints;

/// <summary>A hint that goes away when the game state machine enters its state.</summary>
public class DeactivateHintViewOnState : StateHintView
{
    protected override void OnStateReached() => FadeAndDestroy();
}
