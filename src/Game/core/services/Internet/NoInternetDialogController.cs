using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Factories;
using QueltCore.Game.Views.UI.TransitionOverlays;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals.Api;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Blocks the scene with the "NoInternet" dialog while the probe fails. The game is paused from the moment the
/// dialog exists, not before: a dialog that cannot be made leaves the game running and is tried again at the
/// next failed probe. A refresh press probes again after min(presses × 0.75, 3) seconds of unscaled time and
/// shows the spinner meanwhile; a successful probe resumes the game and hides the dialog. While a transition
/// overlay shows, the dialog waits for it to hide. The end of the scene releases the pause it holds.
/// </summary>
public class NoInternetDialogController : InSceneController
{
    public const string WindowId = "NoInternet";

    private NoInternetUIDialog? _dialog;
    private ISignalCallback? _overlayHideComplete;
    private bool _creating;
    private bool _pauseHeld;
    private int _clickCount;

    [Inject] public InternetConnectionCheckController internetConnectionCheck { get; private set; } = null!;

    /// <summary>Optional: without a transition overlay the dialog never waits and goes under the window container.</summary>
    [Inject(Optional = true)] public TransitionOverlayManager? transitionOverlayManager { get; private set; }

    [Inject] public UIWindowFactory uiWindowFactory { get; private set; } = null!;

    [Inject] public PauseController pauseController { get; private set; } = null!;

    public NoInternetUIDialog? dialog => _dialog;

    public int clickCount => _clickCount;

    public override void Construct()
    {
        base.Construct();
        internetConnectionCheck.onError.On(OnError, true);
        if (internetConnectionCheck.hasConnection) return;
        RunDialogWhenOverlayHides();
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        internetConnectionCheck.onSuccess.Off(OnSuccess);
        internetConnectionCheck.onError.Off(OnError);
        EndOverlayWait();
        ReleasePause();
    }

    public void RunDialog()
    {
        EndOverlayWait();
        if (_dialog || _creating || disposed) return;
        _clickCount = 0;
        _creating = true;
        // The creation awaits asset loads: start it on the main thread's context so it resumes there.
        var context = EngineRuntime.Loop?.Context;
        if (context is not null && !ReferenceEquals(SynchronizationContext.Current, context))
            context.Post(static s => _ = ((NoInternetDialogController)s!).CreateDialog(), this);
        else
            _ = CreateDialog();
    }

    public void OnSuccess()
    {
        internetConnectionCheck.onSuccess.Off(OnSuccess);
        internetConnectionCheck.onError.On(OnError, true);
        EndOverlayWait();
        if (!_dialog) return;
        ReleasePause();
        _dialog!.Hide();
        _dialog = null;
    }

    public void OnError()
    {
        internetConnectionCheck.onError.Off(OnError);
        if (_dialog)
        {
            _dialog!.ShowSpinner(false);
            return;
        }
        EndOverlayWait();
        RunDialogWhenOverlayHides();
    }

    private void RunDialogWhenOverlayHides()
    {
        var overlay = transitionOverlayManager ? transitionOverlayManager!.overlay : null;
        if (!overlay || !overlay!.active) RunDialog();
        else _overlayHideComplete = overlay.onHideComplete.On(RunDialog);
    }

    private async Task CreateDialog()
    {
        NoInternetUIDialog created;
        try
        {
            var parent = transitionOverlayManager ? transitionOverlayManager!.belowContainer : null;
            created = parent
                ? await uiWindowFactory.Create<NoInternetUIDialog>(WindowId, parent, false)
                : await uiWindowFactory.Create<NoInternetUIDialog>(WindowId, false);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            // The failure was reported by the factory or is reported here; the next failed probe tries again.
            Log.Exception(e);
            _creating = false;
            internetConnectionCheck.onError.On(OnError, true);
            return;
        }
        _creating = false;
        if (disposed)
        {
            EngineObject.Destroy(created.GameObject);
            return;
        }
        OnDialogCreated(created);
    }

    private void OnDialogCreated(NoInternetUIDialog created)
    {
        _dialog = created;
        if (!_pauseHeld)
        {
            _pauseHeld = true;
            pauseController.Pause(this);
        }
        created.ignoreTimeScale = true;
        created.btnRefresh.OnClick.AddListener(OnRefreshClick);
        created.Show();
        internetConnectionCheck.onSuccess.On(OnSuccess, true);
    }

    private void OnRefreshClick()
    {
        if (!_dialog) return;
        _clickCount++;
        float delay = MathF.Min(_clickCount * 0.75f, 3f);
        Tween.DelayedCall(delay, RefreshNow, unscaled: true).SetLink(_dialog!.GameObject);
        _dialog.ShowSpinner(true);
    }

    private void RefreshNow()
    {
        internetConnectionCheck.Restart();
        internetConnectionCheck.onError.On(OnError, true);
    }

    private void ReleasePause()
    {
        if (!_pauseHeld) return;
        _pauseHeld = false;
        pauseController.Resume(this);
    }

    private void EndOverlayWait()
    {
        _overlayHideComplete?.Off();
        _overlayHideComplete = null;
    }
}
