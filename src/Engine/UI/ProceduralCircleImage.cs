using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A circle drawn from geometry, centred on the rectangle's centre: a ring <see cref="StrokeWidth"/> wide inside
/// <see cref="Radius"/>, or a full disc when the stroke is 0 or reaches the centre. <see cref="Falloff"/> is the
/// width of the soft outer edge; the flat-colour drawing here shows it as a ring drawn at half the colour's alpha.
/// </summary>
public sealed class ProceduralCircleImage : Graphic
{
    public const int Segments = 48;

    private float _radius = 50f;
    private float _strokeWidth;
    private float _falloff;

    public float Radius { get => _radius; set => _radius = MathF.Max(0f, value); }

    public float StrokeWidth { get => _strokeWidth; set => _strokeWidth = MathF.Max(0f, value); }

    public float Falloff { get => _falloff; set => _falloff = MathF.Max(0f, value); }

    /// <summary>The inner radius of the ring (0 for a disc).</summary>
    public float InnerRadius => _strokeWidth <= 0f || _strokeWidth >= _radius ? 0f : _radius - _strokeWidth;

    internal override void Populate(UiRenderListBuilder b, Color color, float groupAlpha)
    {
        if (_radius <= 0f) return;
        var centre = RectTransform.Rect.Center;
        float soft = MathF.Min(_falloff, _radius - InnerRadius);
        float outer = _radius - soft;
        AddRing(b, centre, InnerRadius, outer, color);
        if (soft > 0f) AddRing(b, centre, outer, _radius, color.WithAlpha(color.A * 0.5f));
    }

    private void AddRing(UiRenderListBuilder b, Vector2 centre, float inner, float outer, Color color)
    {
        if (outer <= inner) return;
        int start = b.BeginTriangles();
        float step = MathF.Tau / Segments;
        for (int i = 0; i < Segments; i++)
        {
            var d0 = new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
            var d1 = new Vector2(MathF.Cos((i + 1) * step), MathF.Sin((i + 1) * step));
            if (inner <= 0f)
            {
                b.AddVertex(Transform, centre, Vector2.Zero);
                b.AddVertex(Transform, centre + d1 * outer, Vector2.Zero);
                b.AddVertex(Transform, centre + d0 * outer, Vector2.Zero);
                continue;
            }
            var i0 = centre + d0 * inner; var i1 = centre + d1 * inner;
            var o0 = centre + d0 * outer; var o1 = centre + d1 * outer;
            b.AddVertex(Transform, i0, Vector2.Zero); b.AddVertex(Transform, o1, Vector2.Zero); b.AddVertex(Transform, o0, Vector2.Zero);
            b.AddVertex(Transform, i0, Vector2.Zero); b.AddVertex(Transform, i1, Vector2.Zero); b.AddVertex(Transform, o1, Vector2.Zero);
        }
        b.EndTriangles(start, color, null);
    }
}
