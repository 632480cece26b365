using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels with Y up from the bottom left. Quads give corners lower-left,
/// upper-left, upper-right, lower-right and a UV rect; triangles index the list's vertices; text gives the
/// top-left of its line box and the font size in pixels. <see cref="Texture"/> null means plain colour.
/// When <see cref="HasClip"/>, nothing outside <see cref="Clip"/> may show.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Graphic Source;
    public Texture2D? Texture;
    public Color Color;
    public bool Grayscale;
    public bool HasClip;
    public Rect Clip;
    public Vector2 LowerLeft, UpperLeft, UpperRight, LowerRight;
    public Rect Uv;
    public int VertexStart, VertexCount;
    public string? Text;
    public Vector2 TextTopLeft;
    public float FontSize;
    public bool Bold;
    public int SortingOrder;
}
