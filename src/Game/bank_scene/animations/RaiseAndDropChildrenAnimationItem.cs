using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace GameCore.GameScene.Components.Animations;

/// <summary>
/// The direct children rise by <see cref="_raiseValue"/> while they grow to full size and drop back with a bounce,
/// in groups of <see cref="_flooring"/>, each group <see cref="_delayGap"/> s after the one before.
/// </summary>
public class RaiseAndDropChildrenAnimationItem : AnimationItem
{
    public float _startDelay;
    public float _delayGap;
    public int _flooring = 1;
    public float _raiseValue;
    public bool _prepareOnPlayStart;
    public float _prepareScale;

    private readonly List<Transform> _children = new();

    protected override bool prepareOnPlayStart => _prepareOnPlayStart;

    protected override void PrepareInternal()
    {
        ChildTweens.DirectChildren(Transform, _children);
        foreach (var child in _children) child.LocalScale = new Vector3(_prepareScale);
    }

    protected override void PlayInternal(Sequence seq)
    {
        ChildTweens.DirectChildren(Transform, _children);
        for (var i = 0; i < _children.Count; i++)
            seq.Insert(ChildTweens.StartTime(i, _startDelay, _flooring, _delayGap), _children[i].DORaiseAndDrop(_raiseValue));
    }

    protected override void CompleteInternal()
    {
        ChildTweens.DirectChildren(Transform, _children);
        foreach (var child in _children) child.LocalScale = Vector3.One;
    }
}
