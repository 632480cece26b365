using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input as the game reads it. The mouse is touch 0 while its primary button is held. Axes "Horizontal" and
/// "Vertical" are raw −1/0/1 from the arrow keys and WASD; "Mouse ScrollWheel" is the wheel delta of the frame.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> Held = new(), Down = new(), Up = new();
    private static readonly bool[] MouseHeld = new bool[3], MouseDown = new bool[3], MouseUp = new bool[3];
    private static readonly List<Touch> Touches = new();
    private static readonly Dictionary<int, (Vector2 Position, Vector2 Press)> Previous = new();
    private static readonly List<int> Scratch = new();

    /// <summary>The device the host writes into.</summary>
    public static InputDevice Device { get; private set; } = new();

    public static Vector2 MousePosition { get; private set; }

    public static float MouseScrollDelta { get; private set; }

    /// <summary>Characters typed during the last frame, in order; a backspace is '\b'. Empty when nothing was typed.</summary>
    public static string InputString { get; private set; } = "";

    public static int TouchCount => Touches.Count;

    public static Touch GetTouch(int index) => Touches[index];

    public static IReadOnlyList<Touch> AllTouches => Touches;

    public static bool AnyKey => Held.Count > 0 || MouseHeld[0] || MouseHeld[1] || MouseHeld[2];

    /// <summary>Any key or touch went down this frame.</summary>
    public static bool AnyKeyDown { get; private set; }

    public static bool GetKey(KeyCode key) => Held.Contains(key);
    public static bool GetKeyDown(KeyCode key) => Down.Contains(key);
    public static bool GetKeyUp(KeyCode key) => Up.Contains(key);

    public static bool GetMouseButton(int button) => (uint)button < 3 && MouseHeld[button];
    public static bool GetMouseButtonDown(int button) => (uint)button < 3 && MouseDown[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < 3 && MouseUp[button];

    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Dir(KeyCode.RightArrow, KeyCode.D) - Dir(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Dir(KeyCode.UpArrow, KeyCode.W) - Dir(KeyCode.DownArrow, KeyCode.S),
        "Mouse ScrollWheel" => MouseScrollDelta,
        _ => throw new ArgumentException($"Input axis {axis} is not setup.", nameof(axis)),
    };

    /// <summary>No smoothing: the same as <see cref="GetAxisRaw"/>.</summary>
    public static float GetAxis(string axis) => GetAxisRaw(axis);

    private static float Dir(KeyCode a, KeyCode b) => Held.Contains(a) || Held.Contains(b) ? 1f : 0f;

    /// <summary>Turns the device state into this frame's edges; called by the loop when a frame starts.</summary>
    internal static void BeginFrame()
    {
        var d = Device;
        Down.Clear();
        Up.Clear();
        // Most frames touch no key: skip the set walks then.
        if (Held.Count > 0 || d.Keys.Count > 0 || d.PressedKeys.Count > 0)
        {
            // A key pressed and released since the last frame counts as held for this frame and goes up on the next.
            foreach (var k in d.Keys) if (!Held.Contains(k)) Down.Add(k);
            foreach (var k in d.PressedKeys) if (!Held.Contains(k)) Down.Add(k);
            foreach (var k in Held) if (!d.Keys.Contains(k)) Up.Add(k);
            Held.Clear();
            Held.UnionWith(d.Keys);
            Held.UnionWith(Down);
        }
        bool anyDown = Down.Count > 0;
        for (int i = 0; i < 3; i++)
        {
            bool now = d.MouseButtons[i] || (d.PressedButtons[i] && !MouseHeld[i]);
            MouseDown[i] = now && !MouseHeld[i];
            MouseUp[i] = !now && MouseHeld[i];
            MouseHeld[i] = now;
            anyDown |= MouseDown[i];
        }
        MousePosition = d.MousePosition;
        MouseScrollDelta = d.Scroll;
        d.Scroll = 0f;
        InputString = d.Typed.Length == 0 ? "" : d.Typed.ToString();
        d.Typed.Clear();

        Touches.Clear();
        for (int p = 0; p < d.Pointers.Count; p++)
        {
            var (id, state) = d.Pointers.At(p);
            if (Previous.TryGetValue(id, out var prev))
            {
                var delta = state.Position - prev.Position;
                Touches.Add(new Touch(id, state.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, prev.Press));
                Previous[id] = (state.Position, prev.Press);
            }
            else
            {
                Touches.Add(new Touch(id, state.Position, Vector2.Zero, TouchPhase.Began, state.Position));
                Previous[id] = (state.Position, state.Position);
                anyDown = true;
            }
        }
        Scratch.Clear();
        foreach (var id in Previous.Keys) if (!d.Pointers.ContainsKey(id)) Scratch.Add(id);
        foreach (var id in Scratch)
        {
            var prev = Previous[id];
            Touches.Add(new Touch(id, prev.Position, Vector2.Zero, TouchPhase.Ended, prev.Press));
            Previous.Remove(id);
        }
        // A pointer pressed and lifted since the last frame begins now and ends on the next frame.
        for (int p = 0; p < d.Taps.Count; p++)
        {
            var (id, state) = d.Taps.At(p);
            if (d.Pointers.ContainsKey(id) || Previous.ContainsKey(id) || Scratch.Contains(id)) continue;
            Touches.Add(new Touch(id, state.Position, Vector2.Zero, TouchPhase.Began, state.Position));
            Previous[id] = (state.Position, state.Position);
            anyDown = true;
        }
        d.ClearPresses();
        if (Touches.Count > 1) Touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        AnyKeyDown = anyDown;
    }

    internal static void Reset()
    {
        Device = new InputDevice();
        Held.Clear(); Down.Clear(); Up.Clear();
        Array.Clear(MouseHeld); Array.Clear(MouseDown); Array.Clear(MouseUp);
        Touches.Clear();
        Previous.Clear();
        MousePosition = Vector2.Zero;
        MouseScrollDelta = 0f;
        InputString = "";
        AnyKeyDown = false;
    }
}
