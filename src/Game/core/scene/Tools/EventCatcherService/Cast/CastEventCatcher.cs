using System.Numerics;
using Engine.Events;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using QueltCore.Game.Misc.Refs;
using QueltSignals.Api;

namespace QueltCore.Game.Tools.EventCatcherService.Cast;

/// <summary>
/// Casts into the 3D scene from the main camera through the point the event catcher was touched at, on press,
/// drag or release, and reports what it hits. The all-hits forms share one buffer of 20 hits: a callback must
/// copy what it keeps. Forms without a layer mask use every layer except the one ray casts ignore.
/// </summary>
public abstract class CastEventCatcher
{
    public const int DefaultLayerMask = -5;
    public const int BufferSize = 20;

    public delegate void CastCallback(RaycastHit hit);

    public delegate void CastAllCallback(RaycastHit[] results, int size);

    [Inject] public MainCameraRef mainCameraRef = null!;
    [Inject] public EventCatcher eventCatcher = null!;

    protected readonly RaycastHit[] _results = new RaycastHit[BufferSize];

    public abstract void CastRay(PointerEventData data, float rayLength, int layerMask, CastCallback callback);

    public abstract void CastRayAll(PointerEventData data, float rayLength, int layerMask, CastAllCallback callback);

    public ISignalCallback OnDown(float rayLength, int layerMask, CastCallback callback) => Subscribe(eventCatcher.onDown, rayLength, layerMask, callback);
    public ISignalCallback OnDown(float rayLength, CastCallback callback) => OnDown(rayLength, DefaultLayerMask, callback);
    public ISignalCallback OnDown(float rayLength, int layerMask, CastAllCallback callback) => Subscribe(eventCatcher.onDown, rayLength, layerMask, callback);
    public ISignalCallback OnDown(float rayLength, CastAllCallback callback) => OnDown(rayLength, DefaultLayerMask, callback);

    public ISignalCallback OnDrag(float rayLength, int layerMask, CastCallback callback) => Subscribe(eventCatcher.onDrag, rayLength, layerMask, callback);
    public ISignalCallback OnDrag(float rayLength, CastCallback callback) => OnDrag(rayLength, DefaultLayerMask, callback);
    public ISignalCallback OnDrag(float rayLength, int layerMask, CastAllCallback callback) => Subscribe(eventCatcher.onDrag, rayLength, layerMask, callback);
    public ISignalCallback OnDrag(float rayLength, CastAllCallback callback) => OnDrag(rayLength, DefaultLayerMask, callback);

    public ISignalCallback OnUp(float rayLength, int layerMask, CastCallback callback) => Subscribe(eventCatcher.onUp, rayLength, layerMask, callback);
    public ISignalCallback OnUp(float rayLength, CastCallback callback) => OnUp(rayLength, DefaultLayerMask, callback);
    public ISignalCallback OnUp(float rayLength, int layerMask, CastAllCallback callback) => Subscribe(eventCatcher.onUp, rayLength, layerMask, callback);
    public ISignalCallback OnUp(float rayLength, CastAllCallback callback) => OnUp(rayLength, DefaultLayerMask, callback);

    /// <summary>The ray from the main camera through the pointer's screen position.</summary>
    protected Ray PointerRay(PointerEventData data) => mainCameraRef.camera.ScreenPointToRay(new Vector3(data.Position, 0f));

    private ISignalCallback Subscribe(EventCatcher.EventSignal signal, float rayLength, int layerMask, CastCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return signal.On(data => CastRay(data, rayLength, layerMask, callback));
    }

    private ISignalCallback Subscribe(EventCatcher.EventSignal signal, float rayLength, int layerMask, CastAllCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return signal.On(data => CastRayAll(data, rayLength, layerMask, callback));
    }
}
