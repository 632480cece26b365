namespace Engine.Injection;

/// <summary>
/// Where one parameter or member gets its value, worked out once per container and type (and again only after a
/// binding in the container chain changed): a binding found in advance, a fixed value, or a full lookup at each
/// call for lists, lazies, conflicts and missing bindings (so errors still surface at the moment of the request).
/// </summary>
internal sealed class Provider
{
    private readonly Binding? _binding;
    private readonly object? _value;
    private readonly DiContainer? _container;
    private readonly InjectableInfo? _info;
    private readonly Type? _target;
    private readonly bool _keepUnbound;

    private Provider(Binding? binding, object? value, DiContainer? container, InjectableInfo? info, Type? target, bool keepUnbound)
    {
        _binding = binding;
        _value = value;
        _container = container;
        _info = info;
        _target = target;
        _keepUnbound = keepUnbound;
    }

    public static Provider Of(Binding binding) => new(binding, null, null, null, null, false);

    public static Provider Constant(object? value) => new(null, value, null, null, null, false);

    public static Provider Lookup(DiContainer container, InjectableInfo info, Type target, bool keepUnbound)
        => new(null, null, container, info, target, keepUnbound);

    public object? Get()
    {
        var b = _binding;
        if (b is not null) return b.HasInstance ? b.Instance : b.Get();
        if (_container is null) return _value;
        return _container.Lookup(_info!, _target!, _keepUnbound);
    }
}
