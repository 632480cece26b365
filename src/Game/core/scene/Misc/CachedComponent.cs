using Engine.Core;

namespace QueltCore.Game.Misc;

/// <summary>Looks a component up on its owner's object once and keeps it (a destroyed one counts as missing).</summary>
public class CachedComponent<T> where T : class
{
    private readonly Component _owner;
    private T? _value;

    public CachedComponent(Component owner) => _owner = owner;

    public T? value
    {
        get
        {
            if (_value is null || (_value is EngineObject eo && !eo)) _value = _owner.GetComponent<T>();
            return _value;
        }
    }
}
