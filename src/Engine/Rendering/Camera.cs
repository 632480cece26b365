using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A view of the world. The camera looks along its transform's +Z with +Y up and +X to the right (left-handed).
/// Screen points are pixels with the origin at the bottom left; viewport points run 0..1 from the bottom left of
/// <see cref="Rect"/>. For world-to-screen and world-to-viewport, z is the distance in front of the camera along
/// its forward (negative behind it); for the reverse conversions, z is read the same way. Matrices follow
/// System.Numerics' row-vector order (clip = world * <see cref="WorldToCameraMatrix"/> * <see cref="ProjectionMatrix"/>),
/// with clip-space depth -1 at the near plane and +1 at the far plane.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> s_live = new();
    private static Camera? s_main;
    private float? _aspect;

    static Camera() => EngineRuntime.Started += () =>
    {
        s_live.Clear();
        s_main = null;
    };

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Normalised viewport on the target (0..1, bottom-left origin).</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Draw order: cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Layers drawn, as a bit mask (bit n = layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws; none means the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height; follows the pixel rectangle unless set. <see cref="ResetAspect"/> returns to that.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } a) return a;
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>The viewport in pixels of the target (the texture, else the screen).</summary>
    public Rect PixelRect
    {
        get
        {
            float w = TargetTexture is null ? Screen.Width : TargetTexture.Width;
            float h = TargetTexture is null ? Screen.Height : TargetTexture.Height;
            var r = Rect;
            float x0 = Math.Clamp(r.X, 0f, 1f) * w, y0 = Math.Clamp(r.Y, 0f, 1f) * h;
            float x1 = Math.Clamp(r.X + r.Width, 0f, 1f) * w, y1 = Math.Clamp(r.Y + r.Height, 0f, 1f) * h;
            return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>
    /// The first enabled camera tagged "MainCamera" in a live object. Cached; looked up again once the cached
    /// camera is destroyed, disabled or re-tagged.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            if (s_main != null && s_main.IsActiveAndEnabled && s_main.CompareTag(MainCameraTag)) return s_main;
            s_main = null;
            foreach (var camera in s_live)
            {
                if (!camera.CompareTag(MainCameraTag)) continue;
                s_main = camera;
                break;
            }
            return s_main;
        }
    }

    /// <summary>Enabled cameras in live objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => s_live;

    /// <summary>World to camera space: the inverse of the camera's pose (its scale is ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            float depth = f - n;
            if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
            if (Orthographic)
            {
                float h = MathF.Max(OrthographicSize, 1e-6f);
                return new Matrix4x4(
                    1f / (h * Aspect), 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / depth, 0,
                    0, 0, -(f + n) / depth, 1);
            }
            float sy = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            return new Matrix4x4(
                sy / Aspect, 0, 0, 0,
                0, sy, 0, 0,
                0, 0, (f + n) / depth, 1,
                0, 0, -2f * f * n / depth, 0);
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var c = Vector3.Transform(position, WorldToCameraMatrix);
        var (sx, sy) = Scales();
        if (Orthographic) return new Vector3(0.5f + 0.5f * c.X * sx, 0.5f + 0.5f * c.Y * sy, c.Z);
        float w = MathF.Abs(c.Z) < 1e-7f ? (c.Z < 0f ? -1e-7f : 1e-7f) : c.Z;
        return new Vector3(0.5f + 0.5f * c.X * sx / w, 0.5f + 0.5f * c.Y * sy / w, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>The viewport point of a screen point; z passes through (callers pass 0 when they mean none).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        float w = r.Width > 0f ? r.Width : 1f, h = r.Height > 0f ? r.Height : 1f;
        return new Vector3((screen.X - r.X) / w, (screen.Y - r.Y) / h, screen.Z);
    }

    /// <summary>The world point at viewport (x, y), <paramref name="viewport"/>.Z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (sx, sy) = Scales();
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f, z = viewport.Z;
        var c = Orthographic
            ? new Vector3(nx / sx, ny / sy, z)
            : new Vector3(nx / sx * z, ny / sy * z, z);
        return Transform.Position + Vector3.Transform(c, Transform.Rotation);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z units in front (usually the near plane).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point, with a unit direction.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        var direction = Orthographic
            ? Transform.Forward
            : Vector3.Normalize(origin - Transform.Position);
        return new Ray(origin, direction);
    }

    /// <summary>Draws this camera now, into its target texture if it has one. Does nothing without a drawing host.</summary>
    public void Render() => Graphics.Backend?.Render(this);

    /// <summary>Whether the camera draws objects on <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (uint)layer < 32u && (CullingMask & (1 << layer)) != 0;

    /// <summary>Cameras by depth, ties in enable order, into <paramref name="result"/>.</summary>
    public static void GetCamerasByDepth(List<Camera> result)
    {
        result.Clear();
        result.AddRange(s_live);
        // Insertion sort: stable, and the list is tiny.
        for (int i = 1; i < result.Count; i++)
        {
            var item = result[i];
            int j = i - 1;
            while (j >= 0 && result[j].Depth > item.Depth)
            {
                result[j + 1] = result[j];
                j--;
            }
            result[j + 1] = item;
        }
    }

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable()
    {
        s_live.Remove(this);
        if (ReferenceEquals(s_main, this)) s_main = null;
    }

    /// <summary>Projection scales: camera-space x and y to normalised -1..1 (per unit depth when perspective).</summary>
    private (float X, float Y) Scales()
    {
        if (Orthographic)
        {
            float h = MathF.Max(OrthographicSize, 1e-6f);
            return (1f / (h * Aspect), 1f / h);
        }
        float sy = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        return (sy / Aspect, sy);
    }
}
