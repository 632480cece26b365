using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window library's input as the last poll left it: what is held now, and what was pressed during the poll even
/// if it was released again before the poll ended. Positions are window pixels from the top left.
/// </summary>
internal interface IRawInput
{
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed during the poll, in order; <see cref="KeyboardKey.Null"/> once none are left.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The key is held and the system repeated it during the poll.</summary>
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The next character typed during the poll, in order; 0 once none are left.</summary>
    int NextChar();

    Vector2 MousePosition { get; }

    float MouseWheel { get; }

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>The button went down and up again within the poll, so its held state never showed the press.</summary>
    bool WasMouseButtonTapped(MouseButton button);
}
