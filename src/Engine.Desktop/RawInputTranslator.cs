using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Writes one poll of the window library's input into the engine's device, flipping y to a bottom-left origin. A key
/// or button pressed and released within the poll is written as a press followed by a release, as the headless host
/// does for a press and release between two frames, so the engine still sees it go down for a frame.
/// </summary>
internal sealed class RawInputTranslator
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly bool[] _pressed = new bool[512];

    public void Poll(IRawInput raw, InputDevice device, int screenHeight)
    {
        Array.Clear(_pressed);
        for (var k = raw.NextKeyPressed(); k != KeyboardKey.Null; k = raw.NextKeyPressed())
            if ((uint)k < (uint)_pressed.Length) _pressed[(int)k] = true;
        foreach (var (key, rlKey) in KeyMap.Pairs)
        {
            bool down = raw.IsKeyDown(rlKey);
            if (!down && _pressed[(int)rlKey]) device.SetKey(key, true);
            device.SetKey(key, down);
        }

        var mouse = raw.MousePosition;
        // Position first so a press that starts this frame starts where the pointer is.
        device.SetMousePosition(new Vector2(mouse.X, screenHeight - mouse.Y));
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = raw.IsMouseButtonDown(Buttons[i]);
            if (!down && raw.WasMouseButtonTapped(Buttons[i])) device.SetMouseButton(i, true);
            device.SetMouseButton(i, down);
        }
        float wheel = raw.MouseWheel;
        if (wheel != 0f) device.AddScroll(wheel);

        for (int c = raw.NextChar(); c != 0; c = raw.NextChar())
            if (c >= 32 && c <= char.MaxValue) device.AddChar((char)c);
        // Backspace joins the typed text, with the key's repeat, so text fields read one stream.
        if (_pressed[(int)KeyboardKey.Backspace] || raw.IsKeyRepeated(KeyboardKey.Backspace)) device.AddChar('\b');
    }
}
