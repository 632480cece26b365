namespace Engine.Mathematics;

/// <summary>
/// A damped spring pulling <see cref="Position"/> towards <see cref="Target"/>:
/// acceleration = (-Stiffness * (Position - Target) - Damping * Velocity) / Mass.
/// <see cref="Step"/> integrates with RK4 in fixed steps of <see cref="StepSize"/> and one shorter last step,
/// so the result depends on the elapsed time, not on how a caller's frames slice it into whole steps.
/// Decide: a non-positive or non-finite delta does nothing (a paused frame must not move the spring); a remainder
/// below 1e-7 s is dropped rather than integrated as a step of float noise; one call integrates at most a million
/// whole steps, so a huge delta cannot hang the frame; a mass that is not positive and finite is refused with an
/// <see cref="ArgumentOutOfRangeException"/>, since it would divide by zero or push away from the target.
/// </summary>
public sealed class Spring1D
{
    public const float StepSize = 1f / 60f;

    private float _mass = 1f;

    public Spring1D(float stiffness, float damping, float position = 0f, float target = 0f, float mass = 1f)
    {
        Stiffness = stiffness;
        Damping = damping;
        Position = position;
        Target = target;
        Mass = mass;
    }

    public float Stiffness { get; set; }
    public float Damping { get; set; }
    public float Position { get; set; }
    public float Velocity { get; set; }
    public float Target { get; set; }

    /// <summary>The moved mass; 1 unless given.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A spring's mass must be positive and finite.");
            _mass = value;
        }
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds; non-positive or non-finite deltas do nothing.</summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f) || float.IsInfinity(deltaTime)) return;
        float x = Position - Target;
        float v = Velocity;
        int wholeSteps = (int)MathF.Min(deltaTime / StepSize, 1_000_000f);
        for (int i = 0; i < wholeSteps; i++) Integrate(ref x, ref v, StepSize);
        float last = deltaTime - wholeSteps * StepSize;
        if (last > 1e-7f) Integrate(ref x, ref v, last);
        Position = x + Target;
        Velocity = v;
    }

    private void Integrate(ref float x, ref float v, float h)
    {
        float k1x = v;
        float k1v = Acceleration(x, v);
        float k2x = v + 0.5f * h * k1v;
        float k2v = Acceleration(x + 0.5f * h * k1x, k2x);
        float k3x = v + 0.5f * h * k2v;
        float k3v = Acceleration(x + 0.5f * h * k2x, k3x);
        float k4x = v + h * k3v;
        float k4v = Acceleration(x + h * k3x, k4x);
        x += h / 6f * (k1x + 2f * k2x + 2f * k3x + k4x);
        v += h / 6f * (k1v + 2f * k2v + 2f * k3v + k4v);
    }

    private float Acceleration(float offset, float velocity) => (-Stiffness * offset - Damping * velocity) / _mass;
}
