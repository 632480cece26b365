using Engine.Core;

namespace GameCore.GameScene.Dig;

/// <summary>Names the liquid of the collider below it.</summary>
public class SwimmingZone : Behaviour
{
    public SwimmingZoneType _type;

    public SwimmingZoneType Type => _type;
}
