/*
 * Loads the shipped loading scene on top of the menu's project and follows its progress bar, its
 * fade and its signal subscription. Load adds the scene and returns its LoadGameScene; the tests
 * then advance time and fire SignalGameSceneLoaded on the project's bus in the level's place. The
 * bus outlives the loading scene, so subscriber counts are compared before and after to show that
 * nothing stays attached.
 */
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Spine;
using GameCore.Menu;
using QueltCore.Content.LoadScene;

namespace Game.Tests.Menu;

/// <summary>The shipped loading scene over the menu's project: its bar's timing, its wait for the level and its bus subscription.</summary>
public sealed class LoadSceneTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    private SignalBus Bus => _world.Project.Resolve<SignalBus>();

    /// <summary>
    /// Loaded additively so that the scenes already open remain; the step lets the scene come up
    /// before its component is searched for.
    /// </summary>
    private LoadGameScene Load()
    {
        SceneManager.LoadScene(LoadSceneBuilder.Name, LoadSceneMode.Additive);
        _world.Step();
        return GameObject.FindFirstObjectByType<LoadGameScene>()!;
    }

    /// <summary>
    /// The bar moves evenly at 0.9 / 2 = 0.45 per second, so it shows 0.45 after one second. At six
    /// seconds it must still be at 0.9, since no signal has been fired.
    /// </summary>
    [Theory]
    // seconds after the loading scene starts, bar value
    [InlineData(1f, 0.45f)]
    [InlineData(2f, 0.9f)]
    [InlineData(6f, 0.9f)]
    public void The_bar_fills_to_nine_tenths_in_two_seconds_and_waits_there(float seconds, float value)
    {
        var load = Load();
        _world.Host.StepSeconds(seconds);
        // Within a frame of the tween: it starts on the scene's first frame.
        Assert.InRange(load._progress.Value, value - 0.015f, value + 0.015f);
        Assert.NotNull(SceneManager.GetSceneByName(LoadSceneBuilder.Name));
    }

    [Fact]
    public void The_level_s_signal_fills_the_bar_fades_it_out_and_unloads_the_scene_and_its_subscription()
    {
        // Counted relative to this value, so other subscribers on the project's bus do not disturb
        // the check.
        int before = Bus.SubscriberCount<SignalsInstaller.SignalGameSceneLoaded>();
        var load = Load();
        Assert.Equal(before + 1, Bus.SubscriberCount<SignalsInstaller.SignalGameSceneLoaded>());
        _world.Host.StepSeconds(0.5f);

        Bus.Fire<SignalsInstaller.SignalGameSceneLoaded>();
        // The subscription ends with the signal itself, not with the unload that follows after the
        // fade.
        Assert.Equal(before, Bus.SubscriberCount<SignalsInstaller.SignalGameSceneLoaded>());
        _world.Host.StepSeconds(LoadGameScene.FinishSeconds + 0.02f);
        Assert.Equal(1f, load._progress.Value, 3);
        // The full bar comes first and the fade after it, so the scene must still be loaded at
        // this point.
        Assert.NotNull(SceneManager.GetSceneByName(LoadSceneBuilder.Name));
        _world.Host.StepSeconds(LoadGameScene.FadeSeconds);
        _world.Step(3);
        Assert.Null(SceneManager.GetSceneByName(LoadSceneBuilder.Name));

        // A later level's signal finds nothing of it.
        Bus.Fire<SignalsInstaller.SignalGameSceneLoaded>();
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception));
    }

    /// <summary>
    /// Covers the other way out: no signal has arrived, so the unload itself has to remove the
    /// subscription. The signal fired afterwards would reach a destroyed scene if it had not.
    /// </summary>
    [Fact]
    public void A_loading_scene_unloaded_before_the_signal_leaves_no_subscription_behind()
    {
        int before = Bus.SubscriberCount<SignalsInstaller.SignalGameSceneLoaded>();
        Load();
        SceneManager.UnloadSceneAsync(LoadSceneBuilder.Name);
        _world.Step(3);
        Assert.Null(SceneManager.GetSceneByName(LoadSceneBuilder.Name));
        Assert.Equal(before, Bus.SubscriberCount<SignalsInstaller.SignalGameSceneLoaded>());
        Bus.Fire<SignalsInstaller.SignalGameSceneLoaded>();
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception));
    }
}
