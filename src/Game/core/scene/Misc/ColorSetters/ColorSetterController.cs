using Engine.Core;
using Engine.Mathematics;
using QueltCore.Game.Core;

namespace QueltCore.Game.Misc.ColorSetters;

/// <summary>
/// Recolours an object as one: every colour setter on this object and below it (inactive ones included) takes
/// its own palette colour at <see cref="_colorIndex"/> on validation, which also runs when the component starts.
/// A colour given directly lasts until the next validation.
/// </summary>
public class ColorSetterController : InjCoreBehaviourWithValidate
{
    public int _colorIndex;
    [NonSerialized] private List<ColorSetter>? _settersCached;

    /// <summary>The setters below this object; collected once while the game runs, anew on every request outside play.</summary>
    public List<ColorSetter> setters
    {
        get
        {
            if (_settersCached is null || !Application.IsPlaying)
            {
                _settersCached ??= new List<ColorSetter>();
                _settersCached.Clear();
                GameObject.GetComponentsInChildren(true, _settersCached);
            }
            return _settersCached;
        }
    }

    public int colorIndex => _colorIndex;

    public void SetColor(int index)
    {
        _colorIndex = index;
        Validate();
    }

    public void SetColor(Color color)
    {
        foreach (var setter in setters)
            if (setter) setter.SetColor(color);
    }

    protected override void Start() => Validate();

    protected override void ValidateInternal(bool animate)
    {
        foreach (var setter in setters)
            if (setter) setter.SetColor(_colorIndex);
    }
}
