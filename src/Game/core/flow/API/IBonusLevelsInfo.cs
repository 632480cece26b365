using QueltCore.Game.Models;

namespace QueltCore.Game.API;

/// <summary>What the level text needs of the bonus levels controller: whether this level is a bonus one, and which.</summary>
public interface IBonusLevelsInfo
{
    BonusLevelsModel model { get; }
    int bonusLevelIndex { get; }
}
