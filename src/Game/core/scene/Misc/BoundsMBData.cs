using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Misc;

/// <summary>A box (centre and size, local units) that one or more <see cref="BoundsMB"/> read from.</summary>
public class BoundsMBData : Behaviour
{
    public Vector3 center;
    public Vector3 size;
}
