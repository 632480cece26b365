using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Installers;
using GameCore.GameScene.Spine;
using QueltCore.Game.Contexts;
using QueltCore.Game.Facades;
using QueltCore.Game.Installers.ProjectContext;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace QueltCore.Content;

/// <summary>
/// The context templates the game ships: the pre-project context at "PreProjectContext" and the project context
/// at "ProjectContext", which the project context is copied from, with the project signal bus and, when the level
/// content is registered (its settings installer exists), the level's data assets and project services. Call
/// <see cref="Register"/> once at start-up, beside the settings, before the first scene loads.
/// </summary>
public static class ContextContent
{
    public const string ProjectContextPath = "ProjectContext";

    public static void Register()
    {
        Resources.Register(PreProjectContext.ResourcePath, BuildPreProjectContext);
        Resources.Register(ProjectContextPath, BuildProjectContext);
        ProjectContext.PrefabBuilder = LoadProjectContext;
    }

    private static GameObject LoadProjectContext()
    {
        // The project reads the pre-project's records (the floor progress), whichever scene makes the project first.
        PreProjectContext.instance.Initialize();
        var template = Resources.Load<GameObject>(ProjectContextPath);
        return template ? template! : throw new InvalidOperationException($"No project context template at '{ProjectContextPath}'.");
    }

    private static GameObject BuildPreProjectContext()
    {
        var template = GameObject.CreateTemplate(PreProjectContext.ResourcePath, true);
        var context = template.AddComponent<PreProjectContext>();
        // Whoever creates the project context first, the root is filled before the project installs.
        context.initializeRoutine = PreProjectContext.InitializeRoutine.OnProjectPreInstall;
        context.Installers.Add(template.AddComponent<QueltCorePreProjectInstaller>());
        context.Installers.Add(template.AddComponent<GCPreProjectInstaller>());
        return template;
    }

    private static GameObject BuildProjectContext()
    {
        var template = GameObject.CreateTemplate(ProjectContextPath, true);
        var context = template.AddComponent<ProjectContext>();
        template.AddComponent<QCProjectFacade>();
        context.Installers.Add(template.AddComponent<QueltProjectInstaller>());
        context.Installers.Add(template.AddComponent<AdsProjectInstaller>());
        context.Installers.Add(new HapticServiceProjectInstaller());
        context.Installers.Add(new SignalsInstaller());
        // The level's project services come with the level content: its data assets first, then what reads them.
        if (SOInstaller.def is { } levelData)
        {
            context.Installers.Add(levelData);
            var features = template.AddComponent<ProjectFeaturesInstaller>();
            features._soundData = levelData._soundData;
            context.Installers.Add(features);
        }
        return template;
    }
}
