using Engine.Core;

namespace GameCore.GameScene.Tools;

/// <summary>Marks a group whose meshes a level designer combines into one; it does nothing at run time.</summary>
public class InstanceCombiner : Behaviour;
