using QueltCore.Content.Bank;
using QueltCore.Content.Bootstrap;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.LevelScene;
using QueltCore.Content.LoadScene;
using QueltCore.Content.MenuScene;

namespace App;

/// <summary>
/// The scenes the App can open by name; names match exactly. The default is the first scene, which goes on to the
/// menu; any other name opens that scene directly (for development). Registration order gives the build indices:
/// the first scene is 0 and the menu 1, the index the first scene loads.
/// </summary>
public static class AppScenes
{
    public const string Default = BootstrapSceneBuilder.Name;

    public static readonly IReadOnlyList<string> Names =
        [BootstrapSceneBuilder.Name, MenuSceneBuilder.Name, LoadSceneBuilder.Name, GameSceneBuilder.Name, IdleArcadeTestScene.Name, BankSceneBuilder.Name];

    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Registers every scene of <see cref="Names"/> with the scene manager, in that order.</summary>
    public static void Register()
    {
        BootstrapSceneBuilder.Register();
        MenuSceneBuilder.Register();
        LoadSceneBuilder.Register();
        GameSceneBuilder.Register();
        IdleArcadeTestScene.Register();
        BankSceneBuilder.Register();
    }
}
