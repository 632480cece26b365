using System.Numerics;

namespace QueltCore.Game.API;

/// <summary>A joystick fixed in place: driven only by presses inside it; it drives the fixed world agents of its <see cref="id"/>.</summary>
public interface IFixedJoystickScreenAgent : IJoystickAgent
{
    string id { get; }

    bool IsPointerInside(Vector2 position);

    void UpdateJoystickDirection(Vector2 direction);
}
