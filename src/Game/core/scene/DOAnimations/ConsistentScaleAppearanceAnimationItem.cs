using Engine.Core;

namespace QueltCore.Game.DOAnimations;

/// <summary>Per-item options of a staggered appearance: a pause before it, or a test that skips it.</summary>
public sealed class ConsistentScaleAppearanceAnimationItem : Behaviour
{
    public float delayBeforeAppear;
    public Func<bool>? doNotAppearIf;
}
