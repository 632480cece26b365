using System.Numerics;

namespace QueltCore.Game.API;

/// <summary>A floating joystick agent: placed at the press point, given the screen direction (length at most 1).</summary>
public interface IJoystickScreenAgent : IJoystickAgent
{
    void UpdateJoystickPosition(Vector2 screenPosition);

    void UpdateJoystickDirection(Vector2 direction);
}
