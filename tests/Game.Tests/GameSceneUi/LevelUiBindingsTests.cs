/*
 * Checks how the level's screens are wired into the game: the installer's bindings over real
 * waves, and the screens' entries in the windows module. The first test installs into the waves
 * fixture's own container and compares what it resolves with the waves behind it; the second needs
 * no world.
 */
using Engine.Injection;
using Game.Tests.GameScene;
using GameCore.GameScene.UI;
using QueltCore.Content.GameSceneUi;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.GameSceneUi;

public sealed class LevelUiBindingsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_installer_shows_the_screens_the_level_waves_and_gives_one_way_to_the_menu()
    {
        using var waves = new WavesFixture(WavesFixture.Wave(1f), WavesFixture.Wave(1f), WavesFixture.Wave(1f));
        var c = waves.World.Container;
        c.BindInstance(waves.Waves);
        new LevelUiInstaller().InstallBindings(c);

        var seen = c.Resolve<ILevelUiWaves>();
        var started = new List<int>();
        // Listens before the character is added and time runs, so the start of wave 0 is recorded
        // too.
        seen.OnWaveStart.On(started.Add);
        waves.AddCharacter();
        waves.Seconds(5.2f);

        Assert.Equal([0, 1, 2], started);
        Assert.Equal(waves.Waves.CurWave, seen.CurWave);
        Assert.Same(waves.Waves.OnBossProvided, seen.OnBossProvided);
        Assert.Same(c.Resolve<MenuSceneExit>(), c.Resolve<MenuSceneExit>());
    }

    [Fact]
    public void The_screens_join_the_ui_windows_module_once_each_under_their_template_paths()
    {
        var module = new UIWindowsGCSModule();
        GameSceneUiContent.AddTo(module);
        // The repeated call is the point: the ids must still match one for one, so a second call
        // may not add duplicates.
        GameSceneUiContent.AddTo(module);
        Assert.Equal(GameSceneUiContent.Ids, module.prefabRefs.Select(r => r.id));
        Assert.All(module.prefabRefs, r => Assert.Equal(GameSceneUiContent.Path + r.id, r.prefabRef!.RuntimeKey));
    }
}
