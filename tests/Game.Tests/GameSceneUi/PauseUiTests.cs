/*
 * Checks the pause window and the time it controls: clicks are invoked on its buttons, the world
 * is stepped, and Time is read along with the number of fixed steps the last frame ran. Pausing
 * has to stop both the scale and the fixed steps; leaving has to restore scale 1 and step 0.02
 * together, whether time was normal, slowed or ramping before.
 */
using Engine.Core;
using GameCore.GameScene.UI;

namespace Game.Tests.GameSceneUi;

public sealed class PauseUiTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly LevelUiWorld _world = new();

    private PauseUI Pause => _world.Hud<PauseUI>();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Pausing_stops_time_and_the_panel_still_unfolds()
    {
        Pause._pauseBtn.OnClick.Invoke();
        _world.RealSeconds(1f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, _world.Host!.Loop.LastFixedSteps);
        Assert.Equal(1f, Pause._content.LocalScale.X, 3);
        Assert.Equal(1f, Pause._exitBtn.Transform.LocalScale.X, 3);
        Assert.Equal(PauseUI.TintAlpha, Pause._resumeTintBtn.TargetGraphic!.Alpha, 3);
        Assert.True(Pause._resumeTintBtn.Interactable);
    }

    // slow-motion scale when paused (0 = none), how the pause is left
    [Theory]
    [InlineData(0f, "resume")]
    [InlineData(0f, "tint")]
    [InlineData(0.05f, "resume")]
    [InlineData(0.05f, "home")]
    [InlineData(0f, "home")]
    public void Leaving_the_pause_any_way_brings_back_normal_time_and_a_normal_fixed_step(float slowScale, string way)
    {
        SceneManager.Register(MenuSceneExit.MenuScene, s => s.CreateObject("MenuMarker"));
        if (slowScale > 0f) LevelTime.Set(slowScale);
        Pause._pauseBtn.OnClick.Invoke();
        _world.RealSeconds(0.5f);

        // A way other than resume or tint takes the exit button.
        var button = way switch { "resume" => Pause._resumeBtn, "tint" => Pause._resumeTintBtn, _ => Pause._exitBtn };
        button.OnClick.Invoke();
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime));
        // One frame of 0.04 s at a step of 0.02 holds two fixed steps. The home rows leave the
        // level, so they compare 0 with 0.
        _world.Frames(1, 0.04f);
        Assert.Equal(way == "home" ? 0 : 2, way == "home" ? 0 : _world.Host!.Loop.LastFixedSteps);
        _world.RealSeconds(0.5f);
        if (way == "home") Assert.Equal(MenuSceneExit.MenuScene, SceneManager.ActiveScene.Name);
        else
        {
            Assert.False(Pause._content.GameObject.ActiveSelf);
            Assert.False(Pause._resumeTintBtn.GameObject.ActiveSelf);
            Assert.False(Pause._resumeTintBtn.Interactable);
        }
    }

    [Fact]
    public void Pausing_while_time_ramps_back_after_a_reward_pick_keeps_the_game_stopped()
    {
        _world.Xp.AddExp(Game.Tests.GameScene.RewardFixture.Pickup(10));
        _world.RealSeconds(0.6f);
        Assert.Equal(0f, Time.TimeScale);
        _world.Rewards.RewardSelected(_world.Rewards.rewardData[0]);
        _world.RealSeconds(0.2f);
        Pause._pauseBtn.OnClick.Invoke();
        // The pause came 0.2 s into the ramp; a ramp left running would raise the scale during
        // this wait.
        _world.RealSeconds(0.6f);
        Assert.Equal(0f, Time.TimeScale);
        Pause._resumeBtn.OnClick.Invoke();
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime));
    }

    [Fact]
    public void A_game_stopped_with_a_zero_fixed_step_runs_no_fixed_steps_and_frames_still_end()
    {
        // Sets the scale and the fixed step to zero together. A loop that subtracts a zero step
        // from the elapsed time would never end.
        LevelTime.Set(0f);
        Assert.Equal(0f, Time.FixedDeltaTime);
        _world.Frames(30);
        Assert.Equal(0, _world.Host!.Loop.LastFixedSteps);
        Time.TimeScale = 1f; // a scale restored without the step: still no steps, and no spin
        _world.Frames(30);
        Assert.Equal(0, _world.Host.Loop.LastFixedSteps);
        // Pausing and resuming sets both values afresh, so a 0.02 s frame holds one fixed step
        // again.
        Pause._pauseBtn.OnClick.Invoke();
        Pause._resumeBtn.OnClick.Invoke();
        _world.Frames(1, 0.02f);
        Assert.Equal(1, _world.Host.Loop.LastFixedSteps);
    }
}
