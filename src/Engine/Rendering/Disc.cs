using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A filled circle, ring or arc of <see cref="Radius"/> about its object's origin in the local XY plane. The arc
/// runs from <see cref="AngleRadiansStart"/> to <see cref="AngleRadiansEnd"/> (radians, counter-clockwise from
/// local +X; an end below the start sweeps clockwise); a sweep of a full turn or more draws the whole circle, an
/// empty sweep nothing. <see cref="Thickness"/> 0 fills the disc, a positive one draws a ring of that width inward
/// from the radius.
/// <para>Decide: the outline is cut into one segment per 1/64 of a turn of the sweep (at least one), fine enough
/// for a progress ring at phone sizes.</para>
/// </summary>
public sealed class Disc : ShapeRenderer
{
    private const int SegmentsPerTurn = 64;
    private float _radius = 0.5f;
    private float _thickness;

    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    public float Thickness
    {
        get => _thickness;
        set => _thickness = MathF.Max(0f, value);
    }

    public float AngleRadiansStart { get; set; }

    public float AngleRadiansEnd { get; set; } = MathF.Tau;

    /// <summary>The sweep drawn: end minus start, at most a full turn either way.</summary>
    public float Sweep => Math.Clamp(AngleRadiansEnd - AngleRadiansStart, -MathF.Tau, MathF.Tau);

    public override Bounds Bounds =>
        MeshRenderer.TransformBounds(new Bounds(Vector3.Zero, new Vector3(_radius * 2f, _radius * 2f, 0f)), Transform.LocalToWorldMatrix);

    public override void Tessellate(List<Vector3> triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        float sweep = Sweep;
        if (sweep == 0f || _radius <= 0f) return;
        int segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / MathF.Tau * SegmentsPerTurn));
        float inner = _thickness > 0f ? MathF.Max(0f, _radius - _thickness) : 0f;
        var world = Transform.LocalToWorldMatrix;
        var centre = Vector3.Transform(Vector3.Zero, world);
        for (int i = 0; i < segments; i++)
        {
            float a0 = AngleRadiansStart + sweep * i / segments;
            float a1 = AngleRadiansStart + sweep * (i + 1) / segments;
            var outer0 = Point(a0, _radius, world);
            var outer1 = Point(a1, _radius, world);
            if (inner <= 0f)
            {
                triangles.Add(centre);
                triangles.Add(outer0);
                triangles.Add(outer1);
                continue;
            }
            var inner0 = Point(a0, inner, world);
            var inner1 = Point(a1, inner, world);
            triangles.Add(inner0);
            triangles.Add(outer0);
            triangles.Add(outer1);
            triangles.Add(inner0);
            triangles.Add(outer1);
            triangles.Add(inner1);
        }
    }

    private static Vector3 Point(float angle, float radius, Matrix4x4 world) =>
        Vector3.Transform(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f), world);
}
