using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// Shrinks a block of fixed design size to fit its parent's rectangle (never grows it), so a column laid out for an
/// upright phone also fits a landscape window. Checked after each frame's updates; allocation-free.
/// </summary>
public sealed class ScaleToFit : Behaviour
{
    public Vector2 _designSize = new(1000f, 1000f);
    public RectTransform _area = null!;

    protected override void LateUpdate()
    {
        var size = _area.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(size.X / _designSize.X, size.Y / _designSize.Y));
        var wanted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }
}
