/*
 * Loads the whole level scene in a headless host and checks that its container resolves the
 * scene's services, that a click brings it into play without logged errors, and which floor it
 * picks from the saved progress. Open does the shared work: it starts the host, applies the level
 * content, loads the scene and returns the scene's container. Each test has its own data folder,
 * so a floor saved there beforehand is what the scene finds.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Spine;
using QueltCore.Content.LevelScene;
using QueltCore.Game.Levels;
using QueltCore.Game.States;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace Game.Tests.GameScene;

/// <summary>The level scene as the App opens it, headless, from the data folder each test gives it.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private HeadlessHost? _host;
    private LevelContentScope? _content;
    /// <summary>
    /// Counts the scene-loaded signals; a single load must raise exactly one.
    /// </summary>
    private int _loadedSignals;

    /// <summary>
    /// The log collector is shared by the tests in the process, so errors left by an earlier one
    /// would otherwise show up in Problems.
    /// </summary>
    public GameSceneTests() => Log.Collector.Clear();

    public void Dispose()
    {
        // The shared settings go back before the host stops, as the scope found them.
        _content?.Dispose();
        _host?.Dispose();
        _data.Dispose();
    }

    private static string[] Problems() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    /// <summary>Opens the scene and steps until the level manager has run the scene context with its floor.</summary>
    private DiContainer Open()
    {
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new LevelContentScope();
        // Subscribed before the load, or the signal could be raised with nobody counting.
        ProjectContext.Instance.Container.Resolve<SignalBus>().Subscribe<SignalsInstaller.SignalGameSceneLoaded>(() => _loadedSignals++);
        SceneManager.LoadScene(GameSceneBuilder.Name);
        // The message is built after the stepping has ended, so it lists the errors logged while
        // the scene tried to start.
        Assert.True(_host.StepUntil(() => LevelManager.instance.started, 300), $"the level scene started: {string.Join("; ", Problems())}");
        _host.Step(30);
        return LevelManager.instance.sceneContext!.Container;
    }

    [Fact]
    public void The_scene_context_resolves_everything_the_level_scene_binds_and_plays_without_errors()
    {
        var c = Open();
        foreach (var type in new[]
                 {
                     typeof(LevelDriller), typeof(SceneStateHandler), typeof(GameSceneStateMachine),
                     typeof(ExperienceController), typeof(LvlRewardController), typeof(CameraShakeController), typeof(GameStatsCollectController),
                     typeof(ProductStoragesCollection), typeof(Player), typeof(LightRotator), typeof(Level),
                     typeof(DigStonesController), typeof(OreController), typeof(EnemiesWavesController), typeof(BuffsDropController),
                     typeof(ExtractionController), typeof(PathfindingUpdateController), typeof(DigStoneUnits), typeof(OreUnits),
                     typeof(EnemiesSpawnPointsProvider), typeof(ExtractorLandPoints), typeof(EnemyFactory), typeof(ProjectileFactory),
                     typeof(FootstepFactory), typeof(DamageFactory), typeof(ExtractorFactory), typeof(IProductSpawner),
                 })
            Assert.NotNull(c.Resolve(type));
        // The handler is asked for by its base type and must be the level scene's own kind.
        Assert.IsType<GameSceneStateHandler>(c.Resolve<SceneStateHandler>());
        Assert.Equal("GameScene", c.ResolveId<string>(QueltCore.Game.Misc.QCStr.CurrSceneName));
        Assert.Equal(1, _loadedSignals);
        Assert.Equal("Start", c.Resolve<GameSceneStateMachine>().state!.id);

        // The ordered start runs a tenth of a second after the load; the level is ready then.
        var level = c.Resolve<Level>();
        Assert.True(_host!.StepUntil(() => level.started, 300, 0.02f), "the level's ordered start ran");
        // Clicked only after the ordered start; this press takes the machine from "Start" to
        // "Play", and the seconds that follow let the running level log any error.
        _host.Click(new System.Numerics.Vector2(270f, 700f));
        _host.StepSeconds(6f, 0.02f);
        Assert.Equal("Play", c.Resolve<GameSceneStateMachine>().state!.id);
        Assert.Empty(Problems());
    }

    /// <summary>
    /// An empty saved value means nothing is written before the load. "Floor_Gone" matches no
    /// floor, so "Floor_01" is loaded and also replaces the unknown name in the save.
    /// </summary>
    [Theory]
    // saved last floor before the run, floor the scene loads
    [InlineData("", "Floor_01")]
    [InlineData("Floor_02", "Floor_02")]
    [InlineData("Floor_Gone", "Floor_01")]
    public void The_scene_loads_the_saved_floor_and_falls_back_to_the_first_and_records_it(string saved, string loaded)
    {
        if (saved != "")
        {
            // A short-lived host on the same folder writes the progress and is disposed before
            // Open creates its own, so the scene meets the value as an earlier run's save.
            using (new HeadlessHost(dataPath: _data.Path)) new GameSaveData().value.lastPlayedFloor = saved;
        }
        var c = Open();
        Assert.Equal(loaded, c.Resolve<LevelDriller>().id);
        Assert.Equal(loaded, c.Resolve<GameSaveData>().value.lastPlayedFloor);
        Assert.Empty(Problems());
    }
}
