/*
 * Boots the level scene in a headless host and drives it frame by frame, once without input and
 * once with a click right after the first frame. The constructor clears the shared error log,
 * starts the host on a temporary data folder and requests the scene. Each test then steps until
 * LevelManager reports started, and only after that resolves controllers from the scene's
 * container. Both finish by requiring an empty error list, so errors left in the log by earlier
 * tests would fail them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Spine;
using QueltCore.Content.LevelScene;
using QueltCore.Game.Levels;
using QueltCore.Game.Views.UI.Windows.Menus;

namespace Game.Tests.LevelContent;

/// <summary>
/// The shipped level scene, headless, before and around its start touch: nothing of the level runs while the start
/// window waits, and a touch that comes before the level is ready still starts it.
/// </summary>
public sealed class LevelStartTests : IDisposable
{
    private static readonly Vector2 Touch = new(270f, 700f);

    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;
    private readonly Game.Tests.GameScene.LevelContentScope _content;

    public LevelStartTests()
    {
        Log.Collector.Clear();
        _host = new HeadlessHost(dataPath: _data.Path);
        _content = new Game.Tests.GameScene.LevelContentScope();
        SceneManager.LoadScene(GameSceneBuilder.Name);
    }

    public void Dispose()
    {
        // The data folder goes last because the host was opened on its path.
        _content.Dispose();
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Dereferences the manager and its context unchecked, so read it only after LevelManager
    /// reports started; earlier it can throw.
    /// </summary>
    private static DiContainer Scene => LevelManager.instance.sceneContext!.Container;

    private static LevelStartUIMenuWindow StartWindow => GameObject.FindFirstObjectByType<LevelStartUIMenuWindow>(true)!;

    private static string Problems() => string.Join("; ", Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));

    [Fact]
    public void Without_a_touch_nothing_of_the_level_runs_for_600_frames()
    {
        Assert.True(_host.StepUntil(() => LevelManager.instance?.started == true, 300), $"the level scene started: {Problems()} [seed {_host.Seed}]");
        var c = Scene;
        var player = c.Resolve<Player>();
        var experience = c.Resolve<ExperienceController>();
        var waves = c.Resolve<EnemiesWavesController>();
        int spawned = 0;
        // Counts only spawns from this point on; the later search for EnemyUnit objects also
        // covers any that came before the subscription.
        waves.OnEnemySpawn.On(_ => spawned++);
        var extraction = c.Resolve<ExtractionController>();
        // Extractor is null until the ordered start has run, so the ship's resting position can be
        // recorded only after this wait of at most 60 frames.
        Assert.True(_host.StepUntil(() => extraction.Extractor is not null, 60), $"the ordered start brought the ship [seed {_host.Seed}]");
        var ship = extraction.Extractor!;
        var shipAt = ship.Transform.Position;
        var characterAt = player.Transform.Position;

        _host.Step(600);

        Assert.True(StartWindow.shown, "the start window still asks for the touch");
        Assert.Equal("Start", c.Resolve<GameSceneStateMachine>().state!.id);
        Assert.Equal(player.DmgReceiver.HpMax, player.DmgReceiver.Hp);
        Assert.Equal((1, 0), (experience.CurLvl, experience.CurXp));
        Assert.True(spawned == 0 && GameObject.FindObjectsByType<EnemyUnit>().Length == 0, $"no enemy came ({spawned} spawned) [seed {_host.Seed}]");
        Assert.Equal(0, waves.CurWave);
        // Both positions are compared exactly, so even a slight drift of the character or the ship
        // during the 600 frames fails the test.
        Assert.Equal(characterAt, player.Transform.Position);
        Assert.Equal(shipAt, ship.Transform.Position);
        Assert.Equal(ExtractionState.Entrance, extraction.State);
        Assert.Empty(Problems());
    }

    [Fact]
    public void A_touch_on_the_first_frames_starts_the_level_once_it_is_ready()
    {
        // The load's own frame puts the scene up; the touch comes on the first frame it is on screen, long before
        // the scene's controllers are made and the level is ready.
        _host.Step();
        _host.Click(Touch);
        // A missing LevelManager gives null here, which is not equal to true, so it counts as not
        // started.
        Assert.False(LevelManager.instance?.started == true, "the touch came before the level was ready");

        Assert.True(_host.StepUntil(() => LevelManager.instance?.started == true, 300), $"the level scene started: {Problems()} [seed {_host.Seed}]");
        var c = Scene;
        Assert.True(_host.StepUntil(() => c.Resolve<GameSceneStateMachine>().state is GameSceneStateMachine.Play, 300),
            $"the early touch started play (state {c.Resolve<GameSceneStateMachine>().state?.id}) [seed {_host.Seed}]");
        Assert.False(StartWindow.shown, "the start window hid");
        var extraction = c.Resolve<ExtractionController>();
        // Reaching Play is not enough: the extraction must also move on to Fighting, within 600
        // more frames.
        Assert.True(_host.StepUntil(() => extraction.State == ExtractionState.Fighting, 600),
            $"the ship landed and let the character out (state {extraction.State}) [seed {_host.Seed}]");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(Problems());
    }
}
