/*
 * Starts a level scene as the first scene of a run and checks what the start has done by the time
 * the level is chosen. StartupFixture supplies the host and the startup state, while
 * LevelTestWorld supplies the levels and the scene. Tests put versions, saves, contexts and
 * settings in place first and call StartLevelScene last, because the start reads them.
 */
using Engine.Core;
using Engine.Injection;
using Game.Tests.Startup;
using QueltCore.Content;
using QueltCore.Game.Contexts;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.ProjectContext;
using QueltCore.Game.Levels;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;

namespace Game.Tests.Levels;

/// <summary>The first level scene of a run, started by its runner: what must exist and happen before the level is chosen.</summary>
public sealed class LevelSceneStartTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public void Dispose() => _run.Dispose();

    private Level StartLevelScene()
    {
        LevelTestWorld.RegisterScene();
        SceneManager.LoadScene(LevelTestWorld.SceneName);
        Level? found = null;
        Assert.True(_run.Host.StepUntil(() => (found = LevelTestWorld.CurrentLevel()) && found!.started, 300),
            "the level scene's level to start");
        return found!;
    }

    /// <summary>
    /// The context is set to manual and the test does not initialise it itself, so the initialized
    /// flag can only come from the scene's start.
    /// </summary>
    [Fact]
    public void The_runner_initialises_a_manual_pre_project_context()
    {
        _run.Register(PreProjectContext.ResourcePath, () =>
        {
            var t = GameObject.CreateTemplate(PreProjectContext.ResourcePath, true);
            var context = t.AddComponent<PreProjectContext>();
            context.initializeRoutine = PreProjectContext.InitializeRoutine.Manual;
            context.Installers.Add(t.AddComponent<QueltCorePreProjectInstaller>());
            return t;
        });
        LevelTestWorld.Use(LevelTestWorld.Levels(3, 3));

        StartLevelScene();

        Assert.True(PreProjectContext.instance.initialized);
        Assert.True(RootContainer.Container.HasBinding<LastRunAppVersionController>());
    }

    /// <summary>
    /// The reset target counts from one: 2 becomes number 1, so L1 is played and its win saves 2.
    /// Without the reset, number 9 is 4 past the five story levels; 4 % 3 = 1 plus the offset 2
    /// gives L3, and the win saves 10.
    /// </summary>
    [Theory]
    // reset switched on → level played first, saved level number after its win
    [InlineData(true, "L1(Clone)", 2)]
    [InlineData(false, "L3(Clone)", 10)]
    public void After_an_update_the_first_level_is_the_reset_one_and_its_win_counts_from_there(bool reset, string played, int afterWin)
    {
        _run.UpdateFrom("1.0.0", "2.0.0");
        // Written through a separate property object; the manager's own property is expected to
        // find the value in the save.
        new LevelNumSaveProperty().value = 9;
        _ = _run.Modules;
        _run.UseShippedContexts();
        LevelTestWorld.Use(LevelTestWorld.Levels(5, 3));
        var levels = GameCoreNewSettings.def!.levels!;
        levels.resetProgressOfLoopedLevels.SetRuntimeValue(reset);
        levels.resetProgressForAppVersion.SetRuntimeValue("2.0.0");
        levels.resetProgressToLevel.SetRuntimeValue(2);

        var level = StartLevelScene();
        Assert.Equal(played, level.GameObject.Name);
        level.Win();

        Assert.Equal(afterWin, LevelManager.instance.levelNumSaveProperty.value);
        // The reset controller is bound only when the feature is switched on.
        Assert.Equal(reset, ProjectContext.Instance.Container.HasLocalBinding(typeof(ResetProgressOfLoopedLevelsController)));
    }
}
