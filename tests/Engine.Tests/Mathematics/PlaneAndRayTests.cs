/*
 * Checks the ray type and the helpers that add ray casts and signed distances to the
 * System.Numerics Plane. Distances along a ray are in world units, which holds because the ray
 * normalises its direction on construction.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class PlaneAndRayTests
{
    [Fact]
    public void Ray_normalises_its_direction()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 5f));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(new Vector3(1f, 0f, 3f), ray.GetPoint(3f));
    }

    /// <summary>
    /// The plane is y = 2 and the rays start at y = 10. Pointing away is a miss but still reports
    /// -8, and a parallel ray reports 0. The diagonal ray drops 8 units at 45 degrees, so it
    /// travels 8 * sqrt(2) = 11.3137.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, true, 8f)]
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, false, -8f)]
    [InlineData(0f, 10f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(0f, 10f, 0f, 0f, -1f, 1f, true, 11.3137f)]
    public void Raycast_hits_the_plane_in_front(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var ground = PlaneExtensions.FromNormalAndPoint(new Vector3(0f, 3f, 0f), new Vector3(0f, 2f, 0f));
        Assert.Equal(hit, ground.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float distance));
        Assert.Equal(enter, distance, 3);
    }

    /// <summary>
    /// The distance is the dot product with the normal plus D: -4 + 1 = -3, so the point is behind
    /// the plane.
    /// </summary>
    [Fact]
    public void Distance_to_point_is_signed() =>
        Assert.Equal(-3f, new Plane(Vector3.UnitY, 1f).GetDistanceToPoint(new Vector3(5f, -4f, 5f)), 5);
}
