using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using QueltCore.Content.GameScene;
using QueltCore.Content.LevelScene;
using QueltCore.Game.Levels;

namespace Game.Tests.LevelContent;

/// <summary>
/// The level scene as the App opens it, headless, on each shipped floor: it loads the floor, starts on the first
/// touch, lands the character and brings the first enemies within 600 frames, with nothing logged as an error.
/// </summary>
public sealed class GameSceneSmokeTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private HeadlessHost? _host;
    private Game.Tests.GameScene.LevelContentScope? _content;

    public GameSceneSmokeTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _content?.Dispose();
        _host?.Dispose();
        _data.Dispose();
    }

    private static string[] Problems() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_floor_loads_and_plays_600_frames_without_errors(int floor)
    {
        var id = FloorsContent.Layouts[floor].id;
        using (new HeadlessHost(dataPath: _data.Path)) new GameSaveData().value.lastPlayedFloor = id;
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new Game.Tests.GameScene.LevelContentScope();
        SceneManager.LoadScene(GameSceneBuilder.Name);
        Assert.True(_host.StepUntil(() => LevelManager.instance.started, 300), $"the level scene started: {string.Join("; ", Problems())}");
        var c = LevelManager.instance.sceneContext!.Container;
        Assert.Equal(id, c.Resolve<LevelDriller>().id);
        int spawned = 0, waves = 0;
        c.Resolve<EnemiesWavesController>().OnEnemySpawn.On(_ => spawned++);
        c.Resolve<EnemiesWavesController>().OnWaveStart.On(_ => waves++);

        _host.Click(new System.Numerics.Vector2(270f, 700f));
        _host.Step(600);

        Assert.Empty(Problems());
        var player = c.Resolve<GameCore.GameScene.Combat.Player>();
        Assert.True(spawned > 0, $"no enemy came within 600 frames; waves {waves}, player active {player.GameObject.ActiveInHierarchy} at {player.Transform.Position}, main {c.Resolve<QueltSDK.Modules.IdleArcade.Models.InteractorCharactersCollection>().mainCharacterView}");
        Assert.NotEmpty(GameObject.FindObjectsByType<EnemyUnit>());
    }

    [Fact]
    public void The_boss_of_the_shipped_waves_calls_the_extractor_to_a_landing_point_and_boarding_it_wins()
    {
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new Game.Tests.GameScene.LevelContentScope();
        SceneManager.LoadScene(GameSceneBuilder.Name);
        Assert.True(_host.StepUntil(() => LevelManager.instance.started, 300), $"the level scene started: {string.Join("; ", Problems())}");
        var c = LevelManager.instance.sceneContext!.Container;
        _host.Click(new System.Numerics.Vector2(270f, 700f));
        _host.StepSeconds(5f);

        var waves = c.Resolve<EnemiesWavesController>();
        var extraction = c.Resolve<GameCore.GameScene.Extraction.ExtractionController>();
        GameCore.GameScene.Extraction.ExtractorUnitView? extractor = null;
        bool won = false;
        extraction.OnStartExtraction.On(e => extractor = e);
        extraction.OnExtractionSucces.On(() => won = true);
        var bossWave = GameSceneContent.Registered!.Assets.enemyWavesDatabase.WavesConfigs[0].Waves.First(w => w.WithBoss);
        var boss = waves.SpawnEnemy(bossWave.Boss!);
        waves.OnBossProvided.Dispatch(boss);
        boss.DmgReceiver.DealDamage(boss.DmgReceiver.HpMax, default, null, null!);
        _host.Step(2);

        Assert.NotNull(extractor);
        var landing = c.Resolve<GameCore.GameScene.Extraction.ExtractorLandPoints>().SpawnPoints;
        Assert.Contains(landing, p => System.Numerics.Vector3.Distance(p.Position, extractor!.Transform.Position) < 0.5f);
        var player = c.Resolve<GameCore.GameScene.Combat.Player>();
        var body = player.GetComponent<Engine.Physics.Rigidbody>();
        var at = extractor!.Transform.Position;
        player.Transform.Position = at;
        if (body) body!.Position = at;
        Assert.True(_host.StepUntil(() => won, 300), "boarding the extractor did not win the level");
        Assert.Empty(Problems());
    }
}
