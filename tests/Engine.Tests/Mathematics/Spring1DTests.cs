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

    [Fact]
    public void The_last_step_is_the_shorter_remainder()
    {
        var once = new Spring1D(50f, 2f, position: 3f, target: 1f);
        var split = new Spring1D(50f, 2f, position: 3f, target: 1f);
        once.Step(0.04f);
        split.Step(1f / 60f);
        split.Step(1f / 60f);
        split.Step(0.04f - 2f / 60f);
        Assert.Equal(split.Position, once.Position, 5);
        Assert.Equal(split.Velocity, once.Velocity, 4);
    }

    [Fact]
    public void Damped_spring_settles_on_a_moved_target()
    {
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
        var spring = new Spring1D(10f, 1f, position: 2f);
        spring.Step(deltaTime);
        Assert.Equal(2f, spring.Position);
        Assert.Equal(0f, spring.Velocity);
    }
}
