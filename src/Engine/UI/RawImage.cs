using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A texture drawn over the rectangle through a normalised <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Populate(UiRenderListBuilder b, Color color, float groupAlpha) =>
        b.AddQuad(Transform, RectTransform.Rect, color, Texture, UvRect);
}
