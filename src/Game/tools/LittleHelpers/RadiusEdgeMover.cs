using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Tools.LittleHelpers;

/// <summary>Puts its object on a horizontal circle around <see cref="offset"/>, at <see cref="angle"/> degrees.</summary>
public class RadiusEdgeMover : Behaviour
{
    public float angle;
    public float radius;
    public Vector3 offset;

    public void Set()
    {
        float rad = angle * Mathf.Deg2Rad;
        Transform.LocalPosition = new Vector3(radius * MathF.Cos(rad) + offset.X, offset.Y, radius * MathF.Sin(rad) + offset.Z);
    }
}
