using Engine.Animation;
using Engine.Cameras;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltSignals;

namespace QueltCore.Game.Controllers.VCamControllers;

/// <summary>
/// The scene's virtual cameras by id, with one of them kept active (a camera is live while its object is active).
/// "Main" is the main camera unless a temporary main is set. Every change of the live camera, whoever made it, is
/// announced by <see cref="onCameraSwitchStart"/> at once and <see cref="onCameraSwitchComplete"/> after the
/// brain's blend, in real time (at once for a cut); pending completes are never cancelled, so each switch gets
/// its own. A timed show returns to the previous camera after delay + duration seconds of real time unless
/// another switch comes first. Delayed calls end with the main camera's object. A scene without a main camera
/// reference (so without a brain) still switches cameras but announces no switch start or complete.
/// Decide: at construction the active camera's object is switched on and every other registered camera's off, so
/// exactly one is live from the start. Decide: <see cref="SetActive(VirtualCamera?)"/> with no camera (an unknown
/// id, already logged) changes nothing rather than leaving the scene without a live camera.
/// </summary>
public class VirtualCameraController : InSceneController
{
    public const string MainId = "Main";

    public static readonly int BlendId = Animator.StringToHash("VirtualCameraControllerBlendId");
    public static readonly int ActivateId = Animator.StringToHash("VirtualCameraControllerActivateId");

    // Boxed once: tween ids are objects, and the ids are used on every switch.
    private static readonly object s_blendId = BlendId;
    private static readonly object s_activateId = ActivateId;

    [Inject(Optional = true)] public MainCameraRef? mainCameraRef;

    private readonly Dictionary<string, VirtualCamera> _virtualCameras = new(StringComparer.Ordinal);
    private VirtualCamera? _main;
    private object? _tempMainSetter;
    private VirtualCamera? _tempMain;
    private CameraBrain? _brain;

    public TheSignal onCameraSwitchStart { get; } = new();
    public TheSignal onCameraSwitchComplete { get; } = new();
    public TheSignal onMainCameraActive { get; } = new();

    public VirtualCamera? activeVCam { get; private set; }

    public VirtualCamera? main
    {
        get
        {
            if (_tempMain) return _tempMain;
            if (!_main) _main = Get(MainId);
            return _main;
        }
    }

    public bool isMainActive => activeVCam != null && (ReferenceEquals(activeVCam, main) || ReferenceEquals(activeVCam, _main));

    [Inject]
    public void Construct(List<VirtualCameraLink> virtualCameraIds)
    {
        foreach (var link in virtualCameraIds) Add(link.id ?? "", link.virtualCamera);
        if (!activeVCam) activeVCam = main;
        if (activeVCam)
        {
            foreach (var cam in _virtualCameras.Values)
                if (cam && !ReferenceEquals(cam, activeVCam)) cam.GameObject.SetActive(false);
            activeVCam!.GameObject.SetActive(true);
        }
        _brain = mainCameraRef ? mainCameraRef!.brain : null;
        if (_brain) _brain!.ActivatedCamera += OnCameraActivated;
    }

    public override void Dispose()
    {
        if (_brain) _brain!.ActivatedCamera -= OnCameraActivated;
        base.Dispose();
    }

    public VirtualCamera? Get(string vCamId)
    {
        if (_virtualCameras.TryGetValue(vCamId, out var cam) && cam) return cam;
        Log.Error("Does not contain virtual camera with id " + vCamId);
        return null;
    }

    public void Add(string id, VirtualCamera virtualCamera)
    {
        if (_virtualCameras.ContainsKey(id))
        {
            Log.Error("Already have virtual camera with such id: " + id);
            return;
        }
        _virtualCameras.Add(id, virtualCamera);
    }

    public void Remove(string id)
    {
        if (Get(id)) _virtualCameras.Remove(id);
    }

    public void SetFollow(Transform follow, string[] vCamIds)
    {
        foreach (var id in vCamIds)
            if (Get(id) is { } cam) cam.SetFollow(follow);
    }

    public void SetActive(string vCamId) => SetActive(Get(vCamId));

    public void SetActive(VirtualCamera? vCam)
    {
        if (!vCam || ReferenceEquals(vCam, activeVCam)) return;
        Tween.Kill(s_activateId);
        var previous = activeVCam;
        if (previous) previous!.GameObject.SetActive(false);
        activeVCam = vCam;
        vCam!.GameObject.SetActive(true);
        if (isMainActive) onMainCameraActive.Dispatch();
        hub.Get<QCSgnl.VirtualCameraSignals.Switch>().Dispatch(previous ? previous : null, vCam);
    }

    /// <summary>Shows <paramref name="vCam"/> now and goes back to the camera active before after <paramref name="delay"/> + <paramref name="duration"/> real seconds.</summary>
    public void SetActive(VirtualCamera? vCam, float duration, float delay)
    {
        var previous = activeVCam;
        SetActive(vCam);
        Tween.Kill(s_activateId);
        Delayed(delay + duration, () => SetActive(previous), s_activateId);
    }

    public void SetActiveMain() => SetActive(main);

    public void TryActivateMain()
    {
        if (isMainActive && main) main!.GameObject.SetActive(true);
    }

    public void SetTempMain(VirtualCamera vCam, object setter)
    {
        _tempMainSetter = setter;
        _tempMain = vCam;
        if (!_main) _main = Get(MainId);
        if (_main) _main!.GameObject.SetActive(false);
        TryActivateMain();
    }

    public void ResetTempMain(VirtualCamera tempVCam, object setter)
    {
        if (!ReferenceEquals(_tempMain, tempVCam) || !Equals(setter, _tempMainSetter)) return;
        if (ReferenceEquals(activeVCam, _tempMain)) activeVCam = _main;
        _tempMain = null;
        _tempMainSetter = null;
        TryActivateMain();
    }

    private void OnCameraActivated(VirtualCamera live, VirtualCamera? previous)
    {
        onCameraSwitchStart.Dispatch();
        float blend = _brain ? _brain!.ActiveBlendDuration : 0f;
        if (blend > 0f)
            Delayed(blend, onCameraSwitchComplete.Dispatch, s_blendId);
        else
            onCameraSwitchComplete.Dispatch();
    }

    private void Delayed(float seconds, Action call, object id)
    {
        var tween = Tween.DelayedCall(seconds, call, unscaled: true).SetId(id);
        if (mainCameraRef) tween.SetLink(mainCameraRef!.GameObject);
    }
}
