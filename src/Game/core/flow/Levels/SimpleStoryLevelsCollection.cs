using Engine.Assets;

namespace QueltCore.Game.Levels;

/// <summary>One list of levels, all of which repeat.</summary>
public class SimpleStoryLevelsCollection : StoryLevelsCollection
{
    public List<AssetReference> _levelsRef = new();

    public override List<AssetReference> levelsRef => _levelsRef;

    public override List<AssetReference> GetLoopableLevelsRef() => _levelsRef;
}
