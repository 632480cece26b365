using System.Numerics;

namespace QueltCore.Game.Tiny.PointsCollectors;

/// <summary>The description of one arc of an <see cref="ArcPoints"/> collector.</summary>
[Serializable]
public class Arc
{
    public float center;
    public float radius;
    public Vector3 normal = Vector3.UnitY;
}
