using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.Windows;

/// <summary>
/// Shrinks a block to fit its area's rectangle (never grows it), so a column or a dialog laid out for an upright phone also fits
/// a landscape window; the block's own size is its design size. Checked after each frame's updates; allocation-free.
/// </summary>
public sealed class ScaleToFit : Behaviour
{
    public RectTransform _area = null!;

    private RectTransform? _own;

    protected override void LateUpdate()
    {
        var size = _area.Rect.Size;
        var design = (_own ??= GetComponent<RectTransform>()!).SizeDelta;
        if (size.X <= 0f || size.Y <= 0f || design.X <= 0f || design.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(size.X / design.X, size.Y / design.Y));
        var wanted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }
}
