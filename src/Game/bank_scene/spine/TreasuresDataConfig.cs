using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.DataConfigs;

/// <summary>The treasures of the bank, in the order the scene offers them.</summary>
public class TreasuresDataConfig : DataConfig
{
    public List<TreasureData> treasures = new();
}
