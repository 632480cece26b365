using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Misc.ColorSetters;

/// <summary>Applies a colour to part of an object in its own way; <see cref="_colors"/> is its palette.</summary>
public abstract class ColorSetter : Behaviour
{
    public List<Color> _colors = new();

    public abstract void SetColor(Color color);

    /// <summary>Applies palette colour <paramref name="index"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The palette has no such entry.</exception>
    public void SetColor(int index)
    {
        if ((uint)index >= (uint)_colors.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {_colors.Count} colours in its palette.");
        SetColor(_colors[index]);
    }
}
