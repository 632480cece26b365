using System.Numerics;

namespace QueltCore.Game.API;

/// <summary>An agent that takes the joystick's world direction, such as a character's movement input.</summary>
public interface IJoystickWorldAgent : IJoystickAgent
{
    void UpdateJoystickDirection(Vector3 direction);
}
