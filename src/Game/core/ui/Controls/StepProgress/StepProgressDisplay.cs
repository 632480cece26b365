using QueltCore.Game.Core;
using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.Controls.StepProgress.Modules;
using QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

namespace QueltCore.Game.Views.UI.Controls.StepProgress;

/// <summary>A row of step marks drawn from a <see cref="StepModel"/>; the builder clones the template step per step.</summary>
public abstract class StepProgressDisplay : CoreView
{
    internal StepView? _stepViewSample;
    public List<StepView> stepViews = new();
    private List<StepProgressDisplayModule>? _modulesCached;

    public StepModel? stepModel { get; private set; }

    public StepView? stepViewSample => _stepViewSample;

    /// <summary>The modules on this display's object, collected once.</summary>
    public List<StepProgressDisplayModule> modules
    {
        get
        {
            if (_modulesCached is null)
            {
                _modulesCached = new List<StepProgressDisplayModule>();
                GameObject.GetComponents(_modulesCached);
            }
            return _modulesCached;
        }
    }

    /// <summary>Hides the template step and keeps the model.</summary>
    public virtual void Construct(StepModel model)
    {
        if (_stepViewSample) _stepViewSample!.GameObject.SetActive(false);
        stepModel = model;
    }
}
