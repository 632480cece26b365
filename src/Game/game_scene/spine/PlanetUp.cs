using System.Numerics;
using Engine.Mathematics;

namespace GameCore.GameScene.Spine;

/// <summary>
/// "Up" on the planet, whose centre is the world origin: the rotation that takes world up onto a position, as the
/// angle between them about their cross product. A zero vector gives no turn; the south pole's degenerate axis
/// gives the identity (the engine's angle-axis rule).
/// </summary>
public static class PlanetUp
{
    public static Quaternion Upright(Vector3 position) =>
        Quat.AngleAxis(Vec3.Angle(Vector3.UnitY, position), Vector3.Cross(Vector3.UnitY, position));
}
