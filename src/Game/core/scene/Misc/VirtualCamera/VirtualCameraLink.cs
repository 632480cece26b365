using Engine.Core;
using QueltCore.Game.DataConfigs;
using VCam = Engine.Cameras.VirtualCamera;

namespace QueltCore.Game.Misc.VirtualCamera;

/// <summary>Registers the virtual camera on its object under the id of <see cref="_idConfig"/> (none without a config).</summary>
[RequireComponent(typeof(VCam))]
public class VirtualCameraLink : Behaviour
{
    public VirtualCameraIdDataConfig? _idConfig;
    private VCam? _virtualCameraCached;

    public string? id => _idConfig?.id;

    public VCam virtualCamera
    {
        get
        {
            if (!_virtualCameraCached) _virtualCameraCached = GetComponent<VCam>();
            return _virtualCameraCached!;
        }
    }
}
