namespace GameCore.GameScene.Configs;

/// <summary>The colour of an experience pickup.</summary>
public enum ExpType
{
    Blue = 0,
    Green = 1,
    Red = 2,
}
