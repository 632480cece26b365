using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

/// <summary>A step shown by two images: one while selected, one once passed; neither before.</summary>
public class SimpleStepView : StepView
{
    public Image? _imgSelected;
    public Image? _imgPassed;

    public override void SetNotSelected(bool animate) => Show(false, false);

    public override void SetSelected(bool animate) => Show(true, false);

    public override void SetPassed(bool animate) => Show(false, true);

    private void Show(bool selected, bool passed)
    {
        if (_imgSelected) _imgSelected!.GameObject.SetActive(selected);
        if (_imgPassed) _imgPassed!.GameObject.SetActive(passed);
    }
}
