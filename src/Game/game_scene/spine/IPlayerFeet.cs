using Engine.Core;

namespace GameCore.GameScene.Spine;

/// <summary>Where the player's feet are, for its footprints.</summary>
public interface IPlayerFeet
{
    Transform FootLeft { get; }

    Transform FootRight { get; }
}
