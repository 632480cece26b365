using Engine.Animation;
using Engine.Core;

namespace QueltCore.Game.Misc;

/// <summary>Hands an animator to components that hold a reference to it; <see cref="value"/> is read anew on every use.</summary>
public abstract class AnimatorValueProvider : Behaviour
{
    public abstract Animator value { get; }

    public static implicit operator Animator(AnimatorValueProvider provider) => provider.value;
}
