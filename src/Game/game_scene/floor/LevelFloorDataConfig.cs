using Engine.Assets;
using GameCore.GameScene.Spine;
using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.Floor;

/// <summary>
/// One floor of the game scene: its id (also the saved last floor and the bank's save domain), the reference of
/// its template, loaded on demand, and the scene that plays it. Decide: a floor names its scene ("GameScene" for the
/// planets, the bank scene for a bank), so one group orders every floor for the carousel and the saved progress,
/// while each scene's runner only loads the floors made for it.
/// </summary>
public class LevelFloorDataConfig : DataConfig
{
    public string id = "";
    public AssetReferenceGameObject floorReference = new();
    public string scene = GameSceneInstaller.SceneName;
}
