namespace GameCore.GameScene.Factories;

/// <summary>Reserved for a list of the floor's enemy factories; nothing uses it.</summary>
public class EnemiesFactoriesCollection;
