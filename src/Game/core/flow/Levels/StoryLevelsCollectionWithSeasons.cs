using Engine.Assets;

namespace QueltCore.Game.Levels;

/// <summary>Story levels grouped into seasons; how indices map to seasons is the game's own.</summary>
public abstract class StoryLevelsCollectionWithSeasons : StoryLevelsCollection
{
    public abstract List<AssetReference> GetLevelRefsBySeason(string season);

    public abstract string GetSeasonForLevelIndex(int levelIndex);
}
