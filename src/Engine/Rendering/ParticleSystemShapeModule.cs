using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Where particles are born and which way they go, in the system's local space (+Z is forward). Cone: from a disc
/// of <see cref="Radius"/> in the XY plane, heading within <see cref="Angle"/> degrees of +Z (outwards from the
/// centre). Sphere: inside a ball of <see cref="Radius"/>, heading out from the centre. Hemisphere: the +Z half of
/// the sphere. Box: inside a unit cube, heading +Z. <see cref="Scale"/> stretches the shape and
/// <see cref="Position"/> moves it. Disabled, particles start at the origin heading +Z.
/// </summary>
[Serializable]
public sealed class ParticleSystemShapeModule
{
    public bool Enabled { get; set; } = true;

    public ParticleSystemShapeType ShapeType { get; set; } = ParticleSystemShapeType.Cone;

    /// <summary>Half-angle of a cone in degrees (0..90).</summary>
    public float Angle { get; set; } = 25f;

    public float Radius { get; set; } = 1f;

    public Vector3 Position { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>A birth point and a unit direction in local space, drawn from <see cref="Rand"/>.</summary>
    internal (Vector3 Position, Vector3 Direction) Sample()
    {
        if (!Enabled) return (Vector3.Zero, Vector3.UnitZ);
        Vector3 p, d;
        switch (ShapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                p = Rand.InsideUnitSphere * Radius;
                if (ShapeType == ParticleSystemShapeType.Hemisphere) p.Z = MathF.Abs(p.Z);
                d = p.LengthSquared() > 1e-12f ? Vector3.Normalize(p) : Vector3.UnitZ;
                break;
            case ParticleSystemShapeType.Box:
                p = new Vector3(Rand.Range(-0.5f, 0.5f), Rand.Range(-0.5f, 0.5f), Rand.Range(-0.5f, 0.5f));
                d = Vector3.UnitZ;
                break;
            default:
                var disc = Rand.InsideUnitCircle;
                p = new Vector3(disc * Radius, 0f);
                // The heading leans out from the axis in proportion to the distance from the centre.
                float angle = Math.Clamp(Angle, 0f, 90f) * Mathf.Deg2Rad;
                var outward = new Vector3(disc.X, disc.Y, 0f);
                d = Vector3.Normalize(Vector3.UnitZ * MathF.Cos(angle * outward.Length()) + (outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : Vector3.Zero) * MathF.Sin(angle * outward.Length()));
                break;
        }
        p = p * Scale + Position;
        var scaled = d * Scale;
        d = scaled.LengthSquared() > 1e-12f ? Vector3.Normalize(scaled) : Vector3.UnitZ;
        return (p, d);
    }
}
