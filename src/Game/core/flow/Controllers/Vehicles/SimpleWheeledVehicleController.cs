using Engine.Mathematics;

namespace QueltCore.Game.Controllers;

/// <summary>Applies steering and motor torque to the wheels of its axles once per physics step, called by its owner.</summary>
[Serializable]
public class SimpleWheeledVehicleController
{
    public List<AxleInfo> axleInfos = [];
    public float maxMotorTorque;
    public float maxSteeringAngle;

    private float _accelerator;
    private float _steering;

    /// <summary>Throttle in [-1, 1]; writes are clamped (a value that is not a number counts as 0).</summary>
    public float accelerator
    {
        get => _accelerator;
        set => _accelerator = float.IsNaN(value) ? 0f : Mathf.Clamp(value, -1f, 1f);
    }

    /// <summary>Steering in [-1, 1]; writes are clamped (a value that is not a number counts as 0).</summary>
    public float steering
    {
        get => _steering;
        set => _steering = float.IsNaN(value) ? 0f : Mathf.Clamp(value, -1f, 1f);
    }

    public void FixedUpdate()
    {
        var steer = maxSteeringAngle * _steering;
        var torque = maxMotorTorque * _accelerator;
        foreach (var axle in axleInfos)
        {
            if (axle.steering)
            {
                if (axle.leftWheel is { } l) l.SteerAngle = steer;
                if (axle.rightWheel is { } r) r.SteerAngle = steer;
            }
            if (axle.motor)
            {
                if (axle.leftWheel is { } l) l.MotorTorque = torque;
                if (axle.rightWheel is { } r) r.MotorTorque = torque;
            }
        }
    }
}
