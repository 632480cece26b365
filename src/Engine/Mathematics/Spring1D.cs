namespace Engine.Mathematics;

/// <summary>
/// A damped spring of mass 1 pulling <see cref="Position"/> towards <see cref="Target"/>:
/// acceleration = -Stiffness * (Position - Target) - Damping * Velocity.
/// <see cref="Step"/> integrates with RK4 in fixed steps of <see cref="StepSize"/> and one shorter last step,
/// so the result depends on the elapsed time, not on how a caller's frames slice it into whole steps.
/// </summary>
public sealed class Spring1D
{
    public const float StepSize = 1f / 60f;

    public Spring1D(float stiffness, float damping, float position = 0f, float target = 0f)
    {
        Stiffness = stiffness;
        Damping = damping;
        Position = position;
        Target = target;
    }

    public float Stiffness { get; set; }
    public float Damping { get; set; }
    public float Position { get; set; }
    public float Velocity { get; set; }
    public float Target { get; set; }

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

    private float Acceleration(float offset, float velocity) => -Stiffness * offset - Damping * velocity;
}
