using Engine.Animation;

namespace QueltCore.Game.ValueProviders;

/// <summary>Hands an animator to components that hold a reference to it; <see cref="ValueProvider{T}.value"/> is read anew on every use.</summary>
public abstract class AnimatorValueProvider : ValueProvider<Animator?>
{
    public static implicit operator Animator?(AnimatorValueProvider provider) => provider.value;
}
