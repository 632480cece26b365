using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Tools.Extensions;

namespace QueltCore.Plugins.Tools.QueltTools.Extensions;

/// <summary>Scroll distances and centring for scroll views.</summary>
public static class ScrollRectExtensions
{
    /// <summary>A distance in view units as a share of the scrollable room on an axis (0 x, 1 y, 2 z).</summary>
    public static float NormalizeScrollDistance(this ScrollRect scrollRect, int axis, float distance)
    {
        var view = scrollRect.ViewRect;
        var content = scrollRect.Content ? scrollRect.Content.TransformBoundsTo(view.Transform) : new Bounds(default, default);
        var viewSize = view.Rect.Size;
        float viewOnAxis = axis switch
        {
            0 => viewSize.X,
            1 => viewSize.Y,
            2 => 0f,
            _ => throw new IndexOutOfRangeException($"Invalid axis {axis}."),
        };
        float contentOnAxis = axis switch { 0 => content.Size.X, 1 => content.Size.Y, _ => content.Size.Z };
        return distance / (contentOnAxis - viewOnAxis);
    }

    /// <summary>Scrolls vertically so the target's centre comes to the view's centre line; animated when duration is above 0.</summary>
    public static void ScrollToCenter(this ScrollRect scrollRect, RectTransform target, float duration = 0f)
    {
        var view = scrollRect.ViewRect;
        var item = target.TransformBoundsTo(view.Transform);
        var r = view.Rect;
        float shift = scrollRect.NormalizeScrollDistance(1, r.Y + r.Height / 2f - item.Center.Y);
        float goal = Mathf.Clamp01(scrollRect.VerticalNormalizedPosition - shift);
        if (duration <= 0f)
        {
            scrollRect.VerticalNormalizedPosition = goal;
            return;
        }
        Tween.To(() => scrollRect.VerticalNormalizedPosition, v => scrollRect.VerticalNormalizedPosition = v, goal, duration)
            .SetLink(scrollRect.GameObject);
    }
}
