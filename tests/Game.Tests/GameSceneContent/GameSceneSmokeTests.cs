/*
 * Plays the level scene headless from loading to a win, stepping frames by hand and sending
 * pointer input. Each test opens a host on a temporary data folder, then the content scope, then
 * loads the scene and waits for the level to start; after that it takes services from the scene's
 * container. The extraction tests go on through TouchUntilLetOut, a fixed choice of landing point
 * and KillTheBoss, and Drag does the walking. The log collector is shared by the whole process, so
 * it is cleared before a test and read through Problems at its end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Injection;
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

    /// <summary>
    /// Entries left by an earlier test would otherwise show up in Problems and fail this one.
    /// </summary>
    public GameSceneSmokeTests() => Log.Collector.Clear();

    /// <summary>
    /// Undone in the reverse order of opening, with the folder last because the host runs on it.
    /// The null checks cover a test that fails before it has opened a host or a scope.
    /// </summary>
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
        // The choice of floor goes through the save: a first host writes the id and is closed
        // before the second opens on the same folder. The id resolved from the container below
        // proves that the level picked it up.
        using (new HeadlessHost(dataPath: _data.Path)) new GameSaveData().value.lastPlayedFloor = id;
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new Game.Tests.GameScene.LevelContentScope();
        SceneManager.LoadScene(GameSceneBuilder.Name);
        Assert.True(_host.StepUntil(() => LevelManager.instance.started, 300), $"the level scene started: {string.Join("; ", Problems())} [seed {Rand.StartSeed}]");
        var c = LevelManager.instance.sceneContext!.Container;
        Assert.Equal(id, c.Resolve<LevelDriller>().id);
        int spawned = 0, waves = 0;
        // Both counters are hooked up before the touch that starts play, so the first wave and its
        // first enemy are counted.
        c.Resolve<EnemiesWavesController>().OnEnemySpawn.On(_ => spawned++);
        c.Resolve<EnemiesWavesController>().OnWaveStart.On(_ => waves++);

        _host.Click(new Vector2(270f, 700f));
        _host.Step(600);

        Assert.Empty(Problems());
        var player = c.Resolve<GameCore.GameScene.Combat.Player>();
        Assert.True(spawned > 0, $"no enemy came within 600 frames; waves {waves}, player active {player.GameObject.ActiveInHierarchy} at {player.Transform.Position}, main {c.Resolve<QueltSDK.Modules.IdleArcade.Models.InteractorCharactersCollection>().mainCharacterView} [seed {Rand.StartSeed}]");
        Assert.NotEmpty(GameObject.FindObjectsByType<EnemyUnit>());
    }

    // The entrance's own clearing: the ship has not flown off yet and the character stands in its reach all along.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boss_of_the_shipped_waves_calls_the_extractor_to_a_landing_point_and_boarding_it_wins(bool entranceClearing)
    {
        // No save is written here, so the level starts from an empty data folder on whichever
        // floor that gives.
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new Game.Tests.GameScene.LevelContentScope();
        SceneManager.LoadScene(GameSceneBuilder.Name);
        Assert.True(_host.StepUntil(() => LevelManager.instance.started, 300), $"the level scene started: {string.Join("; ", Problems())} [seed {Rand.StartSeed}]");
        var c = LevelManager.instance.sceneContext!.Container;
        Assert.True(TouchUntilLetOut(c), $"the entrance let the character out [seed {Rand.StartSeed}]");

        var extraction = c.Resolve<GameCore.GameScene.Extraction.ExtractionController>();
        GameCore.GameScene.Extraction.ExtractorUnitView? extractor = null;
        bool won = false;
        // Subscribed before the boss dies, since the extractor is known to this test only through
        // this event.
        extraction.OnStartExtraction.On(e => extractor = e);
        extraction.OnExtractionSucces.On(() => won = true);
        var player = c.Resolve<GameCore.GameScene.Combat.Player>();
        var landing = c.Resolve<GameCore.GameScene.Extraction.ExtractorLandPoints>().SpawnPoints;
        int entrance = Nearest(landing, player.Transform.Position);
        // The other case takes the next landing point and wraps at the end: with three points and
        // the entrance at index 2, (2 + 1) % 3 gives 0. It needs at least two points to differ
        // from the entrance.
        int landingPoint = entranceClearing ? entrance : (entrance + 1) % landing.Count;
        // Replaces the controller's random source so that its draw gives the wanted index; it must
        // be in place before the boss dies. The distance check below confirms the pick.
        extraction.random = Game.Tests.GameScenePlay.PickingRandom.For(landingPoint, landing.Count);
        KillTheBoss(c);

        Assert.NotNull(extractor);
        Assert.True(Vector3.Distance(landing[landingPoint].Position, extractor!.Transform.Position) < 0.5f, $"the extractor stands at the picked landing point [seed {Rand.StartSeed}]");
        var body = player.GetComponent<Engine.Physics.Rigidbody>();
        var at = extractor!.Transform.Position;
        // The character is put on the extractor instead of walked there. The rigidbody, if there
        // is one, is moved along with the transform so that the two agree when stepping resumes.
        player.Transform.Position = at;
        if (body) body!.Position = at;
        Assert.True(_host.StepUntil(() => won, 300), $"boarding the extractor did not win the level [seed {Rand.StartSeed}]");
        Assert.Empty(Problems());
    }

    [Fact]
    public void A_player_who_walks_into_the_landed_extractor_boards_it_and_wins()
    {
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new Game.Tests.GameScene.LevelContentScope();
        SceneManager.LoadScene(GameSceneBuilder.Name);
        Assert.True(_host.StepUntil(() => LevelManager.instance.started, 300), $"the level scene started: {string.Join("; ", Problems())} [seed {Rand.StartSeed}]");
        var c = LevelManager.instance.sceneContext!.Container;
        var extraction = c.Resolve<GameCore.GameScene.Extraction.ExtractionController>();
        Assert.True(TouchUntilLetOut(c), $"the entrance let the character out [seed {Rand.StartSeed}]");
        var player = c.Resolve<GameCore.GameScene.Combat.Player>().Transform;
        var landing = c.Resolve<GameCore.GameScene.Extraction.ExtractorLandPoints>().SpawnPoints;
        int nearest = Nearest(landing, player.Position);
        var point = landing[nearest].Position;

        // Out of the boarding reach first, digging on out of the clearing, so the way back in is a walk of its own.
        var away = point + Vector3.Normalize(player.Position - point) * 6f;
        Assert.True(Drag(() => away, () => Vector3.Distance(player.Position, point) > 3.2f, 900),
            $"the character walked away from the landing point (at {Vector3.Distance(player.Position, point)}) [seed {Rand.StartSeed}]");
        bool won = false;
        extraction.OnExtractionSucces.On(() => won = true);
        // Brings the ship down at the very point the character has just left, and the two checks
        // after the kill show that it waits there with nothing won yet.
        extraction.random = Game.Tests.GameScenePlay.PickingRandom.For(nearest, landing.Count);
        KillTheBoss(c);
        var ship = extraction.Extractor!;
        Assert.True(ship.IsWaitingForPlayer);
        Assert.False(won);

        Assert.True(Drag(() => ship.Transform.Position, () => won, 600),
            $"walking into the extractor boarded it (at {Vector3.Distance(player.Position, ship.Transform.Position)} from it) [seed {Rand.StartSeed}]");
        Assert.Empty(Problems());
    }

    /// <summary>Brings the first boss of the shipped waves and kills it, which calls the extractor.</summary>
    private void KillTheBoss(Engine.Injection.DiContainer c)
    {
        // Skips the wait for the boss wave: the boss is spawned directly and announced by hand
        // through OnBossProvided, then takes its full health as damage in one blow. Two frames let
        // the death take effect. The content must still be registered, as the wave is read from
        // it.
        var waves = c.Resolve<EnemiesWavesController>();
        var bossWave = GameSceneContent.Registered!.Assets.enemyWavesDatabase.WavesConfigs[0].Waves.First(w => w.WithBoss);
        var boss = waves.SpawnEnemy(bossWave.Boss!);
        waves.OnBossProvided.Dispatch(boss);
        boss.DmgReceiver.DealDamage(boss.DmgReceiver.HpMax, default, null, null!);
        _host!.Step(2);
    }

    /// <summary>Holds a finger on the joystick and drags it, frame by frame, the way the target lies on screen, until done.</summary>
    private bool Drag(Func<Vector3> target, Func<bool> done, int maxFrames)
    {
        var host = _host!;
        var press = new Vector2(270f, 300f);
        var player = LevelManager.instance.sceneContext!.Container.Resolve<GameCore.GameScene.Combat.Player>().Transform;
        host.PointerDown(press);
        // One frame with the finger down and still, so the press is seen before the first move.
        host.Step();
        var reached = host.StepUntil(() =>
        {
            if (done()) return true;
            var cam = Engine.Rendering.Camera.Main!;
            var from = cam.WorldToScreenPoint(player.Position);
            var to = cam.WorldToScreenPoint(target());
            var d = new Vector2(to.X - from.X, to.Y - from.Y);
            // The finger sits 150 pixels from the press point, in the direction from character to
            // target on screen. With the character at (270, 480) and the target at (270, 580) it
            // goes to (270, 450). When the two nearly coincide there is no direction to normalise,
            // so the finger stays where it was.
            if (d.LengthSquared() > 1e-4f) host.PointerMove(press + Vector2.Normalize(d) * 150f);
            return false;
        }, maxFrames);
        // Lifted on a timeout as well, so no finger stays down for later steps. A goal met during
        // the three closing frames still counts as reached.
        host.PointerUp();
        host.Step(3);
        return reached || done();
    }

    /// <summary>
    /// Gives the index, which is what the picking random takes, and the first one on a tie. An
    /// empty list throws.
    /// </summary>
    private static int Nearest(IReadOnlyList<Transform> points, Vector3 to) =>
        Enumerable.Range(0, points.Count).MinBy(i => Vector3.Distance(points[i].Position, to));

    /// <summary>Touches to land once, as a player does, and waits until the ship lets the character out.</summary>
    private bool TouchUntilLetOut(DiContainer c)
    {
        // The click alone is not enough: the Fighting state marks the moment the character is out,
        // and false means it did not come within 600 frames.
        var extraction = c.Resolve<GameCore.GameScene.Extraction.ExtractionController>();
        _host!.Click(new Vector2(270f, 700f));
        return _host.StepUntil(() => extraction.State == GameCore.GameScene.Extraction.ExtractionState.Fighting, 600);
    }
}
