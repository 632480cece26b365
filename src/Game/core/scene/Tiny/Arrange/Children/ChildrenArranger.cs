using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Tiny.Arrange.Children;

/// <summary>
/// Computes a local position (and for some kinds a local rotation) for each child of <see cref="container"/>,
/// then places the children at once (<c>Validate</c>), moves them there in an animation
/// (<see cref="ValidateWithAnimation"/>) or only returns the positions. The result lists are the arranger's
/// own and are reused by the next computation.
/// <para>
/// With no points at all, <see cref="OverreachArrange.FromStart"/> and <see cref="OverreachArrange.ToTheEnd"/>
/// give no positions (every child is reset), and <see cref="overreachLoop"/> stays as it was when there are
/// no children to divide by.
/// </para>
/// </summary>
public abstract class ChildrenArranger : TinyBehaviourArrange
{
    public const string NotImplementedMessage = "Need to implement in inherit classes.";

    public OverreachArrange _overreachArrange;
    public bool _includeInactive;
    public bool _enableContainer;
    public Transform? _container;
    public bool _applyAngles;
    public int _overreachLoop;
    [NonSerialized] protected List<Transform>? _children;
    [NonSerialized] protected List<Vector3>? _resultPositions;
    [NonSerialized] protected List<Vector3>? _resultAngles;

    public Transform container => _enableContainer && _container ? _container! : Transform;

    public OverreachArrange overreachArrange => _overreachArrange;

    public int overreachAmount => _overreachAmount;

    public int overreachLoop => _overreachLoop;

    public int count => _children?.Count ?? 0;

    public bool includeInactive
    {
        get => _includeInactive;
        set => _includeInactive = value;
    }

    public bool applyAngles
    {
        get => _applyAngles;
        set => _applyAngles = value;
    }

    /// <summary>The number of available points; -1 when the kind has none.</summary>
    protected virtual int _overreachAmount => -1;

    protected List<Transform> children => _children ??= new List<Transform>();

    protected List<Vector3> resultPositions => _resultPositions ??= new List<Vector3>();

    protected List<Vector3> resultAngles => _resultAngles ??= new List<Vector3>();

    public void Prepare()
    {
        children.Clear();
        resultPositions.Clear();
        PrepareInternal();
    }

    public bool Contains(Transform child) => _children is not null && _children.Contains(child);

    public List<Vector3> GetChildrenPositions()
    {
        Prepare();
        GetChildrenPositionsInternal();
        return resultPositions;
    }

    public (List<Vector3> positions, List<Vector3> angles) GetChildrenPositionsAndAngles()
    {
        Prepare();
        resultAngles.Clear();
        GetChildrenPositionsAndAnglesInternal();
        return (resultPositions, resultAngles);
    }

    public bool IsOverreachEnabled() => _overreachArrange != OverreachArrange.None;

    public bool IsEnableContainer() => _enableContainer;

    protected override void ValidateInternal(bool animate)
    {
        var (positions, angles) = Compute();
        var list = children;
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            if (i >= positions.Count)
            {
                child.Reset();
                continue;
            }
            child.LocalPosition = positions[i];
            if (_applyAngles) child.LocalEulerAngles = angles![i];
        }
    }

    /// <summary>
    /// Computes the positions, then moves every child there at the same time over
    /// <paramref name="durationPerChildren"/> seconds (and turns it by the shortest way with angles). Each child's
    /// running animations are stopped first, whoever started them; the new ones are tagged with the child's
    /// transform and end with its object. Children without a position are reset at once.
    /// </summary>
    public void ValidateWithAnimation(float durationPerChildren, Ease ease = Ease.OutQuad)
    {
        var (positions, angles) = Compute();
        var list = children;
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            child.KillTweens();
            Tween.Kill(child);
            if (i >= positions.Count)
            {
                child.Reset();
                continue;
            }
            child.TweenLocalMove(positions[i], durationPerChildren).SetEase(ease).SetId(child).SetLink(child.GameObject);
            if (_applyAngles)
            {
                child.TweenLocalRotate(angles![i], durationPerChildren, RotateMode.Fast)
                    .SetEase(ease).SetId(child).SetLink(child.GameObject);
            }
        }
    }

    protected abstract void PrepareInternal();

    protected abstract void GetChildrenPositionsInternal();

    protected virtual void GetChildrenPositionsAndAnglesInternal() => throw new NotImplementedException(NotImplementedMessage);

    /// <summary>
    /// The point index of child <paramref name="i"/> of <paramref name="pointsCount"/> points under the overreach
    /// mode, or -1 when the child gets no point.
    /// </summary>
    protected int PointIndex(int i, int pointsCount)
    {
        if (pointsCount <= 0) return -1;
        return _overreachArrange switch
        {
            OverreachArrange.FromStart => i % pointsCount,
            OverreachArrange.ToTheEnd => Math.Min(i, pointsCount - 1),
            _ => i < pointsCount ? i : -1,
        };
    }

    /// <summary>Writes the loop count of <see cref="OverreachArrange.ToTheEnd"/> after an arrangement.</summary>
    protected void UpdateOverreachLoop(int pointsCount)
    {
        if (_overreachArrange != OverreachArrange.ToTheEnd || children.Count == 0) return;
        _overreachLoop = (int)MathF.Ceiling((float)pointsCount / children.Count);
    }

    private (List<Vector3> Positions, List<Vector3>? Angles) Compute()
    {
        if (_applyAngles)
        {
            var (positions, angles) = GetChildrenPositionsAndAngles();
            return (positions, angles);
        }
        Prepare();
        GetChildrenPositionsInternal();
        return (resultPositions, null);
    }
}
