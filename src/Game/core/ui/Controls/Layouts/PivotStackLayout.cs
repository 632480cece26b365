using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls.Layouts;

/// <summary>
/// Shows its children as a stack of cards, folded (close together) or unfolded (fanned out), without moving them:
/// each child keeps its anchored position and is shifted through its pivot, the last child at the start pivot and
/// each earlier one a spacing further, on the axes <see cref="pivots"/> selects. Folding and unfolding animate
/// (overshooting eases overshoot the pivots); an unfold folds back after <see cref="autoFoldSec"/> of real time;
/// while folded the cards nudge one after another, cycle after cycle. With <see cref="disableAnimationForAmount"/>
/// or fewer children the stack stays unfolded and never animates. Every change dispatches <see cref="onChange"/>
/// with whether the stack shows unfolded. All its animations carry this layout as id and end with its object.
/// </summary>
public class PivotStackLayout : LayoutGroup
{
    public bool unfold;
    public Axis2D pivots;
    public int disableAnimationForAmount = 1;
    public Vector2 unfoldStartPivot;
    public Vector2 unfoldSpacing;
    public float unfoldDuration = 0.5f;
    public Ease unfoldEase = Ease.OutBack;
    public Vector2 foldStartPivot;
    public Vector2 foldSpacing;
    public float foldDuration = 0.35f;
    public Ease foldEase = Ease.OutQuad;
    public float autoFoldSec = 3f;
    public bool attractionWhenFolded = true;
    public Vector2 attractionStep = new(0.1f, 0f);
    public float attractionDuration = 0.2f;
    public Ease attractionEase = Ease.Linear;
    public float attractionInterval = 1.5f;
    public float attractionDelayStep = 0.15f;

    private Vector2 _currStart;
    private Vector2 _currSpacing;
    private bool _started;

    public TheSignalBool onChange { get; } = new();

    public bool isAnimationsDisabled => disableAnimationForAmount >= RectChildren.Count;

    public bool shownUnfolded => unfold || isAnimationsDisabled;

    public Vector2 currentStart => _currStart;

    public Vector2 currentSpacing => _currSpacing;

    public void Unfold() => Unfold(unfoldDuration);

    public void Fold() => Fold(foldDuration);

    public void Unfold(float duration)
    {
        if (isAnimationsDisabled) return;
        unfold = true;
        var tween = Animate(duration, unfoldEase, unfoldStartPivot, unfoldSpacing);
        if (autoFoldSec > 0f)
            tween.OnComplete(() => Tween.DelayedCall(autoFoldSec, Fold, unscaled: true).SetId(this).SetLink(GameObject));
        onChange.Dispatch(shownUnfolded);
    }

    public void Fold(float duration)
    {
        if (isAnimationsDisabled) return;
        unfold = false;
        Animate(duration, foldEase, foldStartPivot, foldSpacing).OnComplete(TryPlayAttractionAnimation);
        onChange.Dispatch(shownUnfolded);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        ValidateInternal();
    }

    public override void CalculateLayoutInputVertical() => ValidateInternal();

    public override void SetLayoutHorizontal() => ValidateInternal();

    public override void SetLayoutVertical() => ValidateInternal();

    /// <summary>The pivot of child <paramref name="index"/> of <paramref name="count"/> for a start and spacing, on the selected axes.</summary>
    public Vector2 PivotFor(Vector2 current, int index, int count, Vector2 start, Vector2 spacing)
    {
        int k = count - 1 - index;
        var pivot = current;
        if ((pivots & Axis2D.X) != 0) pivot.X = start.X + spacing.X * k;
        if ((pivots & Axis2D.Y) != 0) pivot.Y = start.Y + spacing.Y * k;
        return pivot;
    }

    public void SetPivots(Vector2 start, Vector2 spacing)
    {
        _currStart = start;
        _currSpacing = spacing;
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
            children[i].Pivot = PivotFor(children[i].Pivot, i, children.Count, start, spacing);
    }

    public void ValidateInternal()
    {
        if (shownUnfolded) SetPivots(unfoldStartPivot, unfoldSpacing);
        else
        {
            SetPivots(foldStartPivot, foldSpacing);
            if (!Tween.IsTweening(this)) TryPlayAttractionAnimation();
        }
        onChange.Dispatch(shownUnfolded);
    }

    public void TryPlayAttractionAnimation()
    {
        Tween.Kill(this);
        if (!attractionWhenFolded || unfold || isAnimationsDisabled) return;
        PlayAttractionAnimation();
    }

    protected override void Start()
    {
        _started = true;
        TryPlayAttractionAnimation();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_started) ValidateInternal();
    }

    private Tweener<float> Animate(float duration, Ease ease, Vector2 startEnd, Vector2 spacingEnd)
    {
        Tween.Kill(this);
        var start = _currStart;
        var spacing = _currSpacing;
        return Tween.Virtual(0f, 1f, duration, v => SetPivots(start + (startEnd - start) * v, spacing + (spacingEnd - spacing) * v))
            .SetEase(ease)
            .SetId(this)
            .SetLink(GameObject);
    }

    private void PlayAttractionAnimation()
    {
        var sequence = Tween.Sequence().SetId(this).SetLink(GameObject);
        sequence.AppendInterval(attractionInterval);
        var children = RectChildren;
        var nudgedStart = _currStart + attractionStep;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var target = PivotFor(child.Pivot, i, children.Count, nudgedStart, _currSpacing);
            if (pivots == 0) continue;
            var nudge = Tween.To(() => child.Pivot, p => child.Pivot = p, target, attractionDuration)
                .SetEase(attractionEase)
                .SetLoops(2, LoopType.Yoyo);
            sequence.Insert(attractionInterval + attractionDelayStep * i, nudge);
        }
        sequence.SetLoops(-1);
    }
}
