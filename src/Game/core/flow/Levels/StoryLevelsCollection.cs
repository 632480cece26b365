using Engine.Assets;

namespace QueltCore.Game.Levels;

/// <summary>The story's levels, and those of them that repeat after the first pass.</summary>
public abstract class StoryLevelsCollection : LevelsCollection
{
    public abstract List<AssetReference> GetLoopableLevelsRef();

    public virtual int GetSeasonIndex(int levelIndex) => throw new NotImplementedException("Override this method in inherit class.");

    public virtual int GetLevelIndexInSeason(int levelIndex) => throw new NotImplementedException("Override this method in inherit class.");
}
