/*
 * Tests how windows are created from prefabs, by catalogue id, by asset reference or from a loaded
 * prefab, and what each creation does to input, pause and asset lifetime. CreateById starts a
 * creation inside a frame of the WindowFactoryWorld and returns a task that is still pending while
 * the asset loads; Await then steps the host until it completes. Between the two calls a test can
 * inspect the blocker or the progress screen. Log lines gathered in _log serve as evidence for
 * errors and for pause and resume.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;

namespace Game.Tests.UI;

public sealed class UIWindowFactoryTests : IDisposable
{
    private readonly WindowFactoryWorld _w = new();
    private readonly LogLines _log = new();

    public void Dispose() => _w.Dispose();

    private Task<TestDialog> CreateById(bool pause) => _w.InFrame(() => _w.Factory.Create<TestDialog>(WindowFactoryWorld.DialogId, pause));

    /// <summary>
    /// The load advances as the host steps, so the frames must run before Result is read; waiting
    /// on an unfinished task here would block the thread that drives them.
    /// </summary>
    private TestDialog Await(Task<TestDialog> task)
    {
        Assert.True(_w.World.Host.StepUntil(() => task.IsCompleted, 30));
        return task.Result;
    }

    [Fact]
    public void A_window_by_id_loads_on_a_later_frame_with_input_blocked_and_arrives_injected_inactive_under_the_container()
    {
        var hub = _w.World.RecordHub();
        // An existing child makes the sibling index meaningful: index 1 shows that the window was
        // added after it, not in front of it or in its place.
        var earlier = new GameObject("Earlier", _w.WindowContainer.Transform);
        var task = CreateById(pause: false);
        Assert.False(task.IsCompleted);
        Assert.True(_w.Blocker.GameObject.ActiveSelf);
        var window = Await(task);

        Assert.False(_w.Blocker.GameObject.ActiveSelf);
        Assert.Same(_w.WindowContainer.Transform, window.Transform.Parent);
        Assert.Equal(1, window.Transform.GetSiblingIndex());
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(["Created:DialogWindow(Clone)"], hub);
        Assert.True(earlier);
    }

    /// <summary>
    /// Creation alone does not pause. The first Show does, the second Show must not pause again,
    /// and Hide resumes at once, before its animation ends. The log proves the pairing with one
    /// pause line and one resume line, or none when pause is false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_window_holds_the_pause_from_its_first_show_to_its_first_hide(bool pause)
    {
        var window = Await(CreateById(pause));
        Assert.False(_w.Pause.paused);
        window.Show();
        Assert.Equal(pause, _w.Pause.paused);
        Assert.Equal(pause ? 0f : 1f, Time.TimeScale);
        _w.World.Seconds(0.6f);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(1f, window.overlayCanvasGroup.Alpha);

        window.Show();
        _w.World.Seconds(0.6f);
        window.Hide();
        Assert.False(_w.Pause.paused);
        _w.World.Seconds(0.5f);
        Assert.False(window);
        Assert.Equal(pause ? ["Game Pause", "Game Resume"] : [], _log.Of(LogType.Info).Where(l => l.StartsWith("Game ")));
    }

    /// <summary>
    /// The window is destroyed without a call to Hide, so the pause has to be released by the
    /// destruction itself, or the game would stay frozen.
    /// </summary>
    [Fact]
    public void A_paused_window_destroyed_before_hiding_releases_its_pause()
    {
        var window = Await(CreateById(pause: true));
        window.Show();
        EngineObject.Destroy(window.GameObject);
        _w.World.Host.Step();
        Assert.False(_w.Pause.paused);
    }

    [Fact]
    public void A_second_window_from_a_loaded_reference_is_made_without_loading_or_blocking()
    {
        var first = Await(CreateById(pause: false));
        // The first window's load keeps the reference valid, which is the condition for the second
        // creation to skip the load.
        Assert.True(_w.DialogRef.IsValid());
        var blocked = false;
        var task = _w.InFrame(() => _w.Factory.Create<TestDialog>(_w.DialogRef, pause: false));
        blocked |= _w.Blocker.GameObject.ActiveSelf;
        var second = Await(task);
        Assert.False(blocked);
        Assert.NotSame(first, second);
        Assert.True(first && second);
    }

    /// <summary>
    /// Hiding ends in the window's destruction, and that in turn must release the handle: the
    /// reference is no longer valid and no warning was logged.
    /// </summary>
    [Fact]
    public void Destroying_the_window_that_loaded_the_asset_releases_instance_and_asset()
    {
        var window = Await(CreateById(pause: false));
        window.Show();
        _w.World.Seconds(0.6f);
        window.Hide();
        _w.World.Seconds(0.5f);
        Assert.False(window);
        Assert.False(_w.DialogRef.IsValid());
        Assert.Empty(_log.Of(LogType.Warning));
    }

    /// <summary>
    /// Both creations start before any frame can finish the load, so the second one meets a load in
    /// progress. Each must still get its own window, and the blocker must be free again once both
    /// are done.
    /// </summary>
    [Fact]
    public void Creations_in_flight_on_one_reference_each_wait_for_the_load_and_release_the_blocker()
    {
        var a = CreateById(pause: false);
        var b = CreateById(pause: false);
        Assert.True(_w.Blocker.GameObject.ActiveSelf);
        var first = Await(a);
        var second = Await(b);
        Assert.NotSame(first, second);
        Assert.False(_w.Blocker.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Nope", "Couldn't find window's prefab ref with id Nope")]
    [InlineData("dialog", "Couldn't find window's prefab ref with id dialog")]
    public void An_id_missing_from_the_catalogue_logs_and_creates_nothing(string id, string error)
    {
        // Both forms are tried with the same id: the task form faults and the callback form does
        // not call back. Each logs the error once, which gives the two expected lines.
        var task = _w.InFrame(() => _w.Factory.Create<TestDialog>(id, pause: false));
        var called = false;
        _w.InFrame(() => _w.Factory.Create<TestDialog>(id, _ => called = true, pause: false));
        _w.World.Host.Step(5);
        Assert.True(task.IsFaulted);
        // Observed here, so the finalizer does not raise it later in another test.
        Assert.IsType<KeyNotFoundException>(task.Exception!.InnerException);
        Assert.False(called);
        Assert.Equal([error, error], _log.Of(LogType.Error));
        Assert.Equal(0, _w.WindowContainer.Transform.ChildCount);
        Assert.False(_w.Blocker.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_asset_load_fails_the_creation_and_leaves_input_free()
    {
        var called = false;
        _w.InFrame(() => _w.Factory.Create<TestDialog>(WindowFactoryWorld.BrokenId, _ => called = true, pause: false));
        Assert.True(_w.Blocker.GameObject.ActiveSelf);
        _w.World.Host.Step(5);
        Assert.False(called);
        Assert.False(_w.Blocker.GameObject.ActiveSelf);
        Assert.False(_w.Module.prefabRefs[1].prefabRef!.IsValid());
        // The failure may be logged as an exception or as an error, so both kinds are searched for
        // the missing key.
        Assert.Contains(_log.Of(LogType.Exception).Concat(_log.Of(LogType.Error)), l => l.Contains("TestWindows/Missing"));
    }

    [Fact]
    public void The_progress_screen_follows_the_load_and_hides_when_it_is_done()
    {
        _w.UseProgressScreen();
        var task = CreateById(pause: false);
        var screen = _w.WindowContainer.GetComponentInChildren<DiscTextTimerOverlayScreen>(true);
        Assert.NotNull(screen);
        Assert.True(screen!.GameObject.ActiveSelf);
        // After one frame the load is half done and the disc shows 0.5. The value depends on how
        // far the load gets in a single step.
        _w.World.Host.Step();
        Assert.Equal(0.5f, screen._disc!.FillAmount);
        Await(task);
        _w.World.Seconds(0.3f);
        Assert.False(screen);
    }

    /// <summary>
    /// The handle is complete before the screen is made, so the screen starts to show and is told
    /// to hide on the first step. No ShowComplete appears in the list because the hide begins
    /// before the show has finished.
    /// </summary>
    [Fact]
    public void A_load_already_done_hides_the_progress_screen_on_the_first_step()
    {
        _w.UseProgressScreen();
        var handle = AssetLoader.LoadAssetAsync<GameObject>(WindowFactoryWorld.DialogKey);
        _w.World.Host.StepUntil(() => handle.IsDone);
        var hub = _w.World.RecordHub();
        _w.Factory.LoadingWindowAsset(handle);
        _w.World.Host.Step();
        Assert.Equal(["Created:Progress(Clone)", "ShowStart:Progress(Clone)", "HideStart:Progress(Clone)"], hub);
    }

    [Fact]
    public void Overlay_screens_are_handed_out_one_at_a_time_until_the_last_one_starts_to_show()
    {
        var prefab = WindowFactoryWorld.ProgressTemplate();
        var first = _w.Screens.Request<ProgressOverlayScreen>(prefab);
        Assert.NotNull(first);
        Assert.False(first!.GameObject.ActiveSelf);
        // The new screen is inactive while the prefab is still active, so making the instance must
        // not leave the prefab switched off.
        Assert.True(prefab.ActiveSelf);
        Assert.True(_w.Screens.busy);
        // A second request before the first screen is shown gets null and one logged error. Show
        // frees the controller, and the same prefab can then be requested again.
        Assert.Null(_w.Screens.Request<ProgressOverlayScreen>(prefab));
        Assert.Equal([OverlayScreenController.BusyError], _log.Of(LogType.Error));

        first!.Show();
        Assert.False(_w.Screens.busy);
        Assert.NotNull(_w.Screens.Request<ProgressOverlayScreen>(prefab));
    }

    /// <summary>
    /// This form takes a prefab in memory and returns a window without a task. When the prefab
    /// lacks the requested window type the result is null, so callers must check it.
    /// </summary>
    [Fact]
    public void The_synchronous_form_gives_none_for_another_window_type()
    {
        Assert.Null(_w.Factory.Create<ProgressOverlayScreen>(WindowFactoryWorld.DialogTemplate()));
        Assert.NotNull(_w.Factory.Create<TestDialog>(WindowFactoryWorld.DialogTemplate()));
        Assert.Equal(UIWindowFactory.MissingIdError, "Couldn't find window's prefab ref with id ");
    }
}
