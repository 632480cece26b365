/*
 * Checks the Vec2 helpers with small, exact inputs. The angle theory runs its cases through both
 * the signed and the unsigned angle, and a single fact covers the rest.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class Vec2Tests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(1f, 0f, 1f, 1f, 45f)]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    public void SignedAngle_is_counter_clockwise_positive(float fx, float fy, float tx, float ty, float expected)
    {
        // From (1, 0) to (0, 1) is a counter-clockwise quarter turn, so +90; a zero vector has no
        // direction and gives 0.
        Assert.Equal(expected, Vec2.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 3);
        Assert.Equal(MathF.Abs(expected), Vec2.Angle(new Vector2(fx, fy), new Vector2(tx, ty)), 3);
    }

    [Fact]
    public void Normalized_MoveTowards_and_Lerp()
    {
        // A length of 1e-6 is too short to normalize and gives exactly zero.
        Assert.Equal(Vector2.Zero, Vec2.Normalized(new Vector2(1e-6f, 0f)));
        Assert.Equal(Vector2.UnitY, Vec2.Normalized(new Vector2(0f, 7f)));
        Assert.Equal(new Vector2(0f, 1f), Vec2.MoveTowards(Vector2.Zero, new Vector2(0f, 4f), 1f));
        Assert.Equal(new Vector2(0f, 4f), Vec2.MoveTowards(Vector2.Zero, new Vector2(0f, 4f), 5f));
        Assert.Equal(new Vector2(0f, 4f), Vec2.Lerp(Vector2.Zero, new Vector2(0f, 4f), 2f));
    }
}
