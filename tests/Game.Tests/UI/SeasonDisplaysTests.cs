/*
 * Checks how the season steps and the level progress bar follow their models. The seasons row is
 * built by hand from a sample step, given a StepModel, and then filled by the step builder, after
 * which changes of the step move the selector. The presenters are resolved from a sub-container of
 * the shared UiWorld, so each test binds its own level, display or model.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Models;
using QueltCore.Game.Presenters;
using QueltCore.Game.Views.UI.Controls.StepProgress;
using QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

namespace Game.Tests.UI;

public sealed class SeasonDisplaysTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly UiWorld _w = new();

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    private static SeasonProgressDisplayWithSelector Row()
    {
        var go = new GameObject("Seasons");
        var display = go.AddComponent<SeasonProgressDisplayWithSelector>();
        var sample = new GameObject("Step", go.Transform).AddComponent<SimpleStepView>();
        sample._imgSelected = new GameObject("Selected", sample.Transform).AddComponent<Image>();
        sample._imgPassed = new GameObject("Passed", sample.Transform).AddComponent<Image>();
        display._stepViewSample = sample;
        display._imgSelector = new GameObject("Selector", go.Transform).AddComponent<Image>();
        // Deliberately off zero, so that the later check for a zero position proves the selector
        // was snapped to its step.
        display._imgSelector.Transform.LocalPosition = new Vector3(5f, 6f, 0f);
        return display;
    }

    [Fact]
    public void The_selector_waits_for_the_built_steps_then_sits_on_the_current_one()
    {
        var display = Row();
        var model = new StepModel();
        model.total.Value = 4;
        model.step.Value = 1;

        // The model already has a current step, but no step views exist yet, so the selector must
        // stay under the display until Build has run.
        display.Construct(model);
        Assert.Equal(display.Transform, display._imgSelector!.Transform.Parent);
        new StepProgressDisplayBuilder<SeasonsProgressDisplay>().Build(display);
        model.step.Value = 2;

        Assert.Equal(display.stepViews[2].Transform, display._imgSelector.Transform.Parent);
        Assert.Equal(Vector3.Zero, display._imgSelector.Transform.LocalPosition);
        // Step 0 lies behind the current step 2, so it shows its passed image and not the selected
        // one.
        var first = (SimpleStepView)display.stepViews[0];
        Assert.Equal((false, true), (first._imgSelected!.GameObject.ActiveSelf, first._imgPassed!.GameObject.ActiveSelf));
        // Only indices 0 to 3 exist with a total of 4; a step beyond them leaves the selector
        // where it was.
        model.step.Value = 9;
        Assert.Equal(display.stepViews[2].Transform, display._imgSelector.Transform.Parent);
    }

    [Fact]
    public void A_level_outside_the_story_leaves_the_seasons_row_untouched()
    {
        var display = Row();
        // Hidden up front, so that a presenter wrongly starting the row would be seen activating
        // it or giving it a step model.
        display.GameObject.SetActive(false);
        var levelObject = new GameObject("Bonus level");
        var level = levelObject.AddComponent<Level>();
        level._storyLevel = false;
        var c = _w.Container.CreateSubContainer();
        c.BindInstance(level);
        c.BindInstance(LevelManager.instance);
        c.BindInstance<SeasonsProgressDisplay>(display);
        c.Bind<SeasonsController>().AsSingle();
        c.Bind<StepProgressDisplayBuilder<SeasonsProgressDisplay>>().AsSingle();
        c.Bind<SeasonsPresenter>().AsSingle();

        c.Resolve<SeasonsPresenter>().Initialize();

        Assert.False(display.GameObject.ActiveSelf);
        Assert.Null(display.stepModel);
    }

    [Fact]
    public void The_progress_bar_shows_the_level_progress_now_and_at_every_change_until_it_is_gone()
    {
        var model = new LevelProgressModel { progress = 0.25f };
        var go = new GameObject("Progress");
        // Kept inactive until the slider is assigned and injection has run, so the bar first
        // becomes active fully set up.
        go.SetActive(false);
        var slider = go.AddComponent<Slider>();
        var bar = go.AddComponent<QueltCore.Game.Views.UI.Controls.LevelProgressDisplay>();
        bar._slider = slider;
        _w.Container.InjectGameObject(go);
        go.SetActive(true);
        var c = _w.Container.CreateSubContainer();
        c.BindInstance(model);
        c.BindInstance(bar);
        c.Bind<LevelProgressPresenter>().AsSingle();
        // Resolving is enough to connect model and bar: the slider reads 0.25 before the model has
        // changed.
        c.Resolve<LevelProgressPresenter>();
        Assert.Equal(0.25f, slider.Value);

        model.progress = 0.6f;
        Assert.Equal(0.6f, slider.Value);
        EngineObject.Destroy(go);
        _w.Host.Step();
        // Changes the model once more after the bar is gone; this must not throw, and no listener
        // may remain afterwards.
        model.progress = 0.9f;
        Assert.Equal(0, model.onChange.count);
    }
}
