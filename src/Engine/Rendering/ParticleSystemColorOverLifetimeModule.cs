namespace Engine.Rendering;

/// <summary>Multiplies each particle's start colour by a colour read at its normalised age.</summary>
[Serializable]
public sealed class ParticleSystemColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public MinMaxGradient Color { get; set; } = new(new Gradient());
}
