using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Copies Raylib's polled input into the engine's device, flipping y to a bottom-left origin.</summary>
internal static class RaylibInput
{
    public static void Poll(InputDevice device, int screenHeight)
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs) device.SetKey(key, Raylib.IsKeyDown(raylibKey));
        var mouse = Raylib.GetMousePosition();
        // Position first so a press that starts this frame starts where the pointer is.
        device.SetMousePosition(new Vector2(mouse.X, screenHeight - mouse.Y));
        device.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        device.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        device.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) device.AddScroll(wheel);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= char.MaxValue) device.AddChar((char)c);
        // Backspace joins the typed text, with the key's repeat, so text fields read one stream.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) device.AddChar('\b');
    }
}
