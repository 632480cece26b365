/*
 * Drives the fever meter through gaining, fever, cooling and stop, and checks its state, its
 * amount and what it tells its view. The controller is resolved from a UI world's container with a
 * recording view bound in place of a real display. Time moves only through Frames, which steps the
 * host and then ticks the controller by hand. Level signals reach the controller through the
 * world's hub.
 */
using Engine.Assets;
using Engine.Injection;
using Game.Tests.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;

namespace Game.Tests.Boosters;

/// <summary>A fever display that keeps what it was told last.</summary>
public sealed class RecordingFeverView : IFeverView
{
    public readonly List<FeverState> states = new();
    /// <summary>
    /// Overwritten by each call, while the states are kept as a full history in order.
    /// </summary>
    public (float value, float min, float max) last;

    public void SetAmount(float value, float min, float max) => last = (value, min, max);

    public void SetState(FeverState value) => states.Add(value);
}

public sealed class FeverControllerTests : IDisposable
{
    private readonly UiWorld _w = new();
    private readonly RecordingFeverView _view = new();
    private readonly FeverController _fever;

    public FeverControllerTests()
    {
        // The shipped asset keeps the defaults: cooling 2 s, +0.1 per gain, -0.2 per second, bounds 0 and 1.
        if (!Resources.Exists(FeverSettings.resourcePath)) Resources.Register(FeverSettings.resourcePath, () => new FeverSettings());
        // Bound before the controller is resolved, so that even its first state report lands in
        // the recording view.
        _w.Container.Bind<IFeverView>().FromInstance(_view);
        _w.Container.Bind<FeverController>().AsSingle();
        _fever = _w.Container.Resolve<FeverController>();
    }

    public void Dispose() => _w.Dispose();

    private void Frames(float seconds)
    {
        // The small margin absorbs rounding in the summed 0.02 steps, which could otherwise add a
        // frame. Half a second gives 25 frames.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            _w.Host.Step(1, 0.02f);
            _fever.Tick();
        }
    }

    [Fact]
    public void Ten_gains_in_one_frame_start_a_fever_that_ignores_gains_and_drain_and_cools_to_zero_in_two_seconds()
    {
        Assert.Equal((FeverState.Gain, 0f), (_fever.state, _fever.amount));
        // Ten gains of 0.1 reach the upper bound of 1, which starts the fever.
        for (var i = 0; i < 10; i++) _fever.Gain();
        Assert.Equal((FeverState.Fever, 1f), (_fever.state, _fever.amount));
        Assert.Equal((1f, 0f, 1f), _view.last);

        _fever.Gain();
        Frames(1f);
        Assert.Equal(FeverState.Fever, _fever.state);
        // Half of the two-second cooling is gone. Had the 0.2 drain applied as well, the amount
        // would be near 0.3, outside the tolerance.
        Assert.Equal(0.5f, _fever.amount, 0.03f);

        // Slightly more than the remaining second, so rounding cannot leave the cooling one frame
        // short.
        Frames(1.04f);
        Assert.Equal((FeverState.Gain, 0f), (_fever.state, _fever.amount));
        Assert.Equal([FeverState.Gain, FeverState.Fever, FeverState.Gain], _view.states);
    }

    [Theory]
    // gains, seconds of drain afterwards, amount
    [InlineData(5, 0.5f, 0.4f)]
    [InlineData(3, 1f, 0.1f)]
    [InlineData(2, 2f, 0f)]
    public void The_meter_drains_by_its_rate_while_gaining_and_never_below_its_minimum(int gains, float seconds, float amount)
    {
        for (var i = 0; i < gains; i++) _fever.Gain();
        // Five gains make 0.5, and half a second at 0.2 takes 0.1, leaving 0.4. Two gains make
        // 0.2, but two seconds would take 0.4, so the amount stops at 0.
        Frames(seconds);
        Assert.Equal(amount, _fever.amount, 0.001f);
        Assert.Equal(FeverState.Gain, _fever.state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_win_or_finish_during_the_fever_cuts_the_cooling_and_stops_for_good(bool win)
    {
        for (var i = 0; i < 10; i++) _fever.Gain();
        Frames(0.5f);
        var reached = _fever.amount;
        var changes = new List<FeverState>();
        // Subscribed after the fever has begun, so the list holds only what the level signal
        // causes.
        _fever.onChangeState.On(changes.Add);

        if (win) _w.Hub.Get<QCSgnl.LevelSignals.Win>().Dispatch(null!);
        else _w.Hub.Get<QCSgnl.LevelSignals.Finish>().Dispatch(null!);
        // Longer than the 1.5 seconds of cooling still left, so an amount equal to the one reached
        // proves that cooling ended.
        Frames(3f);
        _fever.Gain();

        Assert.Equal([FeverState.Stop], changes);
        Assert.Equal((FeverState.Stop, reached), (_fever.state, _fever.amount));
    }
}
