namespace GameCore.GameScene.UI;

/// <summary>Reserved for a separate failure screen; the end window shows both outcomes, so nothing uses it.</summary>
public class LevelFailedUI;
