using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Dispatches <see cref="TinyBehaviourMessage.onEmit"/> each time the object's renderer goes from seen by some
/// camera to seen by none. Seen means its world box meets a live camera's view volume and the camera draws the
/// object's layer; the test runs once per frame after the ordinary updates. A disabled renderer is not seen.
/// </summary>
public class BecameInvisibleMessage : TinyBehaviourMessage
{
    private Renderer? _rendererCached;
    private bool _visible;

    public bool isVisible => _visible;

    private Renderer? renderer
    {
        get
        {
            if (!_rendererCached) _rendererCached = GetComponent<Renderer>();
            return _rendererCached;
        }
    }

    protected override void Start() => _visible = SeenByAnyCamera();

    protected override void LateUpdate()
    {
        bool visible = SeenByAnyCamera();
        bool became = _visible && !visible;
        _visible = visible;
        if (became) onEmit.Dispatch();
    }

    private bool SeenByAnyCamera()
    {
        var r = renderer;
        if (!r || !r!.IsActiveAndEnabled) return false;
        var bounds = r.Bounds;
        var cameras = Camera.AllCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.DrawsLayer(GameObject.Layer) && InView(camera.WorldToCameraMatrix * camera.ProjectionMatrix, bounds))
                return true;
        }
        return false;
    }

    // Row vectors: clip = world * m, inside when -w <= x, y, z <= w. A box is out when its corner furthest along
    // some plane's normal is still behind that plane.
    private static bool InView(Matrix4x4 m, Bounds bounds)
    {
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        return InFront(w + x, bounds) && InFront(w - x, bounds) && InFront(w + y, bounds) && InFront(w - y, bounds)
            && InFront(w + z, bounds) && InFront(w - z, bounds);
    }

    private static bool InFront(Vector4 plane, Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        var corner = new Vector3(plane.X >= 0f ? max.X : min.X, plane.Y >= 0f ? max.Y : min.Y, plane.Z >= 0f ? max.Z : min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0f;
    }
}
