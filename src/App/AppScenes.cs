using App.Demo;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.LevelScene;

namespace App;

/// <summary>The scenes the App can open by name; the level scene is the default; names match exactly.</summary>
public static class AppScenes
{
    public const string Default = GameSceneBuilder.Name;

    public static readonly IReadOnlyList<string> Names = [DemoScene.Name, IdleArcadeTestScene.Name, GameSceneBuilder.Name];

    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Registers every scene of <see cref="Names"/> with the scene manager.</summary>
    public static void Register()
    {
        DemoScene.Register();
        IdleArcadeTestScene.Register();
        GameSceneBuilder.Register();
    }
}
