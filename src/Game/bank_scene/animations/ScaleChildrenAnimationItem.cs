using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace GameCore.GameScene.Components.Animations;

/// <summary>
/// Scales the children (the custom list, or the direct children) to <see cref="_endValue"/>, in groups of
/// <see cref="_flooring"/> each <see cref="_delayGap"/> s apart; with <see cref="_deactivateAtComplete"/> each child
/// hides when it arrives. Complete sets the end scale and hides every child at once.
/// </summary>
public class ScaleChildrenAnimationItem : AnimationItem
{
    public bool _useCustomList;
    public List<Transform> _customList = new();
    public float _startDelay;
    public float _duration = 0.3f;
    public float _delayGap;
    public int _flooring = 1;
    public float _endValue;
    public bool _prepareOnPlayStart;
    public float _prepareValue = 1f;
    public Ease _ease = Ease.InBack;
    public bool _deactivateAtComplete = true;

    private readonly List<Transform> _children = new();

    protected override bool prepareOnPlayStart => _prepareOnPlayStart;

    private List<Transform> Targets()
    {
        if (_useCustomList) return _customList;
        ChildTweens.DirectChildren(Transform, _children);
        return _children;
    }

    protected override void PrepareInternal()
    {
        foreach (var child in Targets()) child.LocalScale = new Vector3(_prepareValue);
    }

    protected override void PlayInternal(Sequence seq)
    {
        var targets = Targets();
        for (var i = 0; i < targets.Count; i++)
        {
            var child = targets[i];
            var tween = child.TweenScale(_endValue, _duration).SetEase(_ease).SetLink(GameObject);
            if (_deactivateAtComplete) tween.OnComplete(() => child.GameObject.SetActive(false));
            seq.Insert(ChildTweens.StartTime(i, _startDelay, _flooring, _delayGap), tween);
        }
    }

    protected override void CompleteInternal()
    {
        foreach (var child in Targets())
        {
            child.LocalScale = new Vector3(_endValue);
            child.GameObject.SetActive(false);
        }
    }
}
