using Engine.Core;
using Engine.Rendering;

namespace QueltCore.Game.Misc.Refs;

/// <summary>
/// Stable handle to the main camera: the camera on this object, looked up on first use (a destroyed camera is
/// looked up again). The virtual camera brain joins it when the virtual camera system exists.
/// </summary>
public class MainCameraRef : Behaviour
{
    private Camera? _cameraCached;

    public Camera camera
    {
        get
        {
            if (!_cameraCached) _cameraCached = GetComponent<Camera>();
            return _cameraCached!;
        }
    }

    public static implicit operator Camera(MainCameraRef reference) => reference.camera;
}
