using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Flattens the canvases into a <see cref="UiRenderList"/> so a host only draws quads, triangles and text, all in
/// screen pixels. Graphics whose final alpha is 0, or whose clip is empty, add nothing.
/// <para>World-space canvases (HP bars over creatures) come first, under the screen canvases: every corner and
/// vertex goes through the main camera onto the screen, and a quad, triangle list or text with any point behind
/// the camera is left out. Among them, a higher sorting order draws on top, then the nearer canvas; without a
/// main camera they draw nothing.</para>
/// </summary>
public sealed class UiRenderListBuilder
{
    private readonly List<Canvas> _layers = new();
    private readonly UiTraversal.Visitor _visit;
    private UiRenderList _list = null!;
    private readonly Comparer<Canvas> _worldOrder;
    private UiDrawCommand _template;
    // Set while a world-space layer is walked: points go through it onto the screen.
    private Camera? _camera;
    private Vector3 _eye;
    private bool _behind;

    public UiRenderListBuilder()
    {
        _visit = VisitGraphic;
        _worldOrder = Comparer<Canvas>.Create(CompareWorld);
    }

    public void Build(UiRenderList list)
    {
        _list = list;
        list.Clear();
        list.ScreenWidth = Screen.Width;
        list.ScreenHeight = Screen.Height;
        UiTraversal.GetLayers(_layers, includeWorldSpace: true);
        int world = 0;
        while (world < _layers.Count && _layers[world].EffectiveRenderMode == RenderMode.WorldSpace) world++;
        var camera = world > 0 ? Camera.Main : null;
        if (camera != null)
        {
            _eye = camera!.Transform.Position;
            _layers.Sort(0, world, _worldOrder);
        }
        try
        {
            for (int i = 0; i < _layers.Count; i++)
            {
                bool isWorld = i < world;
                if (isWorld && camera == null) continue;
                _camera = isWorld ? camera : null;
                UiTraversal.Walk(_layers[i], _visit, _camera);
            }
        }
        finally
        {
            _camera = null;
            _list = null!;
        }
    }

    // Sorting order first; at equal order the farther canvas draws first so the nearer one covers it.
    private int CompareWorld(Canvas a, Canvas b)
    {
        int so = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
        if (so != 0) return so;
        float da = Vector3.DistanceSquared(a.Transform.Position, _eye), db = Vector3.DistanceSquared(b.Transform.Position, _eye);
        if (da != db) return db.CompareTo(da);
        return a._enableSerial.CompareTo(b._enableSerial);
    }

    private void VisitGraphic(Graphic g, float groupAlpha, bool blocks, bool hasClip, Rect clip, int order)
    {
        if (hasClip && (clip.Width <= 0f || clip.Height <= 0f)) return;
        var material = g.Material;
        var color = g.Color * g.TintColor * material.Color;
        color.A *= groupAlpha;
        if (color.A <= 0f) return;
        _template = new UiDrawCommand
        {
            Source = g,
            Grayscale = material.IsKeywordEnabled(Graphic.GrayscaleKeyword),
            HasClip = hasClip,
            Clip = clip,
            SortingOrder = order,
        };
        g.Populate(this, color, groupAlpha);
    }

    /// <summary>The screen position of a point in the graphic's local space.</summary>
    public static Vector2 ToScreen(Transform t, Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), t.LocalToWorldMatrix);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Narrows the clip of the graphic being populated (and only that graphic) to a screen rectangle.</summary>
    internal void ClipTo(Rect screen)
    {
        _template.Clip = _template.HasClip ? UiTraversal.Intersect(_template.Clip, screen) : screen;
        _template.HasClip = true;
    }

    /// <summary>A quad over a local rectangle.</summary>
    public void AddQuad(Transform t, Rect local, Color color, Texture2D? texture, Rect uv)
    {
        var m = t.LocalToWorldMatrix;
        _behind = false;
        var cmd = _template;
        cmd.Kind = UiDrawKind.Quad;
        cmd.Color = color;
        cmd.Texture = texture;
        cmd.Uv = uv;
        cmd.LowerLeft = Project(local.XMin, local.YMin, m);
        cmd.UpperLeft = Project(local.XMin, local.YMax, m);
        cmd.UpperRight = Project(local.XMax, local.YMax, m);
        cmd.LowerRight = Project(local.XMax, local.YMin, m);
        if (!_behind) _list.Commands.Add(cmd);
    }

    /// <summary>Starts a triangle list; add vertices with <see cref="AddVertex"/>, then <see cref="EndTriangles"/>.</summary>
    public int BeginTriangles()
    {
        _behind = false;
        return _list.Vertices.Count;
    }

    public void AddVertex(Transform t, Vector2 local, Vector2 uv) =>
        _list.Vertices.Add(new UiVertex(Project(local.X, local.Y, t.LocalToWorldMatrix), uv));

    public void EndTriangles(int start, Color color, Texture2D? texture)
    {
        int count = _list.Vertices.Count - start;
        if (count < 3 || _behind) { _list.Vertices.RemoveRange(start, count); return; }
        var cmd = _template;
        cmd.Kind = UiDrawKind.Triangles;
        cmd.Color = color;
        cmd.Texture = texture;
        cmd.VertexStart = start;
        cmd.VertexCount = count;
        _list.Commands.Add(cmd);
    }

    public void AddText(Transform t, Vector2 localTopLeft, string text, float fontSize, bool bold, Color color)
    {
        var cmd = _template;
        cmd.Kind = UiDrawKind.Text;
        cmd.Color = color;
        cmd.Text = text;
        cmd.Bold = bold;
        if (_camera == null)
        {
            cmd.TextTopLeft = ToScreen(t, localTopLeft);
            cmd.FontSize = fontSize * t.LossyScale.Y;
        }
        else
        {
            // The size on screen is how tall one line box ends up after projection.
            var m = t.LocalToWorldMatrix;
            _behind = false;
            cmd.TextTopLeft = Project(localTopLeft.X, localTopLeft.Y, m);
            var bottom = Project(localTopLeft.X, localTopLeft.Y - fontSize, m);
            if (_behind) return;
            cmd.FontSize = Vector2.Distance(cmd.TextTopLeft, bottom);
        }
        _list.Commands.Add(cmd);
    }

    /// <summary>A local point to screen pixels; through the camera on world-space layers, noting points behind it.</summary>
    private Vector2 Project(float x, float y, Matrix4x4 m)
    {
        var w = Vector3.Transform(new Vector3(x, y, 0f), m);
        if (_camera == null) return new Vector2(w.X, w.Y);
        var s = _camera!.WorldToScreenPoint(w);
        if (s.Z <= 0f) _behind = true;
        return new Vector2(s.X, s.Y);
    }
}
