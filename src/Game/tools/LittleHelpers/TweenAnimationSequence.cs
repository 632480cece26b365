using Engine.Core;
using Engine.Tweening;

namespace QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>Chains prepared animations into one looping sequence when it starts (no link, no id).</summary>
public sealed class TweenAnimationSequence : Behaviour
{
    public List<TweenAnimation> _animations = new();
    public int _loops = -1;

    internal Sequence? Sequence { get; private set; }

    protected override void Start()
    {
        var seq = Tween.Sequence().SetLoops(_loops, LoopType.Restart);
        foreach (var animation in _animations)
        {
            if (animation) seq.Append(animation.CreateTween());
        }
        Sequence = seq;
    }
}
