namespace QueltCore.Game.ValueProviders;

/// <summary>A int set by code: the getter's result while one is set, otherwise the stored value.</summary>
public class SetIntValueProvider : IntValueProvider
{
    public int _value;
    public Func<int>? _valueGetter;

    public override int value => _valueGetter is not null ? _valueGetter() : _value;

    public void SetValue(int v) => _value = v;

    /// <summary>Sets the getter; none clears it, so the stored value is read again.</summary>
    public void SetValueGetter(Func<int>? valueGetter) => _valueGetter = valueGetter;
}
