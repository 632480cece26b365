using Engine.Assets;

namespace QueltCore.Game.Models;

/// <summary>Whether the running level is a bonus level, and which bonus level is to be played next.</summary>
public class BonusLevelsModel : CoreModel
{
    public bool isCurrLevelBonus;
    public AssetReference? levelRefToPlay;

    /// <summary>True when <see cref="levelRefToPlay"/> names a level; an empty reference names none.</summary>
    public bool IsLevelGoingToBeBonus() => levelRefToPlay is not null && !string.IsNullOrEmpty(levelRefToPlay.RuntimeKey);
}
