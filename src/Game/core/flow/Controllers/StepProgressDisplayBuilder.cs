using Engine.Core;
using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.Controls.StepProgress;
using QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Rebuilds a step row from its model: one clone of the template step per step (the template stays as placed),
/// passed below the current step, selected at it, not selected above; every step but the last connects to the next.
/// </summary>
public class StepProgressDisplayBuilder<TDisplay> where TDisplay : StepProgressDisplay
{
    public void Build(TDisplay display) => ValidateTotal(display);

    protected virtual void ValidateTotal(TDisplay display)
    {
        int n = display.stepModel?.total.Value ?? 0;
        foreach (var view in display.stepViews)
            if (view) EngineObject.Destroy(view.GameObject);
        display.stepViews.Clear();
        var sample = display.stepViewSample;
        if (sample)
            for (int i = 0; i < n; i++)
                display.stepViews.Add(EngineObject.Instantiate(sample!, sample!.Transform.Parent));
        ValidateSteps(display);
        ValidateModules(display);
    }

    protected virtual void ValidateSteps(TDisplay display)
    {
        var model = display.stepModel;
        if (model is null) return;
        for (int i = 0; i < display.stepViews.Count; i++)
            ValidateStep(display.stepViews[i], model, i);
    }

    protected virtual void ValidateStep(StepView view, StepModel model, int index)
    {
        int step = model.step.Value;
        view.GameObject.SetActive(true);
        if (index < step) view.SetPassed(true);
        else if (index == step) view.SetSelected(true);
        else view.SetNotSelected(true);
        view.SetConnectedToNext(index < model.total.Value - 1);
    }

    protected virtual void ValidateModules(TDisplay display)
    {
        foreach (var module in display.modules)
            if (module) module.Validate();
    }
}
