using Engine.Core;
using Engine.Diagnostics;
using QueltCore.Game.Core;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltSignals;

namespace QueltCore.Game.Views.UI.TransitionOverlays;

/// <summary>
/// Owns the scene-independent transition overlay: creates it from the core settings when it wakes, hides it once
/// each running level is ready, and forwards its signals to the hub of the level that runs now (only that one).
/// </summary>
public class TransitionOverlayManager : InjCoreBehaviour
{
    public Transform? _belowContainer;
    public Transform? _container;
    public Transform? _aboveContainer;

    private SignalHub? _forwardedHub;
    private Action? _fwdShowStart;
    private Action? _fwdShowComplete;
    private Action? _fwdHideStart;
    private Action? _fwdHideComplete;
    private bool _listening;

    public TransitionOverlay overlay { get; private set; } = null!;

    public Transform? belowContainer => _belowContainer;

    public Transform? aboveContainer => _aboveContainer;

    protected override void Awake()
    {
        var template = GameCoreSettings.def?.transitionOverlay.overlayPrefab;
        if (!template)
        {
            Log.Error("Transition overlay prefab is not set");
            return;
        }
        var copy = Instantiate(template!, _container ? _container : Transform);
        overlay = copy.GetComponent<TransitionOverlay>()!;
        overlay.Initialize();
    }

    public override void Construct()
    {
        base.Construct();
        if (_listening) return;
        _listening = true;
        LevelManager.onLevelRun.On(OnLevelRun);
    }

    protected override void OnDestroy()
    {
        // The level signal is static: a manager that is gone must not hear the next level.
        LevelManager.onLevelRun.Off(OnLevelRun);
        DropForwarding();
        base.OnDestroy();
    }

    private void OnLevelRun(Level level)
    {
        if (!overlay) return;
        var levelHub = level.hub;
        levelHub.Get<QCSgnl.LevelSignals.Ready>().Once(_ => { if (overlay) overlay.Hide(); });
        DropForwarding();
        _forwardedHub = levelHub;
        _fwdShowStart = levelHub.Get<QCSgnl.ITransitionOverlaySignals.ShowStart>().Dispatch;
        _fwdShowComplete = levelHub.Get<QCSgnl.ITransitionOverlaySignals.ShowComplete>().Dispatch;
        _fwdHideStart = levelHub.Get<QCSgnl.ITransitionOverlaySignals.HideStart>().Dispatch;
        _fwdHideComplete = levelHub.Get<QCSgnl.ITransitionOverlaySignals.HideComplete>().Dispatch;
        overlay.onShowStart.On(_fwdShowStart);
        overlay.onShowComplete.On(_fwdShowComplete);
        overlay.onHideStart.On(_fwdHideStart);
        overlay.onHideComplete.On(_fwdHideComplete);
    }

    private void DropForwarding()
    {
        if (_forwardedHub is null || !overlay) return;
        overlay.onShowStart.Off(_fwdShowStart!);
        overlay.onShowComplete.Off(_fwdShowComplete!);
        overlay.onHideStart.Off(_fwdHideStart!);
        overlay.onHideComplete.Off(_fwdHideComplete!);
        _forwardedHub = null;
    }
}
