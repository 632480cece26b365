/*
 * Drives the headless host with pointer and key events and reads back the input state after each
 * Step, which stands for one frame. Events are queued between steps, so what matters is how many
 * fall before a Step and not when they were sent. The InputState alias is needed because inside
 * this namespace the plain name Input means the namespace itself.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using InputState = Engine.Input.Input;

namespace Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Touch_phases_follow_a_held_pointer_and_keep_its_press_position()
    {
        _host.PointerDown(new Vector2(10, 20), 2);
        _host.Step();
        Assert.Equal(new Touch(2, new(10, 20), Vector2.Zero, TouchPhase.Began, new(10, 20)), InputState.GetTouch(0));
        _host.Step();
        Assert.Equal(TouchPhase.Stationary, InputState.GetTouch(0).Phase);
        _host.PointerMove(new Vector2(15, 20), 2);
        _host.Step();
        // The third value is the movement since the last frame, 15 - 10 = 5, while the last one
        // stays at the press position.
        Assert.Equal(new Touch(2, new(15, 20), new(5, 0), TouchPhase.Moved, new(10, 20)), InputState.GetTouch(0));
        _host.PointerUp(2);
        _host.Step();
        Assert.Equal(TouchPhase.Ended, InputState.GetTouch(0).Phase);
        // Ended lasts for one frame, after which the touch is gone.
        _host.Step();
        Assert.Equal(0, InputState.TouchCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_tap_pressed_and_lifted_between_two_frames_is_seen_on_two_frames(int pointerId)
    {
        _host.PointerDown(new Vector2(30, 40), pointerId);
        // Both events arrive before the first Step. The press shows on that frame and the release
        // is held until the next, so code that polls once per frame cannot miss the tap.
        _host.PointerUp(pointerId);
        _host.Step();
        Assert.Equal(1, InputState.TouchCount);
        Assert.Equal(new Touch(pointerId, new(30, 40), Vector2.Zero, TouchPhase.Began, new(30, 40)), InputState.GetTouch(0));
        Assert.True(InputState.AnyKeyDown);
        // Pointer 0 also acts as mouse button 0; pointer 3 must leave the button alone.
        Assert.Equal(pointerId == 0, InputState.GetMouseButtonDown(0));
        _host.Step();
        Assert.Equal(1, InputState.TouchCount);
        Assert.Equal(TouchPhase.Ended, InputState.GetTouch(0).Phase);
        Assert.Equal(pointerId == 0, InputState.GetMouseButtonUp(0));
        _host.Step();
        Assert.Equal(0, InputState.TouchCount);
        Assert.False(InputState.GetMouseButton(0));
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_goes_down_then_up()
    {
        _host.KeyDown(KeyCode.Space);
        // As with a tap, the release waits one frame: down on the first Step, up on the second,
        // nothing on the third.
        _host.KeyUp(KeyCode.Space);
        _host.Step();
        Assert.True(InputState.GetKeyDown(KeyCode.Space));
        Assert.True(InputState.AnyKeyDown);
        _host.Step();
        Assert.True(InputState.GetKeyUp(KeyCode.Space));
        Assert.False(InputState.GetKey(KeyCode.Space));
        _host.Step();
        Assert.False(InputState.GetKeyUp(KeyCode.Space));
    }
}
