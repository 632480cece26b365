/*
 * Loads a small play scene through the real context and installer path and checks which level-end
 * controllers its container holds. Each test row sets the revive and bonus switches on the shared
 * settings, then calls Load, which registers a scene builder, loads it and steps one frame. The
 * builder creates the objects the bindings look for before it activates the SceneContext, whose
 * installer then runs. Dispose puts fresh settings sections back, since the switches outlive a
 * row.
 */
using Engine.Core;
using Engine.Injection;
using Game.Tests.Startup;
using QueltCore.Game.Contexts;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.LevelEnd;

public sealed class LevelEndBindingsTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public LevelEndBindingsTests() => _run.UseShippedContexts();

    /// <summary>
    /// xUnit makes a new instance for each row, so this runs after every one. The sections are
    /// replaced while the fixture is still alive, because they are reached through it.
    /// </summary>
    public void Dispose()
    {
        _run.Core.revive = new GameCoreSettings.Revive();
        _run.Core.bonusLevels = new GameCoreSettings.BonusLevels();
        _run.Dispose();
    }

    /// <summary>A play scene's installer: the framework's bindings plus the level-end windows it shows.</summary>
    public sealed class LevelEndSceneInstaller : QueltCoreSceneInstaller
    {
        public override string currSceneName => "LevelEndScene";

        public override void InstallBindings()
        {
            base.InstallBindings();
            BindLevelWindowController();
            // Searches the scene for the component, so the builder in Load has to create an
            // EventCatcher.
            Container.Bind<EventCatcher>().FromComponentInHierarchy(true).AsSingle();
        }
    }

    private SceneContext Load()
    {
        // The builder only runs when LoadScene is called below, so registering it creates nothing
        // yet.
        SceneManager.Register("LevelEndScene", scene =>
        {
            PreProjectContext.instance.Initialize();
            var canvases = scene.CreateObject("Canvases");
            canvases.AddComponent<CanvasesRef>();
            new GameObject("Windows", canvases.Transform).AddComponent<QueltCore.Game.Views.UI.Containers.WindowContainer>();
            new GameObject("WindowBlocker", canvases.Transform).AddComponent<QueltCore.Game.Views.UI.Blockers.WindowBlockOverlay>();
            new GameObject("MenuBlocker", canvases.Transform).AddComponent<QueltCore.Game.Views.UI.Blockers.MenuBlockOverlay>();
            // The scene-context runner has the level manager by the time a play scene installs.
            _ = QueltCore.Game.Levels.LevelManager.instance;
            var camera = scene.CreateObject("Main Camera");
            camera.AddComponent<Engine.Rendering.Camera>();
            camera.AddComponent<MainCameraRef>();
            scene.CreateObject("Catcher").AddComponent<EventCatcher>();
            var go = scene.CreateObject("SceneContext");
            // Inactive while the installer is added; an active context could install before its
            // list holds LevelEndSceneInstaller.
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            context.Installers.Add(go.AddComponent<LevelEndSceneInstaller>());
            go.SetActive(true);
        });
        SceneManager.LoadScene("LevelEndScene");
        // One frame lets the loaded scene start before its context is looked up.
        _run.Host.Step();
        return GameObject.FindFirstObjectByType<SceneContext>()!;
    }

    [Theory]
    // revive on, bonus levels on
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Revive_and_bonus_levels_are_bound_by_their_switches_and_made_at_start(bool revive, bool bonus)
    {
        // Both switches must be set before Load, because they decide what is bound during
        // installation.
        _run.Core.revive.enable.SetRuntimeValue(revive);
        _run.Core.bonusLevels.enable.SetRuntimeValue(bonus);
        var container = Load().Container;
        Assert.True(container.HasLocalBinding(typeof(LevelEndWindowController)));
        Assert.Equal(revive, container.HasLocalBinding(typeof(ReviveController)));
        Assert.Equal(bonus, container.HasLocalBinding(typeof(BonusLevelsController)));
        if (revive) Assert.False(container.Resolve<ReviveController>().disposed);
        // The bonus controller must share the container's single window controller, not get one of
        // its own.
        if (bonus) Assert.Same(container.Resolve<LevelEndWindowController>(), container.Resolve<BonusLevelsController>().levelEndWindowController);
        // Errors during start may be logged instead of thrown, so the log is checked as well.
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception));
    }
}
