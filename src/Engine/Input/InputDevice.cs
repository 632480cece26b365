using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw device state a host writes (keys held, pointers down and where, wheel). <see cref="Input"/> turns it
/// into per-frame edges when the frame starts. Positions are screen pixels with the origin at the bottom left.
/// </summary>
public sealed class InputDevice
{
    internal readonly HashSet<KeyCode> Keys = new();
    internal readonly PointerTable Pointers = new();
    internal readonly bool[] MouseButtons = new bool[3];
    internal Vector2 MousePosition;
    internal float Scroll;
    internal readonly System.Text.StringBuilder Typed = new();

    public void SetKey(KeyCode key, bool held)
    {
        if (held) Keys.Add(key);
        else Keys.Remove(key);
    }

    /// <summary>Moves the mouse; while the primary button is held, it is also touch 0.</summary>
    public void SetMousePosition(Vector2 position)
    {
        MousePosition = position;
        if (MouseButtons[0]) Pointers[0] = (position, true);
    }

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= MouseButtons.Length) return;
        MouseButtons[button] = held;
        if (button == 0)
        {
            if (held) Pointers[0] = (MousePosition, true);
            else Pointers.Remove(0);
        }
    }

    /// <summary>Sets an extra touch (id ≥ 1) down at a position, or lifts it.</summary>
    public void SetTouch(int fingerId, Vector2 position, bool down)
    {
        if (down) Pointers[fingerId] = (position, true);
        else Pointers.Remove(fingerId);
        if (fingerId == 0)
        {
            MousePosition = position;
            MouseButtons[0] = down;
        }
    }

    public void AddScroll(float delta) => Scroll += delta;

    /// <summary>Queues typed characters for the next frame's <see cref="Input.InputString"/>; '\b' is a backspace.</summary>
    public void AddText(string text) => Typed.Append(text);

    public void AddChar(char c) => Typed.Append(c);

    public void Clear()
    {
        Keys.Clear();
        Pointers.Clear();
        Array.Clear(MouseButtons);
        Scroll = 0f;
        Typed.Clear();
    }
}
