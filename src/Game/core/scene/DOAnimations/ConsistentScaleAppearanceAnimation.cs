/*
 * Appends one scale tween per live item to a sequence, so each begins when the one before it ends.
 * Tweens set out from the item's current scale, so call StartValues first if items should grow
 * from zero. EndValues gives the finished look without a tween.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace QueltCore.Game.DOAnimations;

/// <summary>Items pop up one after another: each scales from where it is to 1, in list order.</summary>
public sealed class ConsistentScaleAppearanceAnimation : Behaviour
{
    public float duration = 0.15f;
    public Ease ease = Ease.OutQuad;
    public List<Transform> items = new();

    public void StartValues()
    {
        foreach (var item in items)
            if (item) item.LocalScale = Vector3.Zero;
    }

    public void EndValues()
    {
        foreach (var item in items)
            if (item) item.LocalScale = Vector3.One;
    }

    public Sequence Do(bool reverse) => Do(Tween.Sequence(), reverse);

    /// <summary>Appends the staggered appearance to <paramref name="sequence"/>; reversed, adds nothing.</summary>
    public Sequence Do(Sequence sequence, bool reverse)
    {
        if (reverse) return sequence;
        sequence.SetLink(GameObject);
        foreach (var item in items)
        {
            if (!item) continue;
            var options = item.GetComponent<ConsistentScaleAppearanceAnimationItem>();
            if (options)
            {
                // The test runs while the sequence is built, not at the item's turn; a skipped
                // item adds no pause and keeps its scale.
                if (options!.doNotAppearIf is { } skip && skip()) continue;
                // With duration 0.15, a second item delayed by 0.5 grows from 0.65 to 0.8.
                if (options.delayBeforeAppear > 0f) sequence.AppendInterval(options.delayBeforeAppear);
            }
            sequence.Append(item.TweenScale(1f, duration).SetEase(ease).SetLink(GameObject));
        }
        return sequence;
    }
}
