using Engine.Core;
using Engine.Rendering;

namespace QueltCore.Game.Misc.Refs;

/// <summary>
/// Stable handle to the main camera and the virtual-camera brain beside it, each looked up on first use (a
/// destroyed one is looked up again). At start the brain gets the configured update method. The brain is reached
/// through <see cref="cameraBrain"/> only: the language has no implicit conversion to an interface.
/// </summary>
public class MainCameraRef : Behaviour
{
    internal CameraBrainUpdateMethod _cameraBrainUpdateMethod = CameraBrainUpdateMethod.LateUpdate;
    private Camera? _cameraCached;
    private ICameraBrain? _cameraBrainCached;

    public Camera camera
    {
        get
        {
            if (!_cameraCached) _cameraCached = GetComponent<Camera>();
            return _cameraCached!;
        }
    }

    public ICameraBrain? cameraBrain
    {
        get
        {
            if (_cameraBrainCached is null || _cameraBrainCached is EngineObject { IsAlive: false })
                _cameraBrainCached = GetComponent<ICameraBrain>();
            return _cameraBrainCached;
        }
    }

    protected override void Start()
    {
        if (cameraBrain is { } brain) brain.UpdateMethod = _cameraBrainUpdateMethod;
    }

    public static implicit operator Camera(MainCameraRef reference) => reference.camera;
}
