using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Tiny;

/// <summary>A child's local position, angles and scale as first seen.</summary>
[Serializable]
public class CachedTRS
{
    public Transform? child;
    public Vector3 position;
    public Vector3 angles;
    public Vector3 scale;
}
