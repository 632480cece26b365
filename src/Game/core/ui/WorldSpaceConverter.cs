/*
 * Turns a world point into a UI position through Validate, which the property setters, OnEnable
 * and the chosen update callback call. It projects the point with the camera, applies offset and
 * borders, then writes the result in the form the canvas's effective render mode needs. The dt
 * argument decides between jumping and gliding: zero places the element at once, a positive value
 * allows smoothing. Camera, canvas and rect transform are looked up on first use and cached.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Core;
using QueltCore.Tools;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace QueltCore.Game.Views.UI;

/// <summary>
/// Keeps a UI element over a world point: a followed transform or a fixed position, plus offsets. On overlay
/// canvases it moves the element in screen pixels (points behind the camera are mirrored), with optional clamping
/// to screen edges; on camera canvases it writes the anchors in viewport units. With <see cref="updateMethod"/> set
/// it validates itself when enabled and then every frame, late frame or physics step.
/// Decide: on camera canvases <see cref="applyBorders"/> clamps the projected point into the viewport box
/// [<see cref="screenBordersLower"/>, <see cref="screenBordersUpper"/>] before smoothing, as the overlay borders do.
/// </summary>
public class WorldSpaceConverter : CoreBehaviour
{
    internal Vector3 _worldPosition;
    internal Transform? _followWorldObject;
    /// <summary>
    /// Added in screen pixels on overlay canvases; on camera canvases it becomes the anchored
    /// position relative to the projected anchor.
    /// </summary>
    public Vector2 offset;
    public Vector3 offsetWorld;
    public Borders borders;
    /// <summary>
    /// Inset in pixels from the chosen screen edges; used only by the overlay path.
    /// </summary>
    public float bordersOffset;
    public bool applyBorderToSize;
    public bool applyBorders;
    public Vector2 screenBordersLower = Vector2.Zero;
    public Vector2 screenBordersUpper = Vector2.One;
    public UpdateMethod updateMethod;
    public bool smoothFollow;
    /// <summary>
    /// Share of the remaining distance covered per second, before clamping: at 10 with a dt of 0.02
    /// a step covers 0.2 of it, and from a dt of 0.1 it reaches the target.
    /// </summary>
    public float smoothFollowSpeed = 10f;
    public bool autoValidate = true;
    internal Camera? _camera;
    private Canvas? _canvasCached;
    private RectTransform? _parentRTCached;
    private RectTransform? _rectTransformCached;

    public Vector3 worldPosition
    {
        get => _worldPosition;
        set
        {
            // Stored even while a transform is followed, but it shows only once there is none,
            // because FollowedPoint prefers the transform.
            _worldPosition = value;
            if (autoValidate) Validate(0f);
        }
    }

    public Transform? followWorldObject
    {
        get => _followWorldObject;
        set
        {
            _followWorldObject = value;
            if (autoValidate) Validate(0f);
        }
    }

    public Camera? camera
    {
        get
        {
            // Looks up the main camera again whenever the cached one is missing, so an assigned
            // camera is kept while it exists.
            if (!_camera) _camera = Camera.Main;
            return _camera;
        }
        set => _camera = value;
    }

    public Canvas? canvas
    {
        get
        {
            // The search includes inactive parents. A canvas once found is kept, so moving the
            // element under another canvas does not refresh it while the old one exists.
            if (!_canvasCached) _canvasCached = GetComponentInParent<Canvas>(true);
            return _canvasCached;
        }
    }

    public RectTransform? parentRT
    {
        get
        {
            if (!_parentRTCached) _parentRTCached = rectTransform.ParentRect;
            return _parentRTCached;
        }
    }

    public RectTransform rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetOrAddComponent<RectTransform>();
            return _rectTransformCached!;
        }
    }

    public bool IsScreenSpaceOverlay() => canvas is { } c && c.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay;

    public bool IsScreenSpaceCamera() => canvas is { } c && c.EffectiveRenderMode == RenderMode.ScreenSpaceCamera;

    protected override void OnEnable()
    {
        // Zero dt makes a newly enabled element jump to its point instead of gliding in from its
        // old position.
        if (updateMethod != UpdateMethod.None) Validate(0f);
    }

    protected override void Update()
    {
        if (updateMethod == UpdateMethod.Update) Validate(Time.DeltaTime);
    }

    protected override void LateUpdate()
    {
        if (updateMethod == UpdateMethod.LateUpdate) Validate(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (updateMethod == UpdateMethod.FixedUpdate) Validate(Time.FixedDeltaTime);
    }

    private Vector3 FollowedPoint => (_followWorldObject ? _followWorldObject!.Position : _worldPosition) + offsetWorld;

    public void Validate(float dt)
    {
        var c = canvas;
        var cam = camera;
        // Without a canvas or a camera nothing moves and nothing is logged; the next validation
        // tries again.
        if (!c || !cam) return;
        var point = FollowedPoint;
        switch (c!.EffectiveRenderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
            {
                var screen = cam!.WorldToScreenPoint(point);
                // A negative dot product with the camera's forward means the point lies behind it.
                // Both pixel coordinates are then negated, so (300, 200) becomes (-300, -200)
                // before the offset and borders are applied.
                if (Vector3.Dot(point - cam.Transform.Position, cam.Transform.Forward) < 0f) screen = new Vector3(-screen.X, -screen.Y, screen.Z);
                var target = new Vector3(screen.X + offset.X, screen.Y + offset.Y, 0f);
                if (borders != Borders.None) ValidateBordersScreen(ref target);
                var t = Transform;
                // Borders have already adjusted the target, so smoothing glides towards the
                // bordered position. Clamping the factor to 1 keeps a long frame from
                // overshooting.
                t.Position = smoothFollow && dt > 0f ? Vector3.Lerp(t.Position, target, Math.Clamp(smoothFollowSpeed * dt, 0f, 1f)) : target;
                break;
            }
            case RenderMode.ScreenSpaceCamera:
            {
                var v = cam!.WorldToViewportPoint(point);
                var p = new Vector2(v.X, v.Y);
                if (applyBorders) ValidateBordersViewport(ref p);
                var rt = rectTransform;
                rt.AnchoredPosition = offset;
                // Smoothing starts from AnchorMin, which stands for both anchors because they are
                // written equal below. Only the anchor glides; the offset above applies at once.
                if (smoothFollow && dt > 0f) p = Vector2.Lerp(rt.AnchorMin, p, Math.Clamp(smoothFollowSpeed * dt, 0f, 1f));
                // Equal anchors collapse to one point, so the element keeps its own size instead
                // of stretching with its parent.
                rt.AnchorMin = p;
                rt.AnchorMax = p;
                break;
            }
            default:
                Log.Error("Does not work with selected type of Canvas.");
                break;
        }
    }

    /// <summary>Clamps to the chosen screen edges; the element's box is the one before this validation moves it.</summary>
    public void ValidateBordersScreen(ref Vector3 p)
    {
        float w = Screen.Width, h = Screen.Height, o = bordersOffset;
        var box = RectTransformToScreenSpace(rectTransform);
        var pivot = rectTransform.Pivot;
        if ((borders & Borders.Bottom) != 0)
        {
            // Size mode tests the element's box but moves its pivot. With an inset of 10, height
            // 40 and pivot 0.5, a box starting at 5 gives p.Y = 30, which puts the lower edge at
            // 10.
            if (applyBorderToSize) { if (box.Y < o) p.Y = o + box.Height * pivot.Y; }
            else if (p.Y < o) p.Y = o;
        }
        if ((borders & Borders.Top) != 0)
        {
            // Mirrors the bottom case: screen height 1000, inset 10, height 40 and pivot 0.5 give
            // 970, so the upper edge lands at 990. Running after the bottom check, it wins when
            // both apply, as right wins over left.
            if (applyBorderToSize) { if (h - o < box.Y + box.Height) p.Y = h - o - box.Height * (1f - pivot.Y); }
            else if (p.Y > h - o) p.Y = h - o;
        }
        if ((borders & Borders.Left) != 0)
        {
            if (applyBorderToSize) { if (box.X < o) p.X = o + box.Width * pivot.X; }
            else if (p.X < o) p.X = o;
        }
        if ((borders & Borders.Right) != 0)
        {
            if (applyBorderToSize) { if (w - o < box.X + box.Width) p.X = w - o - box.Width * (1f - pivot.X); }
            else if (p.X > w - o) p.X = w - o;
        }
    }

    public void ValidateBordersViewport(ref Vector2 v)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the lower corner must not
        // exceed the upper one on either axis.
        v.X = Math.Clamp(v.X, screenBordersLower.X, screenBordersUpper.X);
        v.Y = Math.Clamp(v.Y, screenBordersLower.Y, screenBordersUpper.Y);
    }

    /// <summary>The element's screen box: size times world scale, placed by position and pivot.</summary>
    public static Rect RectTransformToScreenSpace(RectTransform rect)
    {
        // Rotation is not considered. A 100 by 40 element at scale 2 measures 200 by 80; at
        // position (500, 300) with a centred pivot its box starts at (400, 260).
        var size = rect.Size * new Vector2(rect.Transform.LossyScale.X, rect.Transform.LossyScale.Y);
        var pos = rect.Transform.Position;
        return new Rect(pos.X - size.X * rect.Pivot.X, pos.Y - size.Y * rect.Pivot.Y, size.X, size.Y);
    }
}
