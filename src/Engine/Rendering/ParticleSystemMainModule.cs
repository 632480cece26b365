using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The system's timing and the starting values of its particles. Start values with a curve are read at the
/// system's normalised time (time in the current cycle over <see cref="Duration"/>).
/// </summary>
[Serializable]
public sealed class ParticleSystemMainModule
{
    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds after <see cref="ParticleSystem.Play(bool)"/> before the first cycle begins.</summary>
    public float StartDelay { get; set; }

    public MinMaxCurve StartLifetime { get; set; } = 5f;

    public MinMaxCurve StartSpeed { get; set; } = 5f;

    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Rotation about the view axis, in degrees.</summary>
    public MinMaxCurve StartRotation { get; set; } = 0f;

    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's gravity (the physics gravity) applied to particles.</summary>
    public float GravityModifier { get; set; }

    public ParticleSystemSimulationSpace SimulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Emission stops while this many particles are alive.</summary>
    public int MaxParticles { get; set; } = 1000;

    public bool PlayOnAwake { get; set; } = true;

    public ParticleSystemStopAction StopAction { get; set; } = ParticleSystemStopAction.None;

    /// <summary>Simulate on real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Multiplies the time step.</summary>
    public float SimulationSpeed { get; set; } = 1f;
}
