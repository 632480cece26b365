using QueltCore.Game.Core;

namespace QueltCore.Game.ValueProviders;

/// <summary>
/// A component that hands a value to others through a field reference, so the editor chooses where the value
/// comes from. Consumers read it on every use and never know which kind of provider they hold.
/// </summary>
public abstract class ValueProvider : InjCoreBehaviour
{
    public abstract object? valueRaw { get; }
}
