using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Misc;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;

namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>
/// Attention camera shots: stops the main character, swings an attention camera slowly around an object (which may
/// pop, pulse or throw confetti) and returns to the main camera on <see cref="OnAnimationComplete"/>. The rotation
/// shots (<c>Animate</c>) leave the end to the caller; the pulse shots end themselves after their third pulse.
/// Cameras come from a pool of the scene's attention cameras, taken in order and refilled with all of them once
/// empty; a pool camera is given back only by the pulse shots. A shot requested while a camera other than the main
/// one is live waits in a queue, and each return to the main camera starts one queued shot.
/// Movement: one block on the main character (this controller as holder, joystick released) is held from the first
/// requested shot until the last one ends, so a queued shot never plays while the character can walk.
/// Times: start delays and the 300 ms angle restore are delayed calls in unscaled time tagged with the controller
/// (so they run at a paused time scale, on the main thread, and end with it); the swing is a scaled tween tagged
/// with its camera. A camera's local Euler angles are put back 300 ms after the switch away
/// from it completes, unless a new shot took it meanwhile (that shot then starts from, and later restores, the
/// angles from before the first). The scene must give: a main virtual camera with a brain (the swing starts on the
/// camera controller's switch complete), attention cameras each with a <see cref="FramingBody"/>, and the effect
/// stack holding the confetti effect. Main thread only.
/// </summary>
public class ActionAttentionAnimationController : ControllerInternal
{
    public const int RestoreAnglesDelayMs = 300;
    public const float PulseScale = 1.15f;
    public const float PulseDuration = 0.5f;
    public const int PulseLoops = 3;
    public const float ScaleUpDuration = 0.5f;
    public const float ShotStartAngle = 6f;
    public const float ShotEndAngle = -6f;
    public const float ShotDuration = 5f;

    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject] public VirtualCameraController virtualCameraController = null!;
    [Inject] public List<VirtualCamera> payAttentionVirtualCameras = [];
    [Inject] public VfxStack vfxStack = null!;

    private readonly Queue<Action> _queue = new();
    private readonly List<VirtualCamera> _freeCameras = new();
    // Cameras whose angles are still to be put back, with the angles from before their shot.
    private readonly Dictionary<VirtualCamera, Vector3> _pendingRestores = new();
    private VirtualCamera? _activeVCam;
    private Vector3 _activeVCamOriginAngles;
    private int _shotsInProgress;

    /// <summary>The camera of the shot in progress, or none.</summary>
    public VirtualCamera? activeVCam => _activeVCam;

    /// <summary>Shots requested and not ended yet (waiting, queued or playing).</summary>
    public int shotsInProgress => _shotsInProgress;

    /// <summary>Shots waiting for the main camera.</summary>
    public int queuedCount => _queue.Count;

    public override void Construct()
    {
        virtualCameraController.onMainCameraActive.On(OnMainCameraActive);
        _freeCameras.AddRange(payAttentionVirtualCameras);
    }

    public override void Dispose()
    {
        Tween.Kill(this);
        virtualCameraController.onMainCameraActive.Off(OnMainCameraActive);
        base.Dispose();
    }

    /// <summary>A rotation shot on a pool camera following <paramref name="attentionGrabber"/>; end it with <see cref="OnAnimationComplete"/>.</summary>
    public virtual void Animate(Transform attentionGrabber, float cameraDistance, Action? onReady = null, Action? onStart = null,
        int startDelay = 0, float startAngle = ShotStartAngle, float endAngle = ShotEndAngle, float duration = ShotDuration, bool looped = false)
    {
        var camera = GetCamera();
        if (!camera) return;
        SetAttentionGrabber(camera!, attentionGrabber, cameraDistance);
        Animate(camera!, onReady, onStart, startDelay, startAngle, endAngle, duration, looped);
    }

    /// <summary>A rotation shot on <paramref name="virtualCamera"/>; end it with <see cref="OnAnimationComplete"/>.</summary>
    public virtual void Animate(VirtualCamera virtualCamera, Action? onReady = null, Action? onStart = null,
        int startDelay = 0, float startAngle = ShotStartAngle, float endAngle = ShotEndAngle, float duration = ShotDuration, bool looped = false)
    {
        Animate(() =>
        {
            onStart?.Invoke();
            AnimateCameraRotateY(virtualCamera, onReady, startAngle, endAngle, duration, looped);
        }, startDelay);
    }

    /// <summary>The grabber grows from nothing (0.5 s, out-back) and pulses three times on a pool camera, then the shot ends itself.</summary>
    public virtual void AnimateScaleUpAndPulse(Transform attentionGrabber, float cameraDistance, Action? onReady = null, Action? onStart = null,
        Action? onComplete = null, int startDelay = 0) =>
        PooledShot(ShotKind.ScaleUpAndPulse, attentionGrabber, cameraDistance, onReady, onStart, onComplete, startDelay);

    /// <summary>The grabber grows from nothing (0.5 s, out-back) and pulses three times on <paramref name="virtualCamera"/>, then the shot ends itself.</summary>
    public virtual void AnimateScaleUpAndPulse(Transform attentionGrabber, VirtualCamera virtualCamera, Action? onReady = null, Action? onStart = null,
        Action? onComplete = null, int startDelay = 0) =>
        Shot(ShotKind.ScaleUpAndPulse, attentionGrabber, virtualCamera, onReady, onStart, onComplete, startDelay);

    /// <summary>Confetti at the grabber and three pulses on a pool camera, then the shot ends itself.</summary>
    public virtual void AnimateConfettiAndPulse(Transform attentionGrabber, float cameraDistance, Action? onReady = null, Action? onStart = null,
        Action? onComplete = null, int startDelay = 0) =>
        PooledShot(ShotKind.ConfettiAndPulse, attentionGrabber, cameraDistance, onReady, onStart, onComplete, startDelay);

    /// <summary>Confetti at the grabber and three pulses on <paramref name="virtualCamera"/>, then the shot ends itself.</summary>
    public virtual void AnimateConfettiAndPulse(Transform attentionGrabber, VirtualCamera virtualCamera, Action? onReady = null, Action? onStart = null,
        Action? onComplete = null, int startDelay = 0) =>
        Shot(ShotKind.ConfettiAndPulse, attentionGrabber, virtualCamera, onReady, onStart, onComplete, startDelay);

    /// <summary>Three pulses of the grabber on a pool camera, then the shot ends itself.</summary>
    public virtual void AnimatePulse(Transform attentionGrabber, float cameraDistance, Action? onReady = null, Action? onStart = null,
        Action? onComplete = null, int startDelay = 0) =>
        PooledShot(ShotKind.Pulse, attentionGrabber, cameraDistance, onReady, onStart, onComplete, startDelay);

    /// <summary>Three pulses of the grabber on <paramref name="virtualCamera"/>, then the shot ends itself.</summary>
    public virtual void AnimatePulse(Transform attentionGrabber, VirtualCamera virtualCamera, Action? onReady = null, Action? onStart = null,
        Action? onComplete = null, int startDelay = 0) =>
        Shot(ShotKind.Pulse, attentionGrabber, virtualCamera, onReady, onStart, onComplete, startDelay);

    /// <summary>
    /// Ends the shot in progress: its swing stops, the main camera comes back (which starts the next queued shot, if
    /// any) and, when no other shot is waiting, the character may move again.
    /// </summary>
    public virtual void OnAnimationComplete()
    {
        var camera = _activeVCam;
        var angles = _activeVCamOriginAngles;
        _activeVCam = null;
        if (camera)
        {
            Tween.Kill(camera!);
            _pendingRestores[camera!] = angles;
            AfterSwitchTo(virtualCameraController.main, () => RestoreAnglesAfterSwitch(camera!));
        }
        if (_shotsInProgress > 0) _shotsInProgress--;
        virtualCameraController.SetActiveMain();
        if (_shotsInProgress == 0) interactorCharactersCollection.mainCharacterModel?.EnableMovement(this);
    }

    /// <summary>The next pool camera; the pool is refilled with every attention camera, in order, once empty.</summary>
    public VirtualCamera? GetCamera()
    {
        if (_freeCameras.Count == 0) _freeCameras.AddRange(payAttentionVirtualCameras);
        if (_freeCameras.Count == 0)
        {
            Log.Error("[ActionAttentionAnimationController] No attention virtual cameras: give the scene's attention installer at least one.");
            return null;
        }
        var camera = _freeCameras[0];
        _freeCameras.RemoveAt(0);
        return camera;
    }

    public void ReturnCamera(VirtualCamera camera)
    {
        if (!_freeCameras.Contains(camera)) _freeCameras.Add(camera);
    }

    private void PooledShot(ShotKind kind, Transform grabber, float cameraDistance, Action? onReady, Action? onStart, Action? onComplete, int startDelay)
    {
        var camera = GetCamera();
        if (!camera) return;
        Shot(kind, grabber, camera!, onReady, () =>
        {
            SetAttentionGrabber(camera!, grabber, cameraDistance);
            onStart?.Invoke();
        }, () =>
        {
            ReturnCamera(camera!);
            onComplete?.Invoke();
        }, startDelay);
    }

    private void Shot(ShotKind kind, Transform grabber, VirtualCamera camera, Action? onReady, Action? onStart, Action? onComplete, int startDelay)
    {
        Animate(() =>
        {
            onStart?.Invoke();
            if (kind == ShotKind.ScaleUpAndPulse) grabber.LocalScale = Vector3.Zero;
            AnimateCameraRotateY(camera, () =>
            {
                onReady?.Invoke();
                // The end hangs on the kill, not the completion: a grabber destroyed mid-shot must still give
                // the camera and the character back.
                Action end = () =>
                {
                    OnAnimationComplete();
                    onComplete?.Invoke();
                };
                switch (kind)
                {
                    case ShotKind.ScaleUpAndPulse:
                        grabber.TweenScale(1f, ScaleUpDuration).SetEase(Ease.OutBack).SetId(grabber).SetLink(grabber.GameObject)
                            .OnComplete(() => Pulse(grabber, end));
                        break;
                    case ShotKind.ConfettiAndPulse:
                        vfxStack.Spawn(ConfettiId(), grabber.Position);
                        Pulse(grabber, end);
                        break;
                    case ShotKind.Pulse:
                        Pulse(grabber, end);
                        break;
                    default:
                        throw new InvalidOperationException($"Unknown shot kind {kind}.");
                }
            }, ShotStartAngle, ShotEndAngle, ShotDuration, false);
        }, startDelay);
    }

    private static void Pulse(Transform grabber, Action end)
    {
        var ended = false;
        grabber.DOPulseScaleDefault(1f, PulseScale, PulseDuration).SetLoops(PulseLoops).OnKill(() =>
        {
            if (ended) return;
            ended = true;
            end();
        });
    }

    private static string ConfettiId()
    {
        var settings = IdleArcadeSettings.def;
        var vfx = settings != null ? settings.confettiVfx : null;
        return vfx ? vfx!.GameObject.Name : GCStr.ConfettiSCVFX;
    }

    private static void SetAttentionGrabber(VirtualCamera camera, Transform attentionGrabber, float cameraDistance)
    {
        camera.SetFollow(attentionGrabber);
        camera.MarkPreviousStateInvalid();
        var framing = camera.Framing;
        if (framing) framing!.CameraDistance = cameraDistance;
        else Log.Warning($"[ActionAttentionAnimationController] Attention camera {camera.GameObject.Name} has no framing body; its distance stays.");
    }

    // The start of every shot: the block first, then the delay, then now or after the other camera's shot.
    private void Animate(Action onAnimate, int startDelay)
    {
        if (_shotsInProgress++ == 0) interactorCharactersCollection.mainCharacterModel?.DisableMovement(this, true);
        if (startDelay > 0) Tween.DelayedCall(startDelay / 1000f, () => StartOrQueue(onAnimate), unscaled: true).SetId(this);
        else StartOrQueue(onAnimate);
    }

    private void StartOrQueue(Action onAnimate)
    {
        if (disposed) return;
        if (virtualCameraController.isMainActive) onAnimate();
        else _queue.Enqueue(onAnimate);
    }

    private void OnMainCameraActive()
    {
        if (_queue.Count > 0) _queue.Dequeue().Invoke();
    }

    private void AnimateCameraRotateY(VirtualCamera camera, Action? action, float startAngle, float endAngle, float duration, bool looped)
    {
        _activeVCam = camera;
        var t = camera.Transform;
        // A camera taken again before its angles came back starts from (and later restores) the older angles.
        _activeVCamOriginAngles = _pendingRestores.Remove(camera, out var older) ? older : t.LocalEulerAngles;
        var origin = _activeVCamOriginAngles;
        t.LocalEulerAngles = new Vector3(origin.X, startAngle, origin.Z);
        AfterSwitchTo(camera, () =>
        {
            var euler = t.LocalEulerAngles;
            var swing = t.TweenLocalRotate(new Vector3(euler.X, endAngle, euler.Z), duration, RotateMode.Fast)
                .SetEase(Ease.Linear).SetLink(camera.GameObject).SetId(camera);
            if (looped) swing.SetLoops(-1, LoopType.Yoyo);
            action?.Invoke();
        });
        virtualCameraController.SetActive(camera);
    }

    // The brain announces only real changes of its live camera: a camera switched off and on again within a frame
    // (a queued shot on the camera that just ended) or a scene without a brain gives no switch complete, so the
    // follow-up runs at once instead of waiting for ever.
    private void AfterSwitchTo(VirtualCamera? target, Action action)
    {
        var cameraRef = virtualCameraController.mainCameraRef;
        var brain = cameraRef ? cameraRef!.brain : null;
        if (!brain || ReferenceEquals(brain!.ActiveVirtualCamera, target)) action();
        else virtualCameraController.onCameraSwitchComplete.Once(action);
    }

    private void RestoreAnglesAfterSwitch(VirtualCamera camera)
    {
        if (ReferenceEquals(_activeVCam, camera))
        {
            _pendingRestores.Remove(camera);
            return;
        }
        Tween.DelayedCall(RestoreAnglesDelayMs / 1000f, () =>
        {
            if (disposed || ReferenceEquals(_activeVCam, camera)) return;
            if (_pendingRestores.Remove(camera, out var angles) && camera) camera.Transform.LocalEulerAngles = angles;
        }, unscaled: true).SetId(this);
    }

    private enum ShotKind { ScaleUpAndPulse, ConfettiAndPulse, Pulse }
}
