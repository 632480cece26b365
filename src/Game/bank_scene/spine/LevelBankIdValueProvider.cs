using Engine.Injection;
using GameCore.GameScene.Floor;
using QueltCore.Game.ValueProviders;

namespace GameCore.GameScene.Misc;

/// <summary>The id of the floor being played, the save domain of the bank's records on it.</summary>
public class LevelBankIdValueProvider : StringValueProvider
{
    [Inject] public LevelDriller levelDriller = null!;

    public override string value => levelDriller.id;
}
