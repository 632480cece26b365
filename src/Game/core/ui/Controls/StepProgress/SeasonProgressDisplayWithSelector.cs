using System.Numerics;
using Engine.UI;
using QueltCore.Game.Models;
using R3;

namespace QueltCore.Game.Views.UI.Controls.StepProgress;

/// <summary>
/// The seasons row with a selector image that sits on the current step. A step that has no view yet (before the
/// builder ran) leaves the selector where it is.
/// </summary>
public class SeasonProgressDisplayWithSelector : SeasonsProgressDisplay
{
    public Image? _imgSelector;

    private IDisposable? _subscription;

    public override void Construct(StepModel model)
    {
        base.Construct(model);
        _subscription?.Dispose();
        // The model publishes the current step to a new subscriber first, which places the selector now.
        _subscription = model.step.Subscribe(ValidateSelector);
    }

    public void ValidateSelector(int step)
    {
        if (!_imgSelector || step < 0 || step >= stepViews.Count || !stepViews[step]) return;
        var selector = _imgSelector!.Transform;
        selector.SetParent(stepViews[step].Transform, false);
        selector.LocalPosition = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        _subscription?.Dispose();
        base.OnDestroy();
    }
}
