using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Raylib's polled input. Keys pressed within one poll come from its key queue. Its mouse state keeps only the
/// button levels, so a press released again within one poll would vanish; where the X server can be asked, the
/// presses it reports while the pointer is over the window are set against the ones Raylib showed, and the missing
/// ones come back as taps (see <see cref="LostPressDetector"/>). Call <see cref="BeginFrame"/> once per frame
/// before reading.
/// </summary>
internal sealed class RaylibInput : IRawInput, IDisposable
{
    // Raylib's left, right and middle buttons against X buttons 1, 3 and 2.
    private static readonly (MouseButton Button, int XButton)[] Buttons = [(MouseButton.Left, 1), (MouseButton.Right, 3), (MouseButton.Middle, 2)];

    private readonly X11ButtonPresses? _presses = X11ButtonPresses.TryOpen();
    private readonly LostPressDetector[] _detectors = [new(), new(), new()];
    private readonly bool[] _tapped = new bool[3];

    /// <summary>Settles this frame's taps; the window library has polled since the last call.</summary>
    public void BeginFrame()
    {
        if (_presses is null) return;
        var reported = _presses.Read();
        bool over = Raylib.IsCursorOnScreen();
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (button, xButton) = Buttons[i];
            _tapped[i] = _detectors[i].Update(Raylib.IsMouseButtonPressed(button), Raylib.IsMouseButtonDown(button), over ? reported[xButton] : 0);
        }
    }

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public int NextChar() => Raylib.GetCharPressed();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float MouseWheel => Raylib.GetMouseWheelMove();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool WasMouseButtonTapped(MouseButton button)
    {
        for (int i = 0; i < Buttons.Length; i++)
            if (Buttons[i].Button == button) return _tapped[i];
        return false;
    }

    public void Dispose() => _presses?.Dispose();
}
