using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

/// <summary>Parabolic hops: a path from where the object is, over an apex, to the end point.</summary>
public static class DOPathMoveAnimations
{
    /// <summary>
    /// A local-space hop to <paramref name="endPosition"/>. The apex is the midpoint raised by the height
    /// difference plus <paramref name="yFactor"/>. <paramref name="gizmoColor"/> is for editor drawing only.
    /// </summary>
    public static PathTweener DOParabolaYLocalMove(this Transform transform, Vector3 endPosition, float duration, float yFactor = 1f,
        int resolution = 10, Color? gizmoColor = null, PathType pathType = PathType.CatmullRom)
    {
        var apex = Apex(transform.LocalPosition, endPosition, yFactor);
        return transform.TweenLocalPath([apex, endPosition], duration, pathType, resolution).SetOrientToPath(false);
    }

    /// <summary>The same hop in world space, always along a Catmull-Rom path.</summary>
    public static PathTweener DOParabolaYMove(this Transform transform, Vector3 endPosition, float duration, float yFactor = 1f,
        int resolution = 10, Color? gizmoColor = null)
    {
        var apex = Apex(transform.Position, endPosition, yFactor);
        return transform.TweenPath([apex, endPosition], duration, PathType.CatmullRom, resolution).SetOrientToPath(false);
    }

    internal static Vector3 Apex(Vector3 start, Vector3 end, float yFactor)
    {
        var mid = (start + end) * 0.5f;
        mid.Y += MathF.Abs(start.Y - end.Y) + yFactor;
        return mid;
    }
}
