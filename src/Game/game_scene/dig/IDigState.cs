namespace GameCore.GameScene.Dig;

/// <summary>Whether the character is digging right now.</summary>
public interface IDigState
{
    bool IsDigging { get; }
}
