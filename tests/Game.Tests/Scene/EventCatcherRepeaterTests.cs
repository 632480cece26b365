/*
 * Checks the EventCatcherRepeater, which imitates a finger on screen with a hand image and a
 * circle image. The constructor builds a canvas with the repeater and both images under it and
 * assigns them by hand. The tests then call Show, Hide, the move methods or Touch and step the
 * host in frames of 0.05 s, so each frame count below stands for a point in the animation. Results
 * are read from the canvas group, the rectangle and the two images.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Scene;

public sealed class EventCatcherRepeaterTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new(400, 400);
    private readonly EventCatcherRepeater _repeater;
    private readonly Image _circle;
    private readonly Image _hand;

    public EventCatcherRepeaterTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Repeater", canvas.Transform);
        go.AddComponent<RectTransform>();
        _repeater = go.AddComponent<EventCatcherRepeater>();
        _circle = new GameObject("Circle", go.Transform).AddComponent<Image>();
        _hand = new GameObject("Hand", go.Transform).AddComponent<Image>();
        _repeater._imgCircle = _circle;
        _repeater._imgHand = _hand;
        _repeater._defaultFromPosition = new Vector2(-100, -50);
        // The images and the default position are assigned before this first frame, so the
        // repeater has them when it runs.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Init_keeps_the_camera_and_hides_the_circle()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        _repeater.Init(camera);

        Assert.Same(camera, _repeater.initCamera);
        Assert.Equal(0f, _circle.Alpha);
        Assert.False(_circle.GameObject.ActiveSelf);
    }

    [Fact]
    public void Show_and_hide_without_animation_switch_at_once()
    {
        // Switched off first, so that Show has to turn the object on itself.
        _repeater.GameObject.SetActive(false);
        Assert.Null(_repeater.Show(false));
        Assert.True(_repeater.GameObject.ActiveSelf);
        Assert.Equal(1f, _repeater.canvasGroup.Alpha);

        Assert.Null(_repeater.Hide(false));
        Assert.False(_repeater.GameObject.ActiveSelf);
        Assert.Equal(0f, _repeater.canvasGroup.Alpha);
    }

    [Fact]
    public void Animated_show_fades_in_and_animated_hide_switches_off_when_faded()
    {
        _repeater.Hide(false);
        Assert.NotNull(_repeater.Show(true));
        Assert.True(_repeater.GameObject.ActiveSelf);
        _host.Step(4, Frame);
        Assert.Equal(1f, _repeater.canvasGroup.Alpha, 4);

        Assert.NotNull(_repeater.Hide(true));
        // After 0.1 s the fade still runs and the object must stay active; after 0.2 s it has
        // ended and switched the object off.
        _host.Step(2, Frame);
        Assert.True(_repeater.GameObject.ActiveSelf);
        _host.Step(2, Frame);
        Assert.False(_repeater.GameObject.ActiveSelf);
        Assert.Equal(0f, _repeater.canvasGroup.Alpha, 4);
    }

    [Fact]
    public void A_show_right_after_an_animated_hide_stays_shown()
    {
        _repeater.Show(false);
        _repeater.Hide(true);
        _host.Step(1, Frame);
        _repeater.Show(true);
        // 0.4 s goes well past the moment when the interrupted hide would have switched the object
        // off, so a completion left running would fail the checks.
        _host.Step(8, Frame);

        Assert.True(_repeater.GameObject.ActiveSelf);
        Assert.Equal(1f, _repeater.canvasGroup.Alpha, 4);
    }

    [Fact]
    public void Moves_start_from_their_origin_at_once_and_end_at_the_target()
    {
        var rect = _repeater.rectTransform;
        _repeater.MoveToFromDefault(new Vector2(50, 60), 0.2f);
        // No frame has run yet: the jump to the origin happens in the call, not on the first
        // update of the tween.
        Assert.Equal(new Vector2(-100, -50), rect.AnchoredPosition);
        // Five frames make 0.25 s, past the 0.2 s move, so the exact target can be compared.
        _host.Step(5, Frame);
        Assert.Equal(new Vector2(50, 60), rect.AnchoredPosition);

        // This move takes the current position as its origin, so nothing jumps before the first
        // frame.
        _repeater.MoveToDefault(0.1f);
        Assert.Equal(new Vector2(50, 60), rect.AnchoredPosition);
        _host.Step(3, Frame);
        Assert.Equal(new Vector2(-100, -50), rect.AnchoredPosition);

        _repeater.MoveTo(new Vector2(1, 2), new Vector2(3, 4), 0.1f);
        Assert.Equal(new Vector2(1, 2), rect.AnchoredPosition);
    }

    [Fact]
    public void A_touch_calls_back_after_press_hold_and_release_then_hides_the_circle()
    {
        // No camera is needed here. Init also switches the circle off, so finding it active below
        // shows that Touch turned it on.
        _repeater.Init(null);
        int touched = 0;
        var sequence = _repeater.Touch(() => touched++);
        Assert.Equal(0.55f, sequence.Duration, 4);
        Assert.True(_circle.GameObject.ActiveSelf);

        // At 0.15 s the press is complete: the hand has shrunk to 0.9 and the circle is opaque.
        _host.Step(3, Frame);
        Assert.Equal(0.9f, _hand.Transform.LocalScale.X, 3);
        Assert.Equal(1f, _circle.Alpha, 3);

        // Ten frames make 0.5 s, still short of the 0.55 s length, so the callback must not have
        // come yet.
        _host.Step(7, Frame);
        Assert.Equal(0, touched);
        Assert.True(_circle.GameObject.ActiveSelf);

        // At 0.6 s the sequence is over: one callback, the circle off and the hand back at full
        // size.
        _host.Step(2, Frame);
        Assert.Equal(1, touched);
        Assert.False(_circle.GameObject.ActiveSelf);
        Assert.Equal(1f, _hand.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Animations_die_with_the_repeater()
    {
        int touched = 0;
        _repeater.Touch(() => touched++);
        _repeater.Show(true);
        EngineObject.Destroy(_repeater.GameObject);
        // One second is far longer than the 0.55 s touch, so a sequence that outlived the object
        // would have called back.
        _host.Step(20, Frame);

        Assert.Equal(0, touched);
    }
}
