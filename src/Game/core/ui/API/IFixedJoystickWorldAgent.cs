using System.Numerics;

namespace QueltCore.Game.API;

/// <summary>A world agent moved only through the fixed screen joysticks of the same <see cref="id"/>.</summary>
public interface IFixedJoystickWorldAgent : IJoystickAgent
{
    string id { get; }

    void UpdateJoystickDirection(Vector3 direction);
}
