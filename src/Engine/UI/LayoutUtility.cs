/*
 * Answers what size a rectangle wants on one axis by polling the layout elements on its object.
 * The axis methods pick width or height, and the named getters pass Get a reader for one property.
 * Get does the choosing, so priority is settled separately for each property.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Reads the layout sizes of a rectangle from the enabled layout elements on its object.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// One reusable list per thread. A reader must not call back into Get, which would refill and
    /// clear this list during the loop.
    /// </summary>
    [ThreadStatic] private static List<ILayoutElement>? s_buffer;

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, e => e.MinWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, e => e.MinHeight, 0f);
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, e => e.FlexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, e => e.FlexibleHeight, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, e => e.PreferredWidth, 0f));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, e => e.PreferredHeight, 0f));

    /// <summary>The value of the highest-priority element that has one (≥ 0); ties take the largest.</summary>
    public static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        if (!rect) return fallback;
        var list = s_buffer ??= new List<ILayoutElement>();
        rect.GameObject.GetComponents(list);
        float value = fallback;
        int priority = int.MinValue;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e is Behaviour b && !b.IsActiveAndEnabled) continue;
            float v = read(e);
            // An unset value doesn't claim its priority. With an image preferring 64 at priority 0
            // and a LayoutElement at priority 1, 30 on the latter wins, while -1 lets the 64
            // through.
            if (v < 0f) continue;
            if (e.LayoutPriority > priority) { priority = e.LayoutPriority; value = v; }
            else if (e.LayoutPriority == priority && v > value) value = v;
        }
        // Empties the list for the next call and lets go of the components.
        list.Clear();
        return value;
    }
}
