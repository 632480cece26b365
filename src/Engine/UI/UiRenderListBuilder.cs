using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Flattens the screen canvases into a <see cref="UiRenderList"/> so a host only draws quads, triangles and
/// text. Graphics whose final alpha is 0, or whose clip is empty, add nothing.
/// </summary>
public sealed class UiRenderListBuilder
{
    private readonly List<Canvas> _layers = new();
    private readonly UiTraversal.Visitor _visit;
    private UiRenderList _list = null!;
    private UiDrawCommand _template;

    public UiRenderListBuilder() => _visit = VisitGraphic;

    public void Build(UiRenderList list)
    {
        _list = list;
        list.Clear();
        list.ScreenWidth = Screen.Width;
        list.ScreenHeight = Screen.Height;
        UiTraversal.GetLayers(_layers);
        foreach (var layer in _layers) UiTraversal.Walk(layer, _visit);
        _list = null!;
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

    /// <summary>A quad over a local rectangle.</summary>
    public void AddQuad(Transform t, Rect local, Color color, Texture2D? texture, Rect uv)
    {
        var m = t.LocalToWorldMatrix;
        var cmd = _template;
        cmd.Kind = UiDrawKind.Quad;
        cmd.Color = color;
        cmd.Texture = texture;
        cmd.Uv = uv;
        cmd.LowerLeft = Project(local.XMin, local.YMin, m);
        cmd.UpperLeft = Project(local.XMin, local.YMax, m);
        cmd.UpperRight = Project(local.XMax, local.YMax, m);
        cmd.LowerRight = Project(local.XMax, local.YMin, m);
        _list.Commands.Add(cmd);
    }

    /// <summary>Starts a triangle list; add vertices with <see cref="AddVertex"/>, then <see cref="EndTriangles"/>.</summary>
    public int BeginTriangles() => _list.Vertices.Count;

    public void AddVertex(Transform t, Vector2 local, Vector2 uv) => _list.Vertices.Add(new UiVertex(ToScreen(t, local), uv));

    public void EndTriangles(int start, Color color, Texture2D? texture)
    {
        int count = _list.Vertices.Count - start;
        if (count < 3) { _list.Vertices.RemoveRange(start, count); return; }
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
        cmd.TextTopLeft = ToScreen(t, localTopLeft);
        cmd.FontSize = fontSize * t.LossyScale.Y;
        cmd.Bold = bold;
        _list.Commands.Add(cmd);
    }

    private static Vector2 Project(float x, float y, Matrix4x4 m)
    {
        var w = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(w.X, w.Y);
    }
}
