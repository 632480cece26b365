/*
 * Verifies a damped spring simulated in steps of at most one sixtieth of a second, by comparing it
 * with exact formulas or with a second spring. Step advances position and velocity together, so
 * most tests check both. Pairs of springs start from the same state and differ only in how time is
 * divided or how the constants are given. Mass and target are left at their defaults of 1 and 0
 * unless a test needs others.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class Spring1DTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2.3f)]
    public void Undamped_spring_follows_the_cosine(float seconds)
    {
        // The angular frequency is sqrt(4 / 1) = 2, so the position is cos(2t) and the velocity
        // its derivative, -2 sin(2t).
        var spring = new Spring1D(stiffness: 4f, damping: 0f, position: 1f);
        spring.Step(seconds);
        Assert.Equal(MathF.Cos(2f * seconds), spring.Position, 4);
        Assert.Equal(-2f * MathF.Sin(2f * seconds), spring.Velocity, 4);
    }

    [Fact]
    public void One_long_step_is_split_into_sixtieths()
    {
        // One RK4 step of a whole second would blow up with this stiffness; sixtieths stay stable.
        var whole = new Spring1D(400f, 5f, position: 1f);
        var frames = new Spring1D(400f, 5f, position: 1f);
        whole.Step(1f);
        for (int i = 0; i < 60; i++) frames.Step(1f / 60f);
        Assert.Equal(frames.Position, whole.Position, 4);
        Assert.Equal(frames.Velocity, whole.Velocity, 3);
        Assert.InRange(whole.Position, -1f, 1f);
    }

    // stiffness, damping, mass
    [Theory]
    [InlineData(4f, 0f, 1f)]
    [InlineData(100f, 4f, 1f)]
    [InlineData(100f, 4f, 2.5f)]
    public void One_sixtieth_step_matches_the_exact_oscillator(float stiffness, float damping, float mass)
    {
        var spring = new Spring1D(stiffness, damping, position: 1f, mass: mass);
        // A single step keeps the error small enough for five decimals and leaves no splitting
        // involved.
        spring.Step(Spring1D.StepSize);
        Assert.Equal(ExactOffset(stiffness, damping, mass, Spring1D.StepSize), spring.Position, 5);
    }

    // delta, whole sixtieths inside it, the shorter last step
    [Theory]
    [InlineData(0.05f, 3, 0f)]
    [InlineData(0.04f, 2, 0.04f - 2f / 60f)]
    [InlineData(0.25f, 15, 0f)]
    [InlineData(0.3f, 18, 0f)]
    [InlineData(0.31f, 18, 0.31f - 18f / 60f)]
    public void A_long_delta_is_whole_sixtieths_and_one_shorter_last_step(float delta, int wholeSteps, float last)
    {
        // A delta of 0.31 holds 18 whole steps, 0.3 seconds, and leaves about 0.01 for the last
        // one. The target differs from the start, so the spring really moves.
        var once = new Spring1D(50f, 2f, position: 3f, target: 1f);
        var split = new Spring1D(50f, 2f, position: 3f, target: 1f);
        once.Step(delta);
        for (int i = 0; i < wholeSteps; i++) split.Step(Spring1D.StepSize);
        // When nothing is left over this passes 0, which Step ignores.
        split.Step(last);
        Assert.Equal(split.Position, once.Position, 4);
        Assert.Equal(split.Velocity, once.Velocity, 3);
    }

    [Fact]
    public void A_heavier_mass_is_a_softer_spring()
    {
        // Only the ratios to mass matter: 80 / 2 = 40 and 6 / 2 = 3, the constants of the second
        // spring.
        var heavy = new Spring1D(80f, 6f, position: 1f, mass: 2f);
        var soft = new Spring1D(40f, 3f, position: 1f);
        heavy.Step(0.7f);
        soft.Step(0.7f);
        Assert.Equal(soft.Position, heavy.Position, 5);
        Assert.Equal(soft.Velocity, heavy.Velocity, 5);
    }

    // mass
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_mass_that_is_not_positive_and_finite_is_refused(float mass)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Spring1D(1f, 1f, mass: mass));
        var spring = new Spring1D(1f, 1f);
        // The setter must reject the value before storing it, so the old mass of 1 survives the
        // exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => spring.Mass = mass);
        Assert.Equal(1f, spring.Mass);
    }

    /// <summary>The offset of an under-damped spring released at rest from offset 1.</summary>
    private static float ExactOffset(float stiffness, float damping, float mass, float t)
    {
        // Valid only while stiffness / mass exceeds the square of the decay rate; otherwise the
        // root is not a positive number. For 100, 4 and 2.5 the decay is 0.8 and omega is sqrt(40
        // - 0.64), about 6.27.
        double decay = damping / (2.0 * mass);
        double omega = Math.Sqrt(stiffness / mass - decay * decay);
        return (float)(Math.Exp(-decay * t) * (Math.Cos(omega * t) + decay / omega * Math.Sin(omega * t)));
    }

    [Fact]
    public void Damped_spring_settles_on_a_moved_target()
    {
        // Damping of 20 is 2 * sqrt(100), the critical value, so the spring settles without
        // swinging. The 180 steps cover 3 seconds, ample for three decimals.
        var spring = new Spring1D(100f, 20f) { Target = 5f };
        for (int i = 0; i < 180; i++) spring.Step(1f / 60f);
        Assert.Equal(5f, spring.Position, 3);
        Assert.Equal(0f, spring.Velocity, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Non_positive_or_non_finite_steps_do_nothing(float deltaTime)
    {
        // The spring starts away from its target of 0, so any step that was really taken would
        // change the velocity.
        var spring = new Spring1D(10f, 1f, position: 2f);
        spring.Step(deltaTime);
        Assert.Equal(2f, spring.Position);
        Assert.Equal(0f, spring.Velocity);
    }
}
