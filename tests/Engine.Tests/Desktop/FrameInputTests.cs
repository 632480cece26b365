/*
 * Drives RawInputTranslator with a scripted input source and checks what the engine's input
 * reports afterwards, with no window open. A test fills the fake's Pressed, Held, Tapped or
 * MousePosition, then calls Frame, which polls the fake into the headless host's device and steps
 * the host once. Assertions read the static engine input, so they describe the latest frame only,
 * and the order of Frame calls and assertions matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;
using EngineInput = Engine.Input.Input;

namespace Engine.Tests.Desktop;

/// <summary>How the window host turns one poll of the window library's input into the engine's frame input.</summary>
public sealed class FrameInputTests : IDisposable
{
    private readonly HeadlessHost _host = new(200, 100);
    private readonly RawInputTranslator _translator = new();
    private readonly FakeRawInput _raw = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Feeds the poll to the engine and runs a frame, as the window host's step does.</summary>
    private void Frame()
    {
        _translator.Poll(_raw, _host.Device, Screen.Height);
        // Pressed and Tapped describe a single poll, so they are emptied before the next one; a
        // tap left in place would be reported again on the second frame. Held survives until a
        // test clears it.
        _raw.Pressed.Clear();
        _raw.Tapped.Clear();
        _host.Step();
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_poll_goes_down_for_a_frame_then_up()
    {
        // E is queued but not added to Held, so the poll sees a press of a key that is already up
        // again.
        _raw.Pressed.Enqueue(KeyboardKey.E);
        Frame();
        Assert.True(EngineInput.GetKeyDown(KeyCode.E));
        Assert.True(EngineInput.GetKey(KeyCode.E));
        Frame();
        Assert.True(EngineInput.GetKeyUp(KeyCode.E));
        Assert.False(EngineInput.GetKey(KeyCode.E));
    }

    [Fact]
    public void A_held_key_goes_down_once_and_up_when_released()
    {
        _raw.Pressed.Enqueue(KeyboardKey.Space);
        _raw.Held.Add(KeyboardKey.Space);
        Frame();
        Assert.True(EngineInput.GetKeyDown(KeyCode.Space));
        Frame();
        Assert.False(EngineInput.GetKeyDown(KeyCode.Space));
        Assert.True(EngineInput.GetKey(KeyCode.Space));
        _raw.Held.Clear();
        Frame();
        Assert.True(EngineInput.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void A_backspace_tapped_within_one_poll_is_typed()
    {
        // The fake's NextChar yields 0, so the typed "\b" has to come from the key press.
        _raw.Pressed.Enqueue(KeyboardKey.Backspace);
        Frame();
        Assert.Equal("\b", EngineInput.InputString);
    }

    [Fact]
    public void A_mouse_tap_within_one_poll_presses_where_the_pointer_is_then_releases()
    {
        _raw.MousePosition = new Vector2(30f, 20f);
        _raw.Tapped.Add(MouseButton.Left);
        Frame();
        Assert.True(EngineInput.GetMouseButtonDown(0));
        var touch = Assert.Single(EngineInput.AllTouches);
        // The raw pointer counts y from the top and the engine from the bottom: in the
        // 100-pixel-high host, 20 becomes 100 - 20 = 80.
        Assert.Equal((TouchPhase.Began, new Vector2(30f, 80f)), (touch.Phase, touch.Position));
        Frame();
        Assert.True(EngineInput.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Assert.Single(EngineInput.AllTouches).Phase);
    }

    [Fact]
    public void A_tap_on_the_right_button_reaches_button_one()
    {
        _raw.Tapped.Add(MouseButton.Right);
        Frame();
        Assert.True(EngineInput.GetMouseButtonDown(1));
        Assert.False(EngineInput.GetMouseButtonDown(0));
    }

    private sealed class FakeRawInput : IRawInput
    {
        public readonly HashSet<KeyboardKey> Held = new();
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<MouseButton> Tapped = new();

        public Vector2 MousePosition { get; set; }
        public float MouseWheel => 0f;
        public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);
        /// <summary>
        /// Null marks the end of the queue, as it does in raylib, so a caller can read until it
        /// appears.
        /// </summary>
        public KeyboardKey NextKeyPressed() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;
        public bool IsKeyRepeated(KeyboardKey key) => false;
        public int NextChar() => 0;
        public bool IsMouseButtonDown(MouseButton button) => false;
        public bool WasMouseButtonTapped(MouseButton button) => Tapped.Contains(button);
    }
}
