/*
 * Routes untyped reads through the typed value, boxing value types each time.
 */
namespace QueltCore.Game.ValueProviders;

public abstract class ValueProvider<T> : ValueProvider
{
    public override object? valueRaw => value;

    public abstract T value { get; }
}
