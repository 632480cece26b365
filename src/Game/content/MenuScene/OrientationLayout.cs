using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// Two arrangements of a window's parts: the one they were built in (upright) and one for a window wider than tall
/// (landscape), applied when the root's shape turns. Each part keeps its anchors, position and size per arrangement.
/// Checked after each frame's updates; a change of shape is the only time it writes, and it allocates nothing.
/// </summary>
public sealed class OrientationLayout : Behaviour
{
    /// <summary>Where a part sits in one arrangement.</summary>
    public readonly record struct Pose(Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        public static Pose Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta);

        public void ApplyTo(RectTransform rect)
        {
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
        }
    }

    public RectTransform _root = null!;
    public List<(RectTransform part, Pose upright, Pose landscape)> _parts = new();

    private bool? _landscape;

    /// <summary>Takes the part's current place as its upright one and gives it <paramref name="landscape"/> for wide windows.</summary>
    public void Add(RectTransform part, Pose landscape) => _parts.Add((part, Pose.Of(part), landscape));

    public bool isLandscape => _landscape == true;

    protected override void LateUpdate()
    {
        var size = _root.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        bool landscape = size.X > size.Y;
        if (_landscape == landscape) return;
        _landscape = landscape;
        foreach (var (part, upright, wide) in _parts) (landscape ? wide : upright).ApplyTo(part);
    }
}
