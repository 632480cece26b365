/*
 * Drives the demo scene through injected keys, clicks and time steps, then reads the outcome from
 * scene objects, the log or the GUI draw list. The constructor starts a headless host on a
 * temporary data folder, registers the content and loads the scene, so a test begins with a scene
 * that has already run two steps. Scenes, time scale, log and draw list are reached through
 * statics, while the host field advances them.
 */
using App.Demo;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Hosting;
using Engine.Input;

namespace App.Tests;

/// <summary>The demo scene played headless: its keys, clicks and physics do what the window shows.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;

    public DemoSceneTests()
    {
        _host = new HeadlessHost(dataPath: _folder.Path);
        QueltCore.Content.SettingsContent.Register();
        DemoScene.Register();
        SceneManager.LoadScene(DemoScene.Name);
        _host.Step(2);
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Space_switches_the_scene_state_machine_and_each_switch_is_logged()
    {
        // Removes start-up entries, so the lines compared below come from the two key presses, in
        // order: the first sets Spin, the second Idle.
        Log.Collector.Clear();
        _host.PressKey(KeyCode.Space);
        _host.PressKey(KeyCode.Space);
        var lines = Log.Collector.GetEntries(LogType.Info).Select(e => e.Message).Where(m => m.StartsWith("[State Machine]")).ToArray();
        Assert.Equal(new[] { "[State Machine] Set state: <b>Spin</b>", "[State Machine] Set state: <b>Idle</b>" }, lines);
    }

    [Fact]
    public void E_cross_fades_the_sphere_between_its_animator_states()
    {
        var animator = GameObject.Find("Sphere")!.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Calm"));
        _host.PressKey(AnimAudioDemo.ToggleKey);
        // Gives the cross-fade 30 steps to finish before the state is read.
        _host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Excited"));
        _host.PressKey(AnimAudioDemo.ToggleKey);
        _host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Calm"));
    }

    [Fact]
    public void Each_click_plays_the_click_sound()
    {
        var source = GameObject.Find("Click Sound")!.GetComponent<AudioSource>()!;
        // Without this check a sound already playing would let the test pass without the click.
        Assert.False(source.IsPlaying);
        _host.Click(new System.Numerics.Vector2(270, 100));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Crates_fall_and_come_to_rest_on_the_floor()
    {
        var crate = GameObject.Find("Crate 3")!.Transform;
        float start = crate.Position.Y;
        // 300 steps of 0.02 make 6 seconds of simulated time for the fall.
        _host.Step(300, 0.02f);
        // The two bounds belong together: a drop of more than 1 unit proves the crate fell, and a
        // height above 0 proves the floor held it.
        Assert.True(crate.Position.Y < start - 1f, $"the crate stayed at {crate.Position.Y}");
        Assert.True(crate.Position.Y > 0f, $"the crate fell through the floor to {crate.Position.Y}");
    }

    // The two crates that rest in plain view; the others come to rest behind the sphere and the UI.
    [Theory]
    // crate number
    [InlineData(0)]
    [InlineData(1)]
    public void A_click_on_a_resting_crate_where_the_camera_shows_it_kicks_it(int index)
    {
        // The crates must have settled, since the click goes to the place where the crate is
        // projected at that moment.
        _host.Step(300, 0.02f);
        var crate = GameObject.Find($"Crate {index}")!;
        var screen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(crate.Transform.Position);
        _host.Click(new System.Numerics.Vector2(screen.X, screen.Y));
        // Read straight after the click, before gravity can use up the kick. A resting crate has
        // next to no upward speed, so more than 1 has to come from the click.
        var velocity = crate.GetComponent<Engine.Physics.Rigidbody>()!.Velocity;
        Assert.True(velocity.Y > 1f, $"The crate at {screen} was not kicked: velocity {velocity}");
    }

    [Fact]
    public void Debug_panel_shows_the_time_scale_and_its_button_restores_normal_speed()
    {
        Time.TimeScale = 0.5f;
        // The panel text comes from the draw list, so a step has to run after the change before
        // "0.50" can be found.
        _host.Step();
        Assert.NotNull(Gui.DrawList.FindText("Time scale 0.50"));
        var button = Gui.DrawList.FindText("Normal speed")!.Value.Rect;
        // GUI space has its origin at the top left; the pointer is injected from the bottom left.
        _host.Click(new System.Numerics.Vector2(button.Center.X, Screen.Height - button.Center.Y));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_demo_runs_and_shuts_down_without_an_error()
    {
        Log.Collector.Clear();
        _host.Step(120);
        // Disposed inside the test so that errors logged during shutdown are in the collector when
        // it is read. The class's own Dispose calls it again afterwards, so the host's Dispose has
        // to bear a second call.
        _host.Dispose();
        var errors = Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors));
    }
}
