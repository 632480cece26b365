using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Tools.Extensions;
using QueltSignals;

namespace Game.Tests.Levels;

/// <summary>Level content and a level scene for the tests: levels are templates registered by key.</summary>
internal static class LevelTestWorld
{
    public const string SceneName = "LevelTestScene";

    public sealed class Collection : StoryLevelsCollection
    {
        public List<AssetReference> all = new();
        public List<AssetReference> loopable = new();

        public override List<AssetReference> levelsRef => all;

        public override List<AssetReference> GetLoopableLevelsRef() => loopable;
    }

    /// <summary>Levels "L0".."L{count-1}"; the last <paramref name="loopable"/> of them loop.</summary>
    public static Collection Levels(int count, int loopable)
    {
        var c = new Collection();
        for (int i = 0; i < count; i++)
        {
            string key = "TestLevels/L" + i;
            var reference = new AssetReference(key);
            c.all.Add(reference);
            if (i >= count - loopable) c.loopable.Add(reference);
            int n = i;
            Resources.Register(key, () => Template("L" + n));
        }
        return c;
    }

    public static GameObject Template(string name, bool story = true)
    {
        var root = GameObject.CreateTemplate(name, true);
        root.AddComponent<Level>()._storyLevel = story;
        root.AddComponent<LevelInstaller>();
        new GameObject("Floor", root.Transform);
        return root;
    }

    /// <summary>Makes the next level manager use <paramref name="collection"/> under <paramref name="loop"/>.</summary>
    public static void Use(StoryLevelsCollection? collection, int loop = 0)
    {
        // Settings assets are cached for the whole process: the one asset gets the module the test needs.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        var module = new LevelsGCSModule { storyLevelsCollection = collection };
        module.levelsLoop.SetRuntimeValue((LoopType)loop);
        GameCoreNewSettings.def!._levels = module;
    }

    /// <summary>
    /// A level scene: its context waits for the level manager; <paramref name="placed"/> puts a level in the scene;
    /// <paramref name="addRunner"/> adds the scene's runner to the context's object (a plain level runner when none).
    /// </summary>
    public static void RegisterScene(bool placed = false, Action<GameObject>? addRunner = null)
    {
        SceneManager.Register(SceneName, scene =>
        {
            if (placed)
            {
                var level = scene.CreateObject("PlacedLevel");
                level.SetActive(false);
                level.AddComponent<Level>();
                level.AddComponent<LevelInstaller>();
                level.SetActive(true);
            }
            var go = scene.CreateObject("SceneContext");
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            context.AutoRun = false;
            context.Installers.Add(new SceneBasics());
            if (addRunner is null) go.AddComponent<SceneContextRunner>();
            else addRunner(go);
            go.SetActive(true);
        });
    }

    public static Level? CurrentLevel() => GameObject.FindFirstObjectByType<Level>(true);

    private sealed class SceneBasics : Installer
    {
        private static SignalHub? s_project;

        public override void InstallBindings()
        {
            s_project ??= new SignalHub("Project");
            Container.Bind<SignalHub>().WithId("Project").FromInstance(s_project);
            Container.Bind<SignalHub>().FromInstance(s_project.CreateSub("Scene"));
            Container.Bind<string>().WithId("CurrSceneName").FromInstance(SceneName);
            Container.BindDefault<InitializeInOrderController>();
            Container.BindDefault<SceneLoader>();
        }
    }
}
