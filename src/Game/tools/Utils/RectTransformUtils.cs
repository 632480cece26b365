using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;

namespace QueltCore.Tools.Utils;

public static class RectTransformUtils
{
    private static readonly Vector3[] s_parent = new Vector3[4];
    private static readonly Vector3[] s_target = new Vector3[4];

    /// <summary>Moves the target so it lies inside its parent's rectangle, padding in from each edge where it fits.</summary>
    public static void KeepInsideParent(RectTransform target, bool forceRebuildLayoutImmediate = false, float padding = 0f)
    {
        var parentTransform = target.Transform.Parent;
        var parent = parentTransform is null ? null : parentTransform.GameObject.GetComponent<RectTransform>();
        if (parent is null)
        {
            Log.Error("Parent is not RectTransform");
            return;
        }
        if (forceRebuildLayoutImmediate) LayoutRebuilder.ForceRebuildLayoutImmediate(target);
        parent.GetWorldCorners(s_parent);
        target.GetWorldCorners(s_target);
        var p = target.Transform.Position;
        float x = Fit(p.X, s_parent[0].X, s_parent[2].X, s_target[0].X, s_target[2].X, padding);
        float y = Fit(p.Y, s_parent[0].Y, s_parent[2].Y, s_target[0].Y, s_target[2].Y, padding);
        target.Transform.Position = new Vector3(x, y, p.Z);
    }

    private static float Fit(float p, float parentLo, float parentHi, float targetLo, float targetHi, float padding)
    {
        float lo = parentLo + (p - targetLo) + padding;
        float hi = parentHi - (targetHi - p) - padding;
        // Narrower than the parent: clamp into lo..hi; as wide or wider: hi..lo covers the parent as far as it can.
        return targetHi - targetLo < parentHi - parentLo ? Clamp(p, lo, hi) : Clamp(p, hi, lo);
    }

    // Bounds may cross (large padding, wide targets): the lower bound is tested first.
    private static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
