/*
 * Runs the level flow in a headless host, from the saved number to the instantiated level and on
 * to the reload after it ends. The constructor installs five levels, the last three loopable, so
 * "L2" to "L4" are the ones that repeat. Ready loads the scene and steps frames until the level
 * has started; Reload ends that level and waits for its successor. The tests then compare object
 * names, saved progress and log lines, which together show which level came and how it was loaded.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Tests.Flow;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using TestSupport;

namespace Game.Tests.Levels;

/// <summary>The level road in a running host: pick, load on later frames, play, end, reload.</summary>
public sealed class LevelRoadTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public LevelRoadTests() => LevelTestWorld.Use(LevelTestWorld.Levels(5, 3));

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Read afresh on each use, so a test sees the current instance even after a scene reload.
    /// </summary>
    private static LevelManager Manager => LevelManager.instance;

    /// <summary>Loads the scene and steps until its level is ready.</summary>
    private Level Ready(bool placed = false)
    {
        LevelTestWorld.RegisterScene(placed);
        SceneManager.LoadScene(LevelTestWorld.SceneName);
        return WaitReady();
    }

    /// <summary>
    /// The level is looked up again on each frame because it arrives some frames after the scene. A
    /// level that exists but has not started does not count, and the wait gives up after 300
    /// frames.
    /// </summary>
    private Level WaitReady()
    {
        Level? found = null;
        Assert.True(_host.StepUntil(() => (found = LevelTestWorld.CurrentLevel()) && found!.started, 300), "the level to start");
        return found!;
    }

    /// <summary>
    /// The old level must be gone before the wait for the next one begins; it is already started,
    /// so WaitReady could otherwise return it at once.
    /// </summary>
    private Level Reload(Level old, Action<Level> end)
    {
        end(old);
        Assert.True(_host.StepUntil(() => !old));
        return WaitReady();
    }

    /// <summary>
    /// Number 7 is 2 past the five story levels, so it is index 2 of loop 2. The loopable levels
    /// begin at 5 - 3 = 2 in the full list, which makes it level 4. The log counts from one and
    /// therefore says 8.
    /// </summary>
    [Fact]
    public void The_saved_number_picks_the_level_and_it_arrives_on_a_later_frame()
    {
        Manager.levelNumSaveProperty.value = 7;
        LevelTestWorld.RegisterScene();
        SceneManager.LoadScene(LevelTestWorld.SceneName);
        // Two frames are enough for loading to begin but not for the level to appear, which shows
        // that the load is spread over frames.
        _host.Step(2);
        Assert.False(LevelTestWorld.CurrentLevel());
        Assert.Contains("[LevelLoader] Start loading...", _log.All);
        var level = WaitReady();
        Assert.Equal("L4(Clone)", level.GameObject.Name);
        Assert.Same(level, Manager.level);
        Assert.Equal((2, 2, 4), (Manager.loop, Manager.selectedLevelIndex, Manager.actualLevelIndex));
        Assert.Same(level.Transform.Parent, GameObject.Find("SceneContext")!.Transform);
        Assert.Contains("Levels loop: 2", _log.All);
        Assert.Contains("[LevelLoader] Instantiating complete.", _log.All);
        Assert.Contains("[Level] Starting level: <b>8</b>", _log.All);
    }

    /// <summary>
    /// Number 4 is the last story level. The win itself saves 5, before Next is called, and 5 is
    /// the first number of loop 2, so the first loopable level, L2, follows.
    /// </summary>
    [Fact]
    public void A_win_advances_the_story_and_next_loads_the_next_level()
    {
        Manager.levelNumSaveProperty.value = 4;
        var level = Ready();
        Assert.Contains("[Level] Starting level: <b>5</b>", _log.All);
        level.Win();
        Assert.Equal((5, true), (Manager.levelNumSaveProperty.value, Manager.levelPrevPlayedIndexWin.value));
        Assert.Contains(_log.All, l => l.StartsWith("Level times: Play time till Finish: ", StringComparison.Ordinal));
        var next = Reload(level, l => l.Next());
        Assert.Equal("L2(Clone)", next.GameObject.Name);
        Assert.Equal(2, Manager.loop);
    }

    /// <summary>
    /// A skip counts as a win: the number goes from 2 to 3 and the flag is set. A restart, with or
    /// without a fail before it, keeps both. The numbers stay below five, so the saved number is
    /// also the number in the level's name.
    /// </summary>
    [Theory]
    // end of the level → saved level number and win flag afterwards
    [InlineData("fail", 2, false)]
    [InlineData("skip", 3, true)]
    [InlineData("restart", 2, false)]
    public void Ends_write_progress_and_reload(string end, int levelNum, bool winFlag)
    {
        Manager.levelNumSaveProperty.value = 2;
        var level = Ready();
        var next = Reload(level, l =>
        {
            if (end == "fail")
            {
                l.Fail();
                l.Restart();
            }
            else if (end == "skip") l.Skip();
            else l.Restart();
        });
        Assert.Equal((levelNum, winFlag), (Manager.levelNumSaveProperty.value, Manager.levelPrevPlayedIndexWin.value));
        Assert.Equal("L" + levelNum + "(Clone)", next.GameObject.Name);
    }

    /// <summary>
    /// The first load and the restart leave one line each: a second "Start loading..." would mean
    /// the asset was fetched again instead of reused.
    /// </summary>
    [Fact]
    public void Restarting_the_same_level_instantiates_without_loading_again()
    {
        var level = Ready();
        Reload(level, l => l.Restart());
        Assert.Single(_log.All, "[LevelLoader] Start loading...");
        Assert.Single(_log.All, "[LevelLoader] Same level. Start instantiating...");
    }

    /// <summary>
    /// The skip replaces L0 with L1, then the number is set back to 0 by hand. Next follows the
    /// saved number, so L0 must load again after another level took its place.
    /// </summary>
    [Fact]
    public void Coming_back_to_a_level_loaded_before_loads_it_again()
    {
        var level = Ready();
        level = Reload(level, l => l.Skip());
        Manager.levelNumSaveProperty.value = 0;
        level = Reload(level, l => l.Next());
        Assert.Equal("L0(Clone)", level.GameObject.Name);
        Assert.Empty(_log.Of(LogType.Exception));
    }

    /// <summary>
    /// The side level is marked as not belonging to the story, so neither its win nor the skip
    /// moves the number from 1. The win flag is still set, and the request serves one load only:
    /// the next level is L1 again.
    /// </summary>
    [Fact]
    public void A_level_that_is_not_in_the_story_keeps_the_progress()
    {
        Resources.Register("TestLevels/Side", () => LevelTestWorld.Template("Side", story: false));
        Manager.levelNumSaveProperty.value = 1;
        Manager.RequestLevelToLoadNext(new AssetReference("TestLevels/Side"));
        var level = Ready();
        Assert.Equal("Side(Clone)", level.GameObject.Name);
        level.Win();
        var next = Reload(level, l => l.Skip());
        Assert.Equal((1, true), (Manager.levelNumSaveProperty.value, Manager.levelPrevPlayedIndexWin.value));
        Assert.Equal("L1(Clone)", next.GameObject.Name);
    }

    /// <summary>
    /// The placed level takes precedence, so nothing is loaded and the same request object is still
    /// held by the manager afterwards.
    /// </summary>
    [Fact]
    public void A_level_placed_in_the_scene_runs_and_a_request_waits()
    {
        var request = new AssetReference("TestLevels/L3");
        Manager.RequestLevelToLoadNext(request);
        var level = Ready(placed: true);
        Assert.Equal("PlacedLevel", level.GameObject.Name);
        Assert.True(Manager.runFromScene);
        Assert.Same(request, Manager.requestedLevel);
        Assert.DoesNotContain("[LevelLoader] Start loading...", _log.All);
    }

    /// <summary>
    /// The error list is compared whole, so a load that went on and failed again later would be
    /// noticed.
    /// </summary>
    [Fact]
    public void An_unknown_key_stops_the_load_with_the_error()
    {
        Manager.RequestLevelToLoadNext(new AssetReference("TestLevels/Missing"));
        LevelTestWorld.RegisterScene();
        SceneManager.LoadScene(LevelTestWorld.SceneName);
        _host.Step(6);
        Assert.False(LevelTestWorld.CurrentLevel());
        Assert.Equal(["Is not valid runtime key."], _log.Of(LogType.Error));
    }

    [Fact]
    public void Play_time_runs_until_the_end_is_recorded()
    {
        var time = new LevelTime();
        time.RecordToInitialize();
        time.RecordToPlay();
        _host.Step(30);
        float running = time.GetPlayTime();
        Assert.True(running > 0.4f);
        time.RecordToEnd();
        _host.Step(30);
        Assert.Equal(time.GetPlayTime(), time.GetPlayTime());
        // Another thirty frames passed after the end was recorded. Had the clock kept running, the
        // difference would be far above 0.02, since the first thirty frames took more than 0.4
        // seconds.
        Assert.True(time.GetPlayTime() - running < 0.02f);
        Assert.True(time.GetPlayTimeTillFinish() > time.GetPlayTime());
    }
}
