namespace GameCore.GameScene.Configs;

/// <summary>
/// Damage over time carried by a hit: <see cref="Dps"/> damage per second, dealt in ticks every
/// <see cref="HitPeriod"/> seconds for <see cref="Duration"/> seconds. A payload with <see cref="Dps"/> 0 counts as none;
/// <c>default</c> is the empty payload passed by hits that carry none.
/// </summary>
[Serializable]
public struct DamageEffectPayload
{
    public DamageType Type;
    public float Dps;
    public float HitPeriod;
    public float Duration;

    public DamageEffectPayload(DamageType type, float dps, float hitPeriod, float duration)
    {
        Type = type;
        Dps = dps;
        HitPeriod = hitPeriod;
        Duration = duration;
    }
}
