using QueltCore.Game.Core;

namespace GameCore.GameScene.Misc;

/// <summary>The editor-time stand-in of the main camera's follow: it marks the camera and does nothing at run time.</summary>
public class VCamMainAssignMainCharacterEditor : InjCoreBehaviour;
