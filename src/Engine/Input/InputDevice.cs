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

    // Presses since the last frame, so a press and release between two frames still reaches the game.
    internal readonly HashSet<KeyCode> PressedKeys = new();
    internal readonly bool[] PressedButtons = new bool[3];
    internal readonly PointerTable PressedPointers = new();
    internal readonly PointerTable Taps = new();

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            Keys.Add(key);
            PressedKeys.Add(key);
        }
        else Keys.Remove(key);
    }

    /// <summary>Moves the mouse; while the primary button is held, it is also touch 0.</summary>
    public void SetMousePosition(Vector2 position)
    {
        MousePosition = position;
        if (MouseButtons[0]) PointerDown(0, position);
    }

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= MouseButtons.Length) return;
        MouseButtons[button] = held;
        if (held) PressedButtons[button] = true;
        if (button == 0)
        {
            if (held) PointerDown(0, MousePosition);
            else PointerUp(0);
        }
    }

    /// <summary>Sets an extra touch (id ≥ 1) down at a position, or lifts it.</summary>
    public void SetTouch(int fingerId, Vector2 position, bool down)
    {
        if (down) PointerDown(fingerId, position);
        else PointerUp(fingerId);
        if (fingerId == 0)
        {
            MousePosition = position;
            MouseButtons[0] = down;
            if (down) PressedButtons[0] = true;
        }
    }

    private void PointerDown(int id, Vector2 position)
    {
        if (!Pointers.ContainsKey(id)) PressedPointers[id] = (position, true);
        Pointers[id] = (position, true);
    }

    private void PointerUp(int id)
    {
        if (Pointers.TryGet(id, out var last) && PressedPointers.ContainsKey(id)) Taps[id] = last;
        Pointers.Remove(id);
    }

    /// <summary>Forgets the presses since the last frame; called once the frame has read them.</summary>
    internal void ClearPresses()
    {
        PressedKeys.Clear();
        Array.Clear(PressedButtons);
        PressedPointers.Clear();
        Taps.Clear();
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
        ClearPresses();
    }
}
