using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Misc;

/// <summary>A box (centre and size, in local units) that a <see cref="BoundsMB"/> can read instead of its own.</summary>
public sealed class BoundsMBData : Behaviour
{
    public Vector3 center;
    public Vector3 size;
}
