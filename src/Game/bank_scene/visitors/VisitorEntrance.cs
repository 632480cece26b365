using Engine.Physics;
using Engine.Reactive;
using Engine.Tweening;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSignals;
using R3;

namespace GameCore.GameScene.Components.VisitorEntrances;

/// <summary>
/// A way into the bank whose doors open for visitors. Every <see cref="Open"/> is a request and the doors close only
/// when as many <see cref="Close"/>s came, so overlapping visitors hold them open. With <see cref="_autoOpen"/> a
/// visitor entering any of <see cref="_openSensors"/> opens; with <see cref="_autoClose"/> each open (re)starts one
/// timer of <see cref="_closeDelay"/> seconds of unscaled time (a running timer's request is folded into the new one),
/// so the doors close that long after the last visitor. The sensor subscriptions end with the entrance.
/// The scene sets <see cref="_openSensors"/> (trigger colliders the visitors' bodies enter), <see cref="_closeDelay"/>
/// and the two switches; the entrance needs the scene's injection for its sensors to be watched.
/// Decide: <see cref="isOpen"/> stays true while requests remain, since the doors are still open then.
/// </summary>
public abstract class VisitorEntrance : InjCoreBehaviour
{
    public const string AutoCloseSuffix = "AutoClose";

    public bool _autoOpen = true;
    public List<Collider> _openSensors = [];
    public bool _autoClose = true;
    public float _closeDelay = 1f;

    private string _autoCloseId = "";
    private readonly List<IDisposable> _subscriptions = [];
    private Action? _close;
    private Action? _dispatchOpenComplete;
    private Action? _dispatchCloseComplete;

    public bool isOpen { get; private set; }

    public int openDoorRequests { get; private set; }

    public TheSignal onOpenComplete { get; } = new();
    public TheSignal onCloseComplete { get; } = new();

    public bool IsAutoOpen() => _autoOpen;

    public bool IsAutoClose() => _autoClose;

    public override void Construct()
    {
        base.Construct();
        _autoCloseId = GameObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) + AutoCloseSuffix;
        if (!_autoOpen) return;
        foreach (var sensor in _openSensors)
        {
            if (!sensor) continue;
            _subscriptions.Add(sensor.OnTriggerEnterAsObservable()
                .Select(static c => c.GetComponent<VisitorCharacterView>() ?? c.GetComponentInParent<VisitorCharacterView>())
                .Where(static v => v is not null)
                .Subscribe(_ => Open()));
        }
    }

    public void Open()
    {
        isOpen = true;
        openDoorRequests++;
        if (openDoorRequests == 1) OpenInternal(_dispatchOpenComplete ??= () => onOpenComplete.Dispatch());
        if (!_autoClose) return;
        if (Tween.IsTweening(_autoCloseId))
        {
            openDoorRequests--;
            Tween.Kill(_autoCloseId);
        }
        Tween.DelayedCall(_closeDelay, _close ??= Close, true).SetId(_autoCloseId).SetLink(GameObject);
    }

    public void Close()
    {
        Tween.Kill(_autoCloseId);
        openDoorRequests--;
        if (openDoorRequests > 0) return;
        openDoorRequests = 0;
        isOpen = false;
        CloseInternal(_dispatchCloseComplete ??= () => onCloseComplete.Dispatch());
    }

    protected abstract void OpenInternal(Action onComplete);

    protected abstract void CloseInternal(Action onComplete);

    protected override void OnDestroy()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        _subscriptions.Clear();
        base.OnDestroy();
    }
}
