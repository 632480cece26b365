using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Multiplies each particle's start size by a value read at its normalised age.</summary>
[Serializable]
public sealed class ParticleSystemSizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public MinMaxCurve Size { get; set; } = new(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
}
