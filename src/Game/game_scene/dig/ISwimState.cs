namespace GameCore.GameScene.Dig;

/// <summary>Whether the character is in a liquid right now.</summary>
public interface ISwimState
{
    bool IsSwimming { get; }
}
