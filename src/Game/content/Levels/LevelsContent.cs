using Engine.Assets;
using QueltCore.Game.Levels;

namespace QueltCore.Content.Levels;

/// <summary>The shipped levels, registered by key, and the story collection that lists them.</summary>
public static class LevelsContent
{
    public const string StoryCollectionKey = "Levels/StoryLevels";

    public static void Register()
    {
        Resources.Register(Level1.Key, Level1.Build);
        Resources.Register(StoryCollectionKey, BuildStory);
    }

    public static SimpleStoryLevelsCollection BuildStory()
    {
        var collection = new SimpleStoryLevelsCollection { Name = "StoryLevels" };
        collection._levelsRef.Add(new AssetReference(Level1.Key));
        return collection;
    }
}
