/*
 * Lets a provider stand in for an int, reading value at each conversion.
 */
namespace QueltCore.Game.ValueProviders;

public abstract class IntValueProvider : ValueProvider<int>
{
    public static implicit operator int(IntValueProvider provider) => provider.value;
}
