/*
 * Turns each two-touch frame into a camera move followed by a zoom step. Start caches the camera
 * and its zoom-out limits, which Update relies on. Update saves a world anchor when either touch
 * begins, then places the camera from that anchor, so panning does not accumulate per-frame
 * deltas. The size set by a zoom step enters the pan scale on the next frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using EngineInput = Engine.Input.Input;

namespace QueltCore.Tools.CameraUtils;

/// <summary>
/// Two-finger pan and pinch zoom of the camera on the same object. The world point first under the fingers'
/// midpoint stays under it; the start size and field of view are the zoom-out limits. Nothing happens unless
/// exactly two touches are down.
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class PanAndZoom : Behaviour
{
    public float perspectiveZoomSpeed = 0.25f;
    public float orthoZoomSpeed = 0.25f;
    public Vector2 initialMidpoint;
    public Vector2 initialSceenMidPoint;
    public float maximumOrthoSize;
    public float maximumFOVSize;

    private Camera? _camera;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (!_camera) return;
        maximumOrthoSize = _camera!.OrthographicSize;
        maximumFOVSize = _camera.FieldOfView;
        Log.Info(maximumOrthoSize);
        Log.Info(maximumFOVSize);
    }

    protected override void Update()
    {
        if (EngineInput.TouchCount != 2 || !_camera) return;
        var camera = _camera!;
        var t0 = EngineInput.GetTouch(0);
        var t1 = EngineInput.GetTouch(1);

        // World units per pixel, as orthographic size is half the view height: size 5 on a
        // 1000-pixel screen gives 0.01.
        float k = camera.OrthographicSize / (Screen.Height * 0.5f);
        var m = (t0.Position + t1.Position) / 2f - new Vector2(Screen.Width / 2, Screen.Height / 2);
        if (t0.Phase == TouchPhase.Began || t1.Phase == TouchPhase.Began)
        {
            initialMidpoint = m;
            var position = camera.Transform.Position;
            initialSceenMidPoint = new Vector2(position.X + k * m.X, position.Y + k * m.Y);
        }
        // Solves the anchor equation for the camera: with k 0.01 and anchor X 3, a midpoint 150
        // pixels right of centre gives X 1.5.
        camera.Transform.Position = new Vector3(initialSceenMidPoint.X - k * m.X, initialSceenMidPoint.Y - k * m.Y, 0f);

        float previous = Vector2.Distance(t0.Position - t0.DeltaPosition, t1.Position - t1.DeltaPosition);
        float current = Vector2.Distance(t0.Position, t1.Position);
        // Positive when the fingers close in, which enlarges the view.
        float delta = previous - current;

        if (camera.Orthographic)
        {
            float size = camera.OrthographicSize + delta * orthoZoomSpeed;
            // A step past the limit is dropped whole, not shortened to reach it.
            if (size <= maximumOrthoSize) camera.OrthographicSize = size;
            camera.OrthographicSize = MathF.Max(camera.OrthographicSize, 0.1f);
        }
        else
        {
            float fov = camera.FieldOfView + delta * perspectiveZoomSpeed;
            if (fov <= maximumFOVSize) camera.FieldOfView = fov;
            camera.FieldOfView = Math.Clamp(camera.FieldOfView, 0.1f, 179.9f);
        }
    }
}
