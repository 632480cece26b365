using System.Numerics;
using Engine.Injection;
using Engine.Rendering;
using QueltCore.Game.Misc.Refs;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Turns the object the way the camera faces (rotated by <see cref="_direction"/>), with the camera's up as up.
/// The camera is the injected main camera with <see cref="_injectCamera"/> (none when nothing was injected), else
/// <see cref="_camera"/>.
/// </summary>
public class Billboard : TinyBehaviourUpdate
{
    public Vector3 _direction = Vector3.UnitZ;
    public bool _injectCamera;
    public Camera? _camera;
    [Inject(Optional = true)] public MainCameraRef? _mainCameraRef;

    private Camera? Viewer
    {
        get
        {
            if (!_injectCamera) return _camera ? _camera : null;
            if (!_mainCameraRef) return null;
            var camera = _mainCameraRef!.camera;
            return camera ? camera : null;
        }
    }

    protected override void UpdateSelf(float dt)
    {
        var camera = Viewer;
        if (!camera) return;
        var view = camera!.Transform;
        Transform.LookAt(Transform.Position + Vector3.Transform(_direction, view.Rotation), view.Up);
    }
}
