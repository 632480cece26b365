namespace QueltCore.Game.ValueProviders;

/// <summary>A float set by code: the getter's result while one is set, otherwise the stored value.</summary>
public class SetFloatValueProvider : FloatValueProvider
{
    public float _value;
    public Func<float>? _valueGetter;

    public override float value => _valueGetter is not null ? _valueGetter() : _value;

    public virtual void SetValue(float v) => _value = v;

    /// <summary>Sets the getter; none clears it, so the stored value is read again.</summary>
    public void SetValueGetter(Func<float>? valueGetter) => _valueGetter = valueGetter;
}
