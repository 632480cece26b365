using Engine.Animation;

namespace QueltCore.Game.ValueProviders;

/// <summary>Provides the animator assigned in the editor.</summary>
public class AssignedAnimatorValueProvider : AnimatorValueProvider
{
    public Animator? _animator;

    public override Animator? value => _animator;
}
