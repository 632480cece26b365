using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.Single;

/// <summary>
/// Interstitial rules: ads started, not paused by a holder, the cooldown on unscaled time (restarted by every
/// accepted run and every close, and by an earned reward with <c>cooldownAfterRv</c>), and a loaded ad. An
/// accepted run pauses the game, shows the break screen, runs the ad after the hold delay and hides the screen
/// after the restore delay. Every ending of a run (no break screen, the level gone during the hold, no ad started,
/// the ad closed) hides the screen if it is shown and releases the pause it took. Refusals log and return none.
/// The returned model is the same object on every run: subscribe to it for the current run only.
/// </summary>
public class InterstitialAdUnitController : AdUnitController
{
    public const string NotStartedMessage = "Ads not started";

    private readonly ActionPermissionAuditor _pausedAuditor = new();
    private readonly InterstitialResultModel _resultModel = new();
    private float _nextRunAvailableTimestamp;

    [Inject(Optional = true)] public IAdsInterstitialRunner? runner { get; private set; }

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }

    [Inject(Optional = true)] public List<InterstitialExecutor>? executors { get; private set; }

    public readonly TheSignal onPause = new();

    public readonly TheSignal onUnpause = new();

    public override bool canRun => runner is not null;

    /// <summary>The interstitial module, or a default one when the settings carry none.</summary>
    public virtual IsAdGCSModule settings =>
        GameCoreNewSettings.def is { } s && s.IsInterstitialAdModuleAdded() ? s.isAd! : s_defaults;

    private static readonly IsAdGCSModule s_defaults = new();

    /// <summary>Unscaled time from which the next run is allowed.</summary>
    public float nextRunAvailableTimestamp => _nextRunAvailableTimestamp;

    public void ResetTimestamp() => _nextRunAvailableTimestamp = Time.UnscaledTime + settings.cooldown.value;

    public void OnRVEarn(int amount) => _nextRunAvailableTimestamp = Time.UnscaledTime + settings.cooldownAfterRv.value;

    public float GetTimeToRun() => MathF.Max(_nextRunAvailableTimestamp - Time.UnscaledTime, 0f);

    public bool IsEnoughTimePassedToRun() => Time.UnscaledTime >= _nextRunAvailableTimestamp;

    public bool IsLoaded() => runner is not null && runner.IsLoaded();

    public bool IsPaused() => _pausedAuditor.count > 0;

    public void Pause(object id, bool single)
    {
        _pausedAuditor.Add(id, single);
        if (_pausedAuditor.count == 1) onPause.Dispatch();
    }

    public void Unpause(object id)
    {
        int before = _pausedAuditor.count;
        _pausedAuditor.Remove(id);
        if (before > 0 && _pausedAuditor.count == 0) onUnpause.Dispatch();
    }

    public InterstitialResultModel? TryRun(string placementName, bool force)
    {
        if (!adsController.adsStarterController.isStarted)
        {
            Log.Info(NotStartedMessage);
            return null;
        }
        if (IsPaused())
        {
            Log.Warning("Interstitial Ad is paused");
            return null;
        }
        if (runner is null)
        {
            Log.Error("Bind IAdsInterstitialRunner before running interstitial ad.");
            return null;
        }
        if (Time.UnscaledTime < _nextRunAvailableTimestamp && !force)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Isn't the time to run interstitial. Time to next run {GetTimeToRun():0} sec"));
            return null;
        }
        if (!runner.IsLoaded())
        {
            Log.Info("Interstitial ad not loaded");
            return null;
        }

        RequestGamePause();
        var run = new BreakRun(this, placementName, ShowBreakScreen(), currentLevelObject);
        _resultModel.Reset();
        Tween.DelayedCall(settings.breakOverlayScreenHoldDuration, run.OnHoldEnd, unscaled: true);
        ResetTimestamp();
        return _resultModel;
    }

    /// <summary>The level object whose end cuts a run short; the level manager's current level.</summary>
    protected virtual GameObject? currentLevelObject =>
        LevelManager.initialized && LevelManager.instance.level is { } level && level ? level.GameObject : null;

    /// <summary>The overlay screens of the current scene, taken from the level manager's scene context.</summary>
    protected virtual OverlayScreenController? ResolveOverlayScreens()
    {
        if (!LevelManager.initialized) return null;
        var context = LevelManager.instance.sceneContext;
        return context ? context!.Container.TryResolve<OverlayScreenController>() : null;
    }

    protected override void InitializeInternal()
    {
        if (runner is not null)
        {
            runner.onOpen.On(RequestGamePause);
            runner.onClose.On(RequestGameResume);
            runner.onClose.On(ResetTimestamp);
        }
        ResetTimestamp();
    }

    protected override void StartInternal(Level level)
    {
        if (adsController.savedLevelNum + 1 >= settings.startsFromLevel.value && executors is not null)
            foreach (var executor in executors) executor.Start(level.hub);
        rvRunner?.onEarn.On(OnRVEarn, true);
    }

    protected override void DisposeInternal()
    {
        if (runner is not null)
        {
            runner.onOpen.Off(RequestGamePause);
            runner.onClose.Off(RequestGameResume);
            runner.onClose.Off(ResetTimestamp);
        }
        rvRunner?.onEarn.Off(OnRVEarn);
        if (executors is not null)
            foreach (var executor in executors) executor.Dispose();
    }

    private InterstitialOverlayScreen? ShowBreakScreen()
    {
        var template = settings.breakOverlayScreen;
        if (!template) return null;
        var screens = ResolveOverlayScreens();
        if (screens is null) return null;
        var screen = screens.Request<InterstitialOverlayScreen>(template);
        if (!screen) return null;
        screen!.ShowContent(true);
        screen.Show();
        return screen;
    }

    /// <summary>One accepted run, from the pause to the release; <see cref="End"/> runs once whichever way it ends.</summary>
    private sealed class BreakRun(InterstitialAdUnitController owner, string placement, InterstitialOverlayScreen? screen, GameObject? level)
    {
        private readonly bool _hadLevel = level is not null;
        private bool _ended;

        public void OnHoldEnd()
        {
            if (_hadLevel && !level)
            {
                End();
                return;
            }
            var model = owner.runner?.TryRun(placement);
            if (model is null)
            {
                End();
                return;
            }
            owner._resultModel.Listen(model);
            model.onClose.Once(OnAdClose);
        }

        private void OnAdClose()
        {
            if (screen) screen!.ShowContent(false);
            Tween.DelayedCall(owner.settings.breakOverlayScreenRestoreDuration, End, unscaled: true);
        }

        private void End()
        {
            if (_ended) return;
            _ended = true;
            if (screen) screen!.Hide();
            owner.ReleasePause();
        }
    }
}
