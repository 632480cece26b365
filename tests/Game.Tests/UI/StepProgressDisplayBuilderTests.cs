/*
 * Tests the builder that fills a progress row with one step view per total. Each test calls
 * Display to make a row object holding the display, a counting module and a recording sample, then
 * runs the builder and reads back what the views stored. RecordingStep keeps just the last state
 * it was told, so the tests see the outcome and not the number of calls.
 */
using Engine.Core;
using Engine.Hosting;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.Controls.StepProgress;
using QueltCore.Game.Views.UI.Controls.StepProgress.Modules;
using QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

namespace Game.Tests.UI;

public sealed class StepProgressDisplayBuilderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class RecordingStep : StepView
    {
        public string state = "";
        public bool? connected;

        public override void SetNotSelected(bool animate) => state = "not selected";

        public override void SetSelected(bool animate) => state = "selected";

        public override void SetPassed(bool animate) => state = "passed";

        public override void SetConnectedToNext(bool value) => connected = value;
    }

    public sealed class TestDisplay : StepProgressDisplay;

    public sealed class CountingModule : StepProgressDisplayModule
    {
        public int validations;

        public override void Validate() => validations++;
    }

    /// <summary>
    /// Hands back a row that is wired but not yet built. The sample sits under the row's own
    /// transform, so it counts among the row's children beside the built steps.
    /// </summary>
    private static (TestDisplay display, CountingModule module) Display(int total, int step)
    {
        var go = new GameObject("Row");
        var display = go.AddComponent<TestDisplay>();
        var module = go.AddComponent<CountingModule>();
        display._stepViewSample = new GameObject("Sample", go.Transform).AddComponent<RecordingStep>();
        var model = new StepModel();
        model.total.Value = total;
        model.step.Value = step;
        display.Construct(model);
        return (display, module);
    }

    /// <summary>
    /// Steps before the current index are passed, the one at it is selected and later ones are not.
    /// With total 4 and step 2, indexes 0 and 1 are passed and 2 is selected; with total 2 and step
    /// 2 the step lies beyond the last index, so none is selected.
    /// </summary>
    [Theory]
    [InlineData(4, 2, "passed,passed,selected,not selected", "1110")]
    [InlineData(3, 0, "selected,not selected,not selected", "110")]
    [InlineData(2, 2, "passed,passed", "10")]
    [InlineData(1, 0, "selected", "0")]
    [InlineData(0, 0, "", "")]
    public void Builds_one_step_per_total_marked_by_the_current_step(int total, int step, string states, string connected)
    {
        var (display, module) = Display(total, step);

        new StepProgressDisplayBuilder<TestDisplay>().Build(display);

        var views = display.stepViews.Cast<RecordingStep>().ToList();
        Assert.Equal(states, string.Join(",", views.Select(v => v.state)));
        // A view whose connection was not set holds null and reads as 0, the same as false.
        Assert.Equal(connected, string.Concat(views.Select(v => v.connected == true ? '1' : '0')));
        Assert.All(views, v => Assert.True(v.GameObject.ActiveSelf));
        Assert.All(views, v => Assert.Same(display.Transform, v.Transform.Parent));
        Assert.Equal(1, module.validations);
        Assert.False(display.stepViewSample!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rebuild_replaces_the_previous_steps()
    {
        var (display, module) = Display(3, 1);
        var builder = new StepProgressDisplayBuilder<TestDisplay>();
        builder.Build(display);
        var old = display.stepViews.ToList();

        display.stepModel!.total.Value = 2;
        builder.Build(display);
        // A frame runs before the checks so that the destruction of the old steps has been carried
        // out; a destroyed view converts to false.
        _host.Step();

        Assert.Equal(2, display.stepViews.Count);
        Assert.All(old, v => Assert.False(v));
        Assert.Equal(3, display.Transform.ChildCount); // the sample and the two new steps
        Assert.Equal(2, module.validations);
    }
}
