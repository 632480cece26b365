using System.Numerics;
using Engine.Characters;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

/// <summary>
/// The walker's input from the on-screen joystick: the joystick controller writes the direction while the stick
/// is held (x sideways, z forwards) and zero on release. Each axis reads 0 inside the dead zone; there is no jump.
/// </summary>
public class ScreenJoystickCharacterInput : CharacterInputBase
{
    public float deadZoneThreshold = 0.2f;
    public Vector3 _direction;

    public void SetJoystickDirection(Vector3 direction) => _direction = direction;

    public override float GetHorizontalMovementInput() => MathF.Abs(_direction.X) < deadZoneThreshold ? 0f : _direction.X;

    public override float GetVerticalMovementInput() => MathF.Abs(_direction.Z) < deadZoneThreshold ? 0f : _direction.Z;

    public override bool IsJumpKeyPressed() => false;
}
