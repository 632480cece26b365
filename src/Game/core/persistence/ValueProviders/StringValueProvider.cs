/*
 * Lets string providers pass as plain strings, reading value at each conversion.
 */
namespace QueltCore.Game.ValueProviders;

public abstract class StringValueProvider : ValueProvider<string>
{
    public static implicit operator string(StringValueProvider provider) => provider.value;
}
