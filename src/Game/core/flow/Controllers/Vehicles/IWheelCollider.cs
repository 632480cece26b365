namespace QueltCore.Game.Controllers;

/// <summary>
/// What the vehicle controller drives on a wheel: the engine has no wheel physics, so a wheel is whatever
/// component applies a steer angle (degrees) and a motor torque.
/// </summary>
public interface IWheelCollider
{
    float SteerAngle { get; set; }

    float MotorTorque { get; set; }
}
