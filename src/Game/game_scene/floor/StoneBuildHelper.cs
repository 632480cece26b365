using Engine.Core;

namespace GameCore.GameScene.Floor;

/// <summary>Marks the objects of a floor template that the stone-building tools work on; it has no behaviour.</summary>
public class StoneBuildHelper : Behaviour
{
}
