using Engine.Core;
using Engine.Tweening;
using GameCore.GameScene.Misc;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>
/// The look swaps of the bank's upgrades: the old look shrinks (0.5 s, in-back) and is hidden, the new one grows
/// from zero (0.5 s, out-back) and appears with a "PoofVFX" as it starts growing. Indexes outside a list are skipped.
/// </summary>
public static class VariantsSwap
{
    public const float Duration = 0.5f;

    /// <summary>(entry <paramref name="from"/>, entry <paramref name="to"/>) of the list, or none when the look does not change or either is missing.</summary>
    public static PairVariants? PairBetween(IReadOnlyList<Transform> variants, int from, int to) =>
        from != to && from >= 0 && to >= 0 && from < variants.Count && to < variants.Count && variants[from] && variants[to]
            ? new PairVariants(variants[from], variants[to])
            : null;

    /// <summary>
    /// Shows only the child at <paramref name="index"/> among the first <paramref name="looks"/> children of the
    /// transform (its looks; later children are parts every look shares and stay as they are); one without that child
    /// is left as it is.
    /// </summary>
    public static void ShowOnlyChild(Transform? parent, int index, int looks)
    {
        var count = parent ? Math.Min(looks, parent!.ChildCount) : 0;
        if (index >= count) return;
        var children = new List<Transform>(count);
        for (var i = 0; i < count; i++) children.Add(parent!.GetChild(i));
        ShowOnly(children, index);
    }

    /// <summary>(child <paramref name="rate"/> − 1, child <paramref name="rate"/>) of the transform, or none.</summary>
    public static PairVariants? ChildPairAt(Transform? parent, int rate) =>
        parent && rate >= 1 && rate < parent!.ChildCount ? new PairVariants(parent.GetChild(rate - 1), parent.GetChild(rate)) : null;

    /// <summary>Shows only the entry at <paramref name="index"/>.</summary>
    public static void ShowOnly(IReadOnlyList<Transform> variants, int index)
    {
        for (var i = 0; i < variants.Count; i++)
        {
            var variant = variants[i];
            if (!variant) continue;
            variant.GameObject.SetActive(i == index);
            if (i == index) variant.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>Puts the swap into <paramref name="sequence"/>: the old look at <paramref name="time"/>, the new one at <paramref name="time"/> + <paramref name="newDelay"/>.</summary>
    public static void Insert(Sequence sequence, float time, PairVariants pair, VfxStack? vfxStack, float newDelay = 0.35f)
    {
        var (curr, next) = (pair.currVar, pair.newVar);
        next.LocalScale = System.Numerics.Vector3.Zero;
        sequence.Insert(time, curr.TweenScale(0f, Duration).SetEase(Ease.InBack).OnComplete(() => curr.GameObject.SetActive(false)));
        sequence.Insert(time + newDelay, Grow(next, vfxStack));
    }

    /// <summary>The swap as free tweens linked to <paramref name="link"/>; the new look grows after <paramref name="newDelay"/>.</summary>
    public static void Play(PairVariants pair, GameObject link, VfxStack? vfxStack, float newDelay = 0.3f)
    {
        var (curr, next) = (pair.currVar, pair.newVar);
        next.LocalScale = System.Numerics.Vector3.Zero;
        curr.TweenScale(0f, Duration).SetEase(Ease.InBack).SetLink(link).OnComplete(() => curr.GameObject.SetActive(false));
        Grow(next, vfxStack).SetDelay(newDelay).SetLink(link);
    }

    private static Tweener<System.Numerics.Vector3> Grow(Transform next, VfxStack? vfxStack) =>
        next.TweenScale(1f, Duration).SetEase(Ease.OutBack).OnStart(() =>
        {
            vfxStack?.Spawn(GCStr.PoofVFX, next.Position);
            next.GameObject.SetActive(true);
        });
}
