using Engine.Injection;
using GameCore.GameScene.Spine;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The identity of the floor on whose root it sits: the floor's config id, its index in the shipped floor group
/// (-1 when the group does not hold it) and the saved floor progress. Being built records the floor as the last
/// one played, saved at once.
/// </summary>
public class LevelDriller : InjCoreBehaviour
{
    public LevelFloorDataConfig? _config;

    [Inject] public GameSaveData gameSaveData { get; private set; } = null!;

    public string id => _config?.id ?? "";

    public int index => GameplaySettings.def?.levelFloorGroup.IndexOf(id) ?? -1;

    public override void Construct()
    {
        gameSaveData.value.lastPlayedFloor = id;
        base.Construct();
    }
}
