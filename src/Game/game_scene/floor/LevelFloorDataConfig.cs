using Engine.Assets;
using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.Floor;

/// <summary>One floor of the level scene: its id (also the saved last floor and the bank's save domain) and the reference of its template, loaded on demand.</summary>
public class LevelFloorDataConfig : DataConfig
{
    public string id = "";
    public AssetReferenceGameObject floorReference = new();
}
