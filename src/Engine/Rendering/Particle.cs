using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    /// <summary>Seconds lived so far.</summary>
    public float Age;
    public float StartSize;
    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;
    public Color StartColor;
    /// <summary>Per-particle draw (0..1) for random-between-two over-lifetime values.</summary>
    public float RandomSeed;

    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(Age / StartLifetime, 0f, 1f) : 1f;
}
