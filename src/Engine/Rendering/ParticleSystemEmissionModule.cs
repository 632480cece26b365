namespace Engine.Rendering;

/// <summary>How many particles are born: a steady rate per second of cycle time plus bursts.</summary>
[Serializable]
public sealed class ParticleSystemEmissionModule
{
    private ParticleSystemBurst[] _bursts = [];

    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second, read at the system's normalised time.</summary>
    public MinMaxCurve RateOverTime { get; set; } = 10f;

    public int BurstCount => _bursts.Length;

    public ParticleSystemBurst GetBurst(int index) => _bursts[index];

    public void SetBurst(int index, ParticleSystemBurst burst)
    {
        if (index >= _bursts.Length) Array.Resize(ref _bursts, index + 1);
        _bursts[index] = burst;
    }

    public void SetBursts(params ParticleSystemBurst[] bursts) => _bursts = (ParticleSystemBurst[])bursts.Clone();
}
