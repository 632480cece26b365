/*
 * Picks the source of a carrier's capacity on each read, the provider or the fixed number, and
 * leaves the tests for space and emptiness to subclasses.
 */
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Core;
using QueltCore.Game.ValueProviders;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>A carrier with a capacity: −1 is unlimited; with a provider the capacity is read anew at every call.</summary>
public abstract class StackingCarrier : CoreView
{
    public int _capacity = -1;
    public bool _useValueProviderForCapacity;
    public IntValueProvider? _capacityProvider;

    [Inject(Optional = true)] public IHapticService? hapticService;

    /// <summary>
    /// With the flag on but no provider assigned, the fixed number still applies: _capacity = 5
    /// gives 5.
    /// </summary>
    public int capacity => _useValueProviderForCapacity && _capacityProvider ? _capacityProvider!.value : _capacity;

    public bool useValueProviderForCapacity
    {
        get => _useValueProviderForCapacity;
        set => _useValueProviderForCapacity = value;
    }

    public bool UseValueProviderForCapacity() => _useValueProviderForCapacity;

    /// <summary>
    /// While an assigned provider is in use this value is only stored.
    /// </summary>
    public void SetStaticCapacity(int value) => _capacity = value;

    public abstract bool HasSpace();

    public abstract bool IsEmpty();
}
