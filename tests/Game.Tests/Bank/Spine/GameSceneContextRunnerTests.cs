using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Services.Analytics;
using Engine.Services.Publisher;
using Game.Tests.Levels;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using QueltCore.Game.Contexts;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using TestSupport;

namespace Game.Tests.Bank.Spine;

/// <summary>
/// The game-scene runner in a running host: a level scene whose runner chooses among two floors of that scene,
/// over a saved floor record and a publisher that records into a sink.
/// </summary>
public sealed class GameSceneContextRunnerTests : IDisposable
{
    private const string SideKey = "TestFloors/Side";

    private static readonly string[] s_keys = ["TestFloors/B1", "TestFloors/B2", SideKey];

    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly AnalyticsSink _sink;
    private readonly bool _ownSettings;
    private readonly GameplaySettings _settings;
    private readonly LevelFloorDataConfigGroup _shippedFloors;
    private readonly LevelsGCSModule? _shippedLevels;

    public GameSceneContextRunnerTests()
    {
        Engine.Diagnostics.Log.Collector.Clear();
        // No story: the level manager loads only what is requested.
        _shippedLevels = GameCoreNewSettings.def?._levels;
        LevelTestWorld.Use(null);
        // Settings assets are cached for the process: the shipped one, if any, lends its floor group for the test.
        _ownSettings = !Resources.Exists(Settings<GameplaySettings>.resourcePath);
        if (_ownSettings) Resources.Register(Settings<GameplaySettings>.resourcePath, () => new GameplaySettings());
        _settings = GameplaySettings.def!;
        _shippedFloors = _settings.levelFloorGroup;
        _settings.levelFloorGroup =
        [
            new LevelFloorDataConfig { id = "Bank_01", floorReference = new AssetReferenceGameObject(s_keys[0]), scene = LevelTestWorld.SceneName },
            new LevelFloorDataConfig { id = "Bank_02", floorReference = new AssetReferenceGameObject(s_keys[1]), scene = LevelTestWorld.SceneName },
        ];
        foreach (var key in s_keys)
        {
            var name = key[(key.IndexOf('/') + 1)..];
            Resources.Register(key, () => LevelTestWorld.Template(name, story: false));
        }
        // The pre-project brings the publisher and its sink when an earlier test left the shipped contexts
        // registered: the runner reports into those then, else into a publisher of the test's own.
        PreProjectContext.instance.Initialize();
        var root = RootContainer.Container;
        if (root.TryResolve<PublisherSdk>() is null) root.BindInstance(new PublisherSdk(_sink = new AnalyticsSink()));
        else _sink = root.Resolve<AnalyticsSink>();
        _sink.Clear();
    }

    public void Dispose()
    {
        _settings.levelFloorGroup = _shippedFloors;
        GameCoreNewSettings.def!._levels = _shippedLevels;
        foreach (var key in s_keys) Resources.Unregister(key);
        if (_ownSettings)
        {
            Resources.Unregister(Settings<GameplaySettings>.resourcePath);
            EngineObject.DestroyImmediate(_settings);
        }
        _host.Dispose();
        _data.Dispose();
    }

    // level requested before the scene starts (empty: none), saved last floor, level that loads, level number of the
    // one regular level start reported (-1: no report)
    [Theory]
    [InlineData("", "Bank_02", "B2(Clone)", 6)]
    [InlineData("", "", "B1(Clone)", 6)]
    [InlineData(SideKey, "Bank_02", "Side(Clone)", -1)]
    public void The_runner_requests_the_chosen_floor_and_reports_its_start_unless_a_level_is_already_requested(string requested, string saved, string loaded, int reported)
    {
        var save = new GameSaveData();
        save.value.lastPlayedFloor = saved;
        save.value.targetLvlIndex = 6;
        if (requested.Length > 0) LevelManager.instance.RequestLevelToLoadNext(new AssetReference(requested));

        LevelTestWorld.RegisterScene(addRunner: go => go.AddComponent<GameSceneContextRunner>()._gameSaveData = save);
        SceneManager.LoadScene(LevelTestWorld.SceneName);
        Level? level = null;
        Assert.True(_host.StepUntil(() => (level = LevelTestWorld.CurrentLevel()) && level!.started, 300), "the level to start");

        Assert.Equal(loaded, level!.GameObject.Name);
        var starts = _sink.Events.OfType<LevelEvent>().Select(e => (e.Status, e.LevelType, e.LevelNumber)).ToArray();
        Assert.Equal(reported < 0 ? [] : new[] { (LevelStatus.Started, "regular", reported) }, starts);
        Assert.True(Engine.Diagnostics.Log.Collector.ErrorCount == 0, Engine.Diagnostics.Log.Collector.GetAllText());
    }
}
