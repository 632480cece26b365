using Engine.Rendering;

namespace GameCore.GameScene.Dig;

/// <summary>A liquid's look and harm: the particles shown while swimming in it and the damage of each drowning tick.</summary>
[Serializable]
public struct SwimmingTypeStruct
{
    public ParticleSystem? particle;
    public SwimmingZoneType type;
    public float dmg;
}
