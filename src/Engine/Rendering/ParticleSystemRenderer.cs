using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing squares, tinted by each
/// particle's colour and textured by the material's main texture (a soft dot without one). Bounds calculations
/// that size an object by its renderers leave this type out.
/// </summary>
[DisallowMultipleComponent]
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? _system;

    public ParticleSystem? System
    {
        get
        {
            if (_system == null) _system = GetComponent<ParticleSystem>();
            return _system == null ? null : _system;
        }
    }

    /// <summary>A world box around the live particles; a point at the position without any.</summary>
    public override Bounds Bounds
    {
        get
        {
            var system = System;
            if (system == null || system.ParticleCount == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var particles = system.Particles;
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (ref readonly var p in particles)
            {
                var w = system.ToWorld(p);
                float half = system.SizeOf(p) * 0.5f;
                min = Vector3.Min(min, w - new Vector3(half));
                max = Vector3.Max(max, w + new Vector3(half));
            }
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }
}
