/*
 * Lets a provider stand in for a float, reading value at each conversion.
 */
namespace QueltCore.Game.ValueProviders;

public abstract class FloatValueProvider : ValueProvider<float>
{
    public static implicit operator float(FloatValueProvider provider) => provider.value;
}
