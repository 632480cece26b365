using GameCore.GameScene.Floor;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The game's play settings: the ordered floors of the level scene and the products and amount the bank's robbery
/// dialog reads. The shipped asset is authored in content; a fresh instance holds no floors.
/// </summary>
public class GameplaySettings : Settings<GameplaySettings>
{
    public ProductDataConfig? gemConfig;
    public ProductDataConfig? ingotConfig;
    public UpgradePropertyDataConfig? stolenAmountConfig;
    public LevelFloorDataConfigGroup levelFloorGroup = new();
}
