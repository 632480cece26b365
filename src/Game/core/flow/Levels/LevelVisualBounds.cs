using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Levels;

/// <summary>The visual size of a level.</summary>
public class LevelVisualBounds : Component
{
    public Vector3 _size;

    public Vector3 size => _size;
}
