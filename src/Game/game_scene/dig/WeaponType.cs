namespace GameCore.GameScene.Dig;

/// <summary>The character's hand tools (not its guns).</summary>
public enum WeaponType
{
    Drill = 0,
    Chainsaw = 1,
}
