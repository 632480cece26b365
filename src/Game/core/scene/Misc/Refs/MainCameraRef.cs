using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;

namespace QueltCore.Game.Misc.Refs;

/// <summary>
/// Stable handle to the main camera and the virtual-camera brain beside it, each looked up on first use (a
/// destroyed one is looked up again). At start the brain gets the configured update method. A brain of another
/// make is reached through <see cref="cameraBrain"/>: the language has no implicit conversion to an interface; the
/// engine's own brain is <see cref="brain"/>.
/// </summary>
public class MainCameraRef : Behaviour
{
    internal CameraBrainUpdateMethod _cameraBrainUpdateMethod = CameraBrainUpdateMethod.LateUpdate;
    private Camera? _cameraCached;
    private ICameraBrain? _cameraBrainCached;
    private CameraBrain? _brainCached;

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

    /// <summary>The engine's virtual-camera brain on the main camera, or none.</summary>
    public CameraBrain? brain
    {
        get
        {
            if (!_brainCached) _brainCached = GetComponent<CameraBrain>();
            return _brainCached ? _brainCached : null;
        }
    }

    protected override void Start()
    {
        if (cameraBrain is { } other) other.UpdateMethod = _cameraBrainUpdateMethod;
        if (brain is { } own)
            own.UpdateMethod = _cameraBrainUpdateMethod switch
            {
                CameraBrainUpdateMethod.FixedUpdate => BrainUpdateMethod.FixedUpdate,
                CameraBrainUpdateMethod.SmartUpdate => BrainUpdateMethod.SmartUpdate,
                _ => BrainUpdateMethod.LateUpdate,
            };
    }

    public static implicit operator Camera(MainCameraRef reference) => reference.camera;
}
