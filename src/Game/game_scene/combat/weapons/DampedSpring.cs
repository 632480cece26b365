namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// A one-dimensional damped spring: acceleration = (-(value - rest) × stiffness - damping × velocity) / mass, advanced
/// by fourth-order Runge-Kutta in steps of <see cref="Step"/> seconds, the last step of an advance shortened to fit.
/// </summary>
public sealed class DampedSpring(float value, float damping, float stiffness, float mass = 1f)
{
    public const float Step = 1f / 60f;

    public float Value { get; private set; } = value;

    public float Velocity { get; private set; }

    public float Rest { get; set; } = value;

    public void Advance(float dt)
    {
        while (dt > 0f)
        {
            float h = MathF.Min(Step, dt);
            dt -= h;
            float x = Value, v = Velocity;
            float k1x = v, k1v = Accel(x, v);
            float k2x = v + 0.5f * h * k1v, k2v = Accel(x + 0.5f * h * k1x, v + 0.5f * h * k1v);
            float k3x = v + 0.5f * h * k2v, k3v = Accel(x + 0.5f * h * k2x, v + 0.5f * h * k2v);
            float k4x = v + h * k3v, k4v = Accel(x + h * k3x, v + h * k3v);
            Value = x + h / 6f * (k1x + 2f * k2x + 2f * k3x + k4x);
            Velocity = v + h / 6f * (k1v + 2f * k2v + 2f * k3v + k4v);
        }
    }

    private float Accel(float x, float v) => (-(x - Rest) * stiffness - damping * v) / mass;
}
