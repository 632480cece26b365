namespace Engine.Rendering;

/// <summary>
/// <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle, repeated <see cref="Cycles"/> times
/// (0: every <see cref="RepeatInterval"/> until the cycle ends) <see cref="RepeatInterval"/> seconds apart.
/// </summary>
public readonly record struct ParticleSystemBurst(float Time, int Count, int Cycles = 1, float RepeatInterval = 0.01f);
