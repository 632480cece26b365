using Engine.Core;

namespace GameCore.GameScene.Tools;

/// <summary>Marks the stone-building objects of a floor template; it does nothing at run time.</summary>
public class StoneBuildHelper : Behaviour;
