using Engine.Core;

namespace GameCore.GameScene.Components.Animations;

/// <summary>When the i-th of a row of children starts: children start in groups of <c>flooring</c>, each group <c>delayGap</c> after the one before.</summary>
public static class ChildTweens
{
    public static float StartTime(int index, float startDelay, int flooring, float delayGap) =>
        startDelay + index / Math.Max(1, flooring) * delayGap;

    /// <summary>The direct children of <paramref name="parent"/> in order, into <paramref name="into"/> (cleared first).</summary>
    public static void DirectChildren(Transform parent, List<Transform> into)
    {
        into.Clear();
        for (var i = 0; i < parent.ChildCount; i++) into.Add(parent.GetChild(i));
    }
}
