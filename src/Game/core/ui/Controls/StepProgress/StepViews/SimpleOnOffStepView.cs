using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

/// <summary>A step that is on once passed and off otherwise; selected looks the same as not selected.</summary>
public class SimpleOnOffStepView : StepView
{
    public Image? _imgOn;
    public Image? _imgOff;

    public override void SetNotSelected(bool animate) => Show(false);

    public override void SetSelected(bool animate) => Show(false);

    public override void SetPassed(bool animate) => Show(true);

    private void Show(bool on)
    {
        if (_imgOn) _imgOn!.GameObject.SetActive(on);
        if (_imgOff) _imgOff!.GameObject.SetActive(!on);
    }
}
