/*
 * Checks the periodic internet check and the no-internet dialog that follows its results. Check
 * starts the controller that asks FakeWebProbe every 10 s, and Dialogs sets up the dialog
 * controller in the same sub-container, so both work on one check instance. A failed probe leads
 * to a dialog that holds the game's pause, and a successful one closes it and lets the game go on.
 * Most dialog tests let the first probe fail before they call Dialogs, so the dialog controller
 * starts with the connection already lost.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Services.Web;
using Engine.UI;
using Game.Tests.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.TransitionOverlays;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.Services;

/// <summary>An internet probe that answers at once, online or not, and counts its probes.</summary>
internal sealed class FakeWebProbe : IWebProbe
{
    /// <summary>
    /// Read at each probe, so a change affects the next probe and not a result already given.
    /// </summary>
    public bool online = true;
    public int probes;

    public WebProbeOperation Probe(float timeoutSeconds)
    {
        probes++;
        // The operation is already complete when returned, so the timeout plays no part and a test
        // waits only for the interval.
        return WebProbeOperation.FromResult(online
            ? new WebProbeResult(WebProbeOutcome.Success, 200, "")
            : new WebProbeResult(WebProbeOutcome.NoConnection, 0, "offline"));
    }
}

public sealed class InternetCheckTests : IDisposable
{
    private const string DialogKey = "TestWindows/NoInternet";

    private readonly WindowFactoryWorld _w = new();
    /// <summary>
    /// Starts offline, so the first probe fails unless a test changes it.
    /// </summary>
    private readonly FakeWebProbe _probe = new() { online = false };
    private readonly GameCoreSettings _settings;
    private readonly DiContainer _c;
    private TransitionOverlayManager? _manager;

    public InternetCheckTests()
    {
        // Resource registrations are static, so the settings are registered only once and must be
        // there before def is read.
        if (!Resources.Exists(Settings<GameCoreSettings>.resourcePath))
            Resources.Register(Settings<GameCoreSettings>.resourcePath, () => new GameCoreSettings());
        _settings = GameCoreSettings.def!;
        _settings.internetConnectionCheck.enable.SetRuntimeValue(true);
        // The waits in the tests build on these 10 s: 10.1 s is just past the first probe.
        _settings.internetConnectionCheck.interval.SetRuntimeValue(10);
        if (!Resources.Exists(DialogKey)) Resources.Register(DialogKey, DialogTemplate);
        _c = _w.World.Container.CreateSubContainer();
        _c.Bind<IWebProbe>().FromInstance(_probe);
        _c.Bind<InternetConnectionCheckController>().AsSingle();
    }

    public void Dispose()
    {
        // The settings object can outlive this test, so the check is switched off and the overlay
        // prefab removed for the tests that follow.
        _settings.internetConnectionCheck.enable.SetRuntimeValue(false);
        _settings.transitionOverlay.overlayPrefab = null;
        _w.Dispose();
    }

    private static GameObject DialogTemplate()
    {
        var root = WindowFactoryWorld.DialogTemplate();
        // Swaps the test dialog for the real one on the same objects. The removal is immediate, so
        // the template never carries both dialog components when it is copied.
        EngineObject.DestroyImmediate(root.GetComponent<TestDialog>()!);
        var d = root.AddComponent<NoInternetUIDialog>();
        d._overlay = root.Transform.Find("Overlay")!.GetComponent<Image>()!;
        d._dialog = root.Transform.Find("Panel")!.GetComponent<CanvasGroup>()!;
        d._txtCaption = d._dialog.Transform.Find("Caption")!.GetComponent<Text>()!;
        d._btnRefresh = new GameObject("Refresh", d._dialog.Transform).AddComponent<Button>();
        d._spinner = new GameObject("Spinner", d._dialog.Transform);
        return root;
    }

    private InternetConnectionCheckController Check()
    {
        // The binding is single, so the dialog controller later receives this same instance.
        // Initialize starts the interval.
        var check = _c.Resolve<InternetConnectionCheckController>();
        check.Initialize();
        return check;
    }

    /// <summary>The scene's dialog controller, with the window in the catalogue unless <paramref name="withWindow"/> is false.</summary>
    private NoInternetDialogController Dialogs(bool withWindow = true, bool overlayShown = false, bool withManager = true)
    {
        // Here the overlay manager is not bound at all, and the dialog controller has to do
        // without it. The window is always put in the catalogue, so withWindow and overlayShown
        // have no effect in this branch.
        if (!withManager)
        {
            _w.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = NoInternetDialogController.WindowId, prefabRef = new AssetReference(DialogKey) });
            _c.Bind<UIWindowFactory>().FromInstance(_w.Factory);
            _c.Bind<NoInternetDialogController>().AsSingle();
            return _c.Resolve<NoInternetDialogController>();
        }
        // Without this entry the factory cannot make the dialog, which is how a test provokes a
        // failed creation.
        if (withWindow) _w.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = NoInternetDialogController.WindowId, prefabRef = new AssetReference(DialogKey) });
        _settings.transitionOverlay.overlayPrefab = TransitionOverlaysTests.BlackoutTemplate();
        var go = new GameObject("TransitionOverlayManager");
        // Inactive until its containers are set and it is injected, so the manager does not wake
        // half wired.
        go.SetActive(false);
        _manager = go.AddComponent<TransitionOverlayManager>();
        _manager._container = new GameObject("Container", go.Transform).Transform;
        _manager._belowContainer = new GameObject("Below", go.Transform).Transform;
        _c.InjectGameObject(go);
        go.SetActive(true);
        // The overlay has to show before the dialog controller is resolved, so that the controller
        // meets it from its start.
        if (overlayShown) _manager.overlay.Show();
        _c.Bind<TransitionOverlayManager>().FromInstance(_manager);
        _c.Bind<UIWindowFactory>().FromInstance(_w.Factory);
        _c.Bind<NoInternetDialogController>().AsSingle();
        return _c.Resolve<NoInternetDialogController>();
    }

    private void Real(float seconds) => _w.World.Seconds(seconds);

    [Fact]
    public void The_probe_starts_one_interval_after_initialisation_and_repeats_at_the_interval()
    {
        var check = Check();
        int errors = 0, successes = 0;
        check.onError.On(() => errors++);
        check.onSuccess.On(() => successes++);
        Real(9.9f);
        // Before the first probe the connection counts as present, although the fake is offline.
        Assert.Equal((0, true), (_probe.probes, check.hasConnection));
        Real(0.2f);
        Assert.Equal((1, false, 1), (_probe.probes, check.hasConnection, errors));
        _probe.online = true;
        // 9.9 + 0.2 + 10 = 20.1 s, just past the second probe.
        Real(10f);
        Assert.Equal((2, true, 1), (_probe.probes, check.hasConnection, successes));
        check.Stop();
        Real(30f);
        Assert.Equal(2, _probe.probes);
    }

    [Fact]
    public void With_the_check_off_no_probe_runs_and_the_connection_counts_as_there()
    {
        // Overrides the constructor's setting, and must come before Initialize, which starts the
        // check.
        _settings.internetConnectionCheck.enable.SetRuntimeValue(false);
        var check = Check();
        Real(40f);
        Assert.Equal((0, true), (_probe.probes, check.hasConnection));
    }

    [Fact]
    public void A_failed_probe_pauses_the_game_only_once_the_dialog_exists_and_a_success_resumes_it()
    {
        var check = Check();
        Real(10.1f);
        var dialogs = Dialogs();
        // The connection is already lost, but the dialog takes some frames to make. A pause before
        // that would stop the game with nothing on screen to explain it.
        Assert.False(_w.Pause.paused, "the game is not paused before the dialog exists");
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 20), "the no-internet dialog was made");
        Assert.True(_w.Pause.paused);
        Real(0.5f);
        Assert.True(dialogs.dialog!.GameObject.ActiveSelf);

        _probe.online = true;
        // A wait of one full interval takes in the next probe, wherever in the interval the test
        // stands.
        Real(10f);
        Assert.Null(dialogs.dialog);
        // The pause and the time scale get a further 1.1 s to return to normal after the dialog
        // has gone.
        Real(1.1f);
        Assert.Equal((false, 1f), (_w.Pause.paused, Time.TimeScale));

        _probe.online = false;
        Real(10f);
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 20), "a later failure opens the dialog again");
        Assert.True(_w.Pause.paused);
    }

    [Fact]
    public void Without_a_transition_overlay_the_dialog_opens_under_the_window_container()
    {
        Check();
        Real(10.1f);
        var dialogs = Dialogs(withManager: false);
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 20), "the no-internet dialog was made");
        // With no overlay manager to supply a parent, the dialog falls back to the normal window
        // container.
        Assert.Same(_w.WindowContainer.Transform, dialogs.dialog!.Transform.Parent);
        Assert.True(_w.Pause.paused);
    }

    [Fact]
    public void The_end_of_the_scene_releases_the_pause_the_dialog_holds()
    {
        Check();
        Real(10.1f);
        var dialogs = Dialogs();
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 20), "the no-internet dialog was made");
        // The dialog is still open and the probe still offline, so only Dispose can release the
        // pause here.
        dialogs.Dispose();
        Real(1.1f);
        Assert.Equal((false, 1f), (_w.Pause.paused, Time.TimeScale));
    }

    [Fact]
    public void A_dialog_that_cannot_be_made_leaves_the_game_running_and_the_next_failure_tries_again()
    {
        var check = Check();
        Real(10.1f);
        var dialogs = Dialogs(withWindow: false);
        Real(0.5f);
        Assert.Null(dialogs.dialog);
        // A pause kept after a failed creation could not be ended by the player, as there is no
        // dialog.
        Assert.False(_w.Pause.paused);
        Assert.Equal(1f, Time.TimeScale);

        _w.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = NoInternetDialogController.WindowId, prefabRef = new AssetReference(DialogKey) });
        // Adding the window does not open it by itself. The next failed probe makes the new
        // attempt.
        Real(10f);
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 20), "the next failed probe made the dialog");
        Assert.True(_w.Pause.paused);
    }

    /// <summary>
    /// The delay grows by 0.75 s a press up to 3 s: one press gives 0.75, three give 2.25, and five
    /// would give 3.75 but stop at 3.
    /// </summary>
    [Theory]
    // refresh presses, seconds until the probe runs again after the last press
    [InlineData(1, 0.75f)]
    [InlineData(3, 2.25f)]
    [InlineData(5, 3f)]
    public void Refresh_presses_probe_again_after_a_growing_delay_with_the_spinner_meanwhile(int presses, float delay)
    {
        var check = Check();
        Real(10.1f);
        var dialogs = Dialogs();
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 20), "the no-internet dialog was made");
        var dialog = dialogs.dialog!;
        // Stops the periodic probes, so that any further probe comes from a refresh press.
        check.Stop();
        for (int i = 1; i < presses; i++)
        {
            dialog.btnRefresh.OnClick.Invoke();
            // Each press schedules its own probe; let the earlier ones run out.
            Real(3.1f);
        }
        dialog.btnRefresh.OnClick.Invoke();
        Assert.True(dialog._spinner.ActiveSelf);
        // Counted after the press, so the two checks 0.1 s before and 0.05 s after the delay
        // enclose the moment of the new probe.
        int before = _probe.probes;
        Real(delay - 0.1f);
        Assert.Equal(before, _probe.probes);
        Real(0.15f);
        Assert.True(_probe.probes > before, "the delayed refresh probed again");
        Assert.False(dialog._spinner.ActiveSelf);
    }

    [Fact]
    public void While_a_transition_overlay_shows_the_dialog_waits_for_it_to_hide()
    {
        var check = Check();
        Real(10.1f);
        var dialogs = Dialogs(overlayShown: true);
        // Other tests get their dialog within 20 steps, so a whole second without one shows that
        // the overlay holds it back.
        Real(1f);
        Assert.Null(dialogs.dialog);
        Assert.False(_w.Pause.paused);
        _manager!.overlay.Hide();
        // Allows 200 steps instead of 20, as the overlay first has to finish hiding.
        Assert.True(_w.World.Host.StepUntil(() => dialogs.dialog is not null, 200), "the dialog came once the overlay hid");
    }
}
