/*
 * Draws a sprite or flat colour into a rectangle, reports the sprite's size to layout and can
 * refine ray casts by sprite alpha. Populate works out the drawn rectangle with DrawRect, then
 * emits one quad, a nine-cell grid or a partial fill depending on Type. Radial fills ask
 * RadialOutline for boundary points and join them to the centre as a triangle fan. The hit test
 * starts from the same DrawRect, so margins left by a preserved aspect ratio don't count as hits
 * once a threshold is set.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite (or plain colour) in its rectangle. Sliced keeps the sprite's borders at their pixel size; filled
/// shows <see cref="FillAmount"/> of the picture, growing from <see cref="FillOrigin"/> (see
/// <see cref="FillMethod"/>); radial fills sweep around the centre, clockwise when <see cref="FillClockwise"/>,
/// covering the whole rectangle at 1. With an alpha hit threshold above 0 a ray cast hits only where the
/// sprite's alpha is at least the threshold (1: only fully opaque pixels).
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;
    private float _alphaHitTestMinimumThreshold;

    /// <summary>
    /// Preferred size comes from the sprite, so a new one must mark layout dirty; assigning the
    /// same sprite again costs nothing.
    /// </summary>
    public Sprite? Sprite { get => _sprite; set { if (_sprite == value) return; _sprite = value; SetLayoutDirty(); } }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    public bool PreserveAspect { get; set; }
    public float AlphaHitTestMinimumThreshold { get => _alphaHitTestMinimumThreshold; set => _alphaHitTestMinimumThreshold = Math.Clamp(value, 0f, 1f); }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0f;
    public float PreferredWidth => _sprite ? _sprite!.Rect.Width : 0f;
    /// <summary>
    /// Negative means no opinion, so LayoutUtility skips it, whereas the 0 returned for the min
    /// sizes does count as a value.
    /// </summary>
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => _sprite ? _sprite!.Rect.Height : 0f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (!_sprite) return;
        RectTransform.SizeDelta = _sprite!.Rect.Size;
    }

    /// <summary>
    /// Takes the screen point to the rectangle's plane, then to local space, to a fraction of the
    /// drawn rectangle and finally to a texture pixel. Failing to reach the plane is a miss.
    /// </summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        // Without a threshold or a sprite there is no alpha to test, so this check accepts the
        // point.
        if (_alphaHitTestMinimumThreshold <= 0f || !_sprite) return true;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(RectTransform, screenPoint, EventCamera, out var world)) return false;
        var l = Transform.InverseTransformPoint(world);
        var draw = DrawRect();
        if (draw.Width <= 0f || draw.Height <= 0f) return false;
        float u = (l.X - draw.XMin) / draw.Width, v = (l.Y - draw.YMin) / draw.Height;
        if (u < 0f || u > 1f || v < 0f || v > 1f) return false;
        var s = _sprite!;
        var uv = s.UvRect;
        // The cap keeps a point on the far edge inside the sprite. For a sprite filling a texture
        // 64 wide, u = 1 would give pixel 64, one past the end; 0.9999 gives 63.
        float tu = uv.X + Math.Min(u, 0.9999f) * uv.Width, tv = uv.Y + Math.Min(v, 0.9999f) * uv.Height;
        var pixel = s.Texture.GetPixel32((int)MathF.Floor(tu * s.Texture.Width), (int)MathF.Floor(tv * s.Texture.Height));
        // At a threshold of 0.5, alpha 128 passes (0.502) and 127 fails (0.498).
        return pixel.A / 255f >= _alphaHitTestMinimumThreshold;
    }

    /// <summary>The local rectangle the picture covers (smaller than the rect when preserving aspect).</summary>
    public Rect DrawRect()
    {
        var r = RectTransform.Rect;
        // Sliced images stretch through their centre, so the aspect setting doesn't apply to them.
        if (!PreserveAspect || !_sprite || Type == ImageType.Sliced) return r;
        var size = _sprite!.Rect.Size;
        // Guards the aspect divisions below against empty sizes.
        if (size.X <= 0f || size.Y <= 0f || r.Width <= 0f || r.Height <= 0f) return r;
        float spriteAspect = size.X / size.Y, rectAspect = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        // The wider shape keeps the full width and loses height; the pivot divides the leftover
        // space. A 200x100 sprite in a 100x100 rectangle is 50 high, with 25 free below it at
        // pivot 0.5.
        if (spriteAspect > rectAspect)
        {
            float h = r.Width / spriteAspect;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    internal override void Populate(UiRenderListBuilder b, Color color, float groupAlpha)
    {
        var texture = _sprite ? _sprite!.Texture : null;
        var uv = _sprite ? _sprite!.UvRect : new Rect(0f, 0f, 1f, 1f);
        var rect = DrawRect();
        switch (Type)
        {
            // Sliced without a sprite or without borders falls through to the plain quad, so
            // PopulateSliced can rely on a sprite being there.
            case ImageType.Sliced when _sprite && _sprite!.Border != Vector4.Zero:
                PopulateSliced(b, color, rect, texture, uv);
                break;
            case ImageType.Filled:
                PopulateFilled(b, color, rect, texture, uv);
                break;
            default:
                b.AddQuad(Transform, rect, color, texture, uv);
                break;
        }
    }

    private void PopulateSliced(UiRenderListBuilder b, Color color, Rect rect, Texture2D? texture, Rect uv)
    {
        var s = _sprite!;
        var border = s.Border; // left, bottom, right, top in pixels
        // Shrinks the borders, never enlarges them, when they don't fit. Borders of 30 + 30 in a
        // width of 40 scale by 2/3 to 20 each. Both axes share the smaller factor so corners keep
        // their shape, and the tiny floor avoids dividing by zero.
        float scale = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(border.X + border.Z, 1e-5f), rect.Height / MathF.Max(border.Y + border.W, 1e-5f)));
        Span<float> xs = [rect.XMin, rect.XMin + border.X * scale, rect.XMax - border.Z * scale, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * scale, rect.YMax - border.W * scale, rect.YMax];
        // Texture cuts use the unscaled border, so shrunken corners still show their whole
        // picture. A 16 pixel border on a 256 pixel texture is 0.0625.
        Span<float> us = [uv.XMin, uv.XMin + border.X / s.Texture.Width, uv.XMax - border.Z / s.Texture.Width, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + border.Y / s.Texture.Height, uv.YMax - border.W / s.Texture.Height, uv.YMax];
        int start = b.BeginTriangles();
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                // Drops cells with no area, such as a side without a border or a centre squeezed
                // out by the scaling.
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                var p0 = new Vector2(xs[x], ys[y]); var p1 = new Vector2(xs[x], ys[y + 1]);
                var p2 = new Vector2(xs[x + 1], ys[y + 1]); var p3 = new Vector2(xs[x + 1], ys[y]);
                var t0 = new Vector2(us[x], vs[y]); var t1 = new Vector2(us[x], vs[y + 1]);
                var t2 = new Vector2(us[x + 1], vs[y + 1]); var t3 = new Vector2(us[x + 1], vs[y]);
                // Two triangles per cell, both starting at the lower left corner and running the
                // same way round.
                b.AddVertex(Transform, p0, t0); b.AddVertex(Transform, p1, t1); b.AddVertex(Transform, p2, t2);
                b.AddVertex(Transform, p0, t0); b.AddVertex(Transform, p2, t2); b.AddVertex(Transform, p3, t3);
            }
        b.EndTriangles(start, color, texture);
    }

    private void PopulateFilled(UiRenderListBuilder b, Color color, Rect rect, Texture2D? texture, Rect uv)
    {
        if (_fillAmount <= 0f) return;
        // Linear fills cut the rectangle and the texture area by the same fraction, so the picture
        // is revealed and not squashed. Origin 1 keeps the right or top edge fixed; other values
        // keep the left or bottom. Methods other than Horizontal and Radial360 fill vertically.
        if (FillMethod != FillMethod.Radial360)
        {
            var part = rect;
            var partUv = uv;
            if (FillMethod == FillMethod.Horizontal)
            {
                part.Width = rect.Width * _fillAmount;
                partUv.Width = uv.Width * _fillAmount;
                if (FillOrigin == 1)
                {
                    part.X = rect.XMax - part.Width;
                    partUv.X = uv.XMax - partUv.Width;
                }
            }
            else
            {
                part.Height = rect.Height * _fillAmount;
                partUv.Height = uv.Height * _fillAmount;
                if (FillOrigin == 1)
                {
                    part.Y = rect.YMax - part.Height;
                    partUv.Y = uv.YMax - partUv.Height;
                }
            }
            b.AddQuad(Transform, part, color, texture, partUv);
            return;
        }
        if (_fillAmount >= 1f)
        {
            b.AddQuad(Transform, rect, color, texture, uv);
            return;
        }
        var outline = new List<Vector2>(8);
        RadialOutline(rect, FillOrigin, FillClockwise, _fillAmount, outline);
        int start = b.BeginTriangles();
        var centre = rect.Center;
        // Each pair of neighbouring outline points forms a triangle with the centre, so n points
        // give n - 1 triangles.
        for (int i = 0; i + 1 < outline.Count; i++)
        {
            b.AddVertex(Transform, centre, UvAt(rect, uv, centre));
            b.AddVertex(Transform, outline[i], UvAt(rect, uv, outline[i]));
            b.AddVertex(Transform, outline[i + 1], UvAt(rect, uv, outline[i + 1]));
        }
        b.EndTriangles(start, color, texture);
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 p) =>
        new(uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height);

    /// <summary>
    /// The boundary points of a radial fill, in sweep order from the origin direction: where the swept rays meet
    /// the rectangle, with its corners included so consecutive points lie on one edge.
    /// </summary>
    public static void RadialOutline(Rect rect, int origin, bool clockwise, float amount, List<Vector2> points)
    {
        points.Clear();
        // Angles run counterclockwise from the right: 1 starts at the right, 2 at the top, 3 at
        // the left, anything else at the bottom.
        float startDeg = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        float dir = clockwise ? -1f : 1f;
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        Span<float> corners = stackalloc float[4];
        // Corner directions depend on the proportions: 45 degrees for a square, about 26.6 for a
        // 200x100 rectangle. The other three mirror it.
        float cornerDeg = MathF.Atan2(hh, hw) * 180f / MathF.PI;
        corners[0] = cornerDeg; corners[1] = 180f - cornerDeg; corners[2] = 180f + cornerDeg; corners[3] = 360f - cornerDeg;
        Span<float> offsets = stackalloc float[6];
        int n = 0;
        offsets[n++] = 0f;
        for (int i = 0; i < 4; i++)
        {
            // Angle travelled from the start to this corner in the sweep direction, in [0, 360).
            float d = ((corners[i] - startDeg) * dir % 360f + 360f) % 360f;
            // Keeps corners strictly inside the sweep, so none repeats the start or end point. In
            // a square filled clockwise from the bottom by 0.25, the sweep is 90 and just the
            // lower left corner, at 45, is kept.
            if (d > 0f && d < sweep) offsets[n++] = d;
        }
        offsets[n++] = sweep;
        var used = offsets[..n];
        // Corners were added in a fixed order; the fan needs them in sweep order.
        used.Sort();
        foreach (float d in used)
        {
            float a = (startDeg + dir * d) * MathF.PI / 180f;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            // Distances along the ray to the vertical and horizontal sides; the nearer one is on
            // the boundary. A ray parallel to a side never meets it, hence the huge value in place
            // of a division by almost zero.
            float tx = MathF.Abs(cos) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cos);
            float ty = MathF.Abs(sin) < 1e-6f ? float.MaxValue : hh / MathF.Abs(sin);
            float t = MathF.Min(tx, ty);
            points.Add(new Vector2(c.X + cos * t, c.Y + sin * t));
        }
    }
}
