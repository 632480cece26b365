namespace QueltCore.Game.Controllers;

/// <summary>One axle: its two wheels, and whether it drives and whether it steers.</summary>
[Serializable]
public record AxleInfo
{
    public IWheelCollider? leftWheel;
    public IWheelCollider? rightWheel;
    public bool motor;
    public bool steering;
}
