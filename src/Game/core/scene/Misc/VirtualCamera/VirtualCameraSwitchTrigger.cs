using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Physics;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Core;
using QueltCore.Game.DataConfigs;
using VCam = Engine.Cameras.VirtualCamera;

namespace QueltCore.Game.Misc.VirtualCamera;

/// <summary>
/// A region whose trigger collider switches the view to the region's camera when a camera user (tagged
/// "VirtualCameraSwitchUser", with <see cref="IVirtualCameraSwitchUser"/> on itself or an ancestor) enters, and,
/// with <see cref="_onExitSwitchToMain"/>, back to the main camera when that user leaves. One user at a time.
/// Occupied regions of a class are counted in one auditor for the whole run: only the first entered switches and
/// only leaving the last switches back. A trigger disabled when injected stays inert.
/// Decide: a destroyed trigger leaves its class's count (a scene unload raises no exits), so the regions of the
/// next scene switch again.
/// </summary>
[RequireComponent(typeof(Collider))]
public class VirtualCameraSwitchTrigger : InjCoreBehaviour
{
    public const string UserTag = "VirtualCameraSwitchUser";

    private static readonly ActionPermissionAuditor s_enterAuditor = new();

    public VirtualCameraIdDataConfig? _idConfig;
    public bool _onExitSwitchToMain;

    [Inject] public VirtualCameraController virtualCameraController = null!;

    private Collider? _colliderCached;
    private bool _subscribed;
    private int _held;
    protected VCam? _vCam;
    private IVirtualCameraSwitchUser? _user;

    public string? id => _idConfig?.id;

    public Collider collider
    {
        get
        {
            if (!_colliderCached) _colliderCached = GetComponent<Collider>();
            return _colliderCached!;
        }
    }

    /// <summary>The auditor shared by every trigger of this class.</summary>
    protected virtual ActionPermissionAuditor enterAuditor => s_enterAuditor;

    [Inject]
    public void Construct(List<VirtualCameraLink> virtualCameraLinks)
    {
        if (!Enabled) return;
        VirtualCameraLink? found = null;
        foreach (var link in virtualCameraLinks)
        {
            if (!string.Equals(link.id, id, StringComparison.Ordinal)) continue;
            found = link;
            break;
        }
        if (found is null)
        {
            Log.Error("Didn't find virtual camera link with id " + id);
            return;
        }
        _vCam = found.virtualCamera;
        collider.TriggerEntered += OnEnter;
        if (_onExitSwitchToMain) collider.TriggerExited += OnExit;
        _subscribed = true;
    }

    protected virtual void SetActiveCamera()
    {
        if (Enter() == 1) virtualCameraController.SetActive(_vCam);
    }

    protected virtual void SetActiveMainCamera()
    {
        if (Leave() == 0) virtualCameraController.SetActiveMain();
    }

    /// <summary>Counts this region as occupied; the class's count after it.</summary>
    protected int Enter()
    {
        enterAuditor.Add(this, false);
        _held++;
        return enterAuditor.count;
    }

    /// <summary>Counts this region as left; the class's count after it.</summary>
    protected int Leave()
    {
        enterAuditor.Remove(this, false);
        if (_held > 0) _held--;
        return enterAuditor.count;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _colliderCached)
        {
            _colliderCached!.TriggerEntered -= OnEnter;
            _colliderCached.TriggerExited -= OnExit;
        }
        for (; _held > 0; _held--) enterAuditor.Remove(this, false);
        base.OnDestroy();
    }

    private void OnEnter(Collider other)
    {
        if (_user is not null || !other.GameObject.CompareTag(UserTag)) return;
        var user = other.GetComponentInParent<IVirtualCameraSwitchUser>();
        if (user is null) return;
        _user = user;
        SetActiveCamera();
    }

    private void OnExit(Collider other)
    {
        if (_user is null || !other.GameObject.CompareTag(UserTag)) return;
        var user = other.GetComponentInParent<IVirtualCameraSwitchUser>();
        if (user is null || !ReferenceEquals(user, _user)) return;
        _user = null;
        SetActiveMainCamera();
    }
}
