using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested canvas inside one. A root canvas in screen overlay or screen camera mode
/// sizes its rectangle to the screen divided by <see cref="ScaleFactor"/>, centres it on the screen and scales
/// it by the factor, so the world position of every element below it is in screen pixels (Y up from the bottom
/// left). In screen camera mode the camera is kept for event routing and sorting; layout is the same as overlay.
/// World-space canvases keep the rectangle their content sets.
/// <para>Draw order: canvases by render mode (camera canvases, then overlay on top), then by
/// <see cref="SortingOrder"/>, then by the order they were enabled; inside a canvas, hierarchy order (a later
/// sibling draws on top). A nested canvas with <see cref="OverrideSorting"/> draws as its own layer with its own
/// order; without it, it draws inline in its parent's order.</para>
/// <para>Decide: a nested canvas that overrides sorting may count its order from its parent's
/// (<see cref="RelativeSorting"/>), so layers kept above or below the content of one root (windows over a HUD)
/// keep their place when the root's order changes, however the root is ordered among other canvases.</para>
/// </summary>
[DisallowMultipleComponent]
[RequireComponent(typeof(RectTransform))]
public sealed class Canvas : Behaviour
{
    /// <summary>The sorting order content uses for "always on top".</summary>
    public const int OnTopSortingOrder = 2000;

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private float _scaleFactor = 1f;
    [NonSerialized] internal int _enableSerial;

    public RenderMode RenderMode { get => _renderMode; set { _renderMode = value; UpdateRootRect(); } }

    /// <summary>Order among canvases of the same mode; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts by its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// With <see cref="OverrideSorting"/> on a nested canvas, <see cref="SortingOrder"/> is an offset from the parent
    /// canvas's effective order instead of an order of its own. A root canvas ignores it.
    /// </summary>
    public bool RelativeSorting { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    public AdditionalCanvasShaderChannels AdditionalShaderChannels { get; set; }

    /// <summary>The UI camera in screen camera mode, or the event camera of a world-space canvas.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Pixels per canvas unit on screen canvases (set by a <see cref="CanvasScaler"/>).</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set
        {
            value = value > 0f && float.IsFinite(value) ? value : 1f;
            if (_scaleFactor == value) return;
            _scaleFactor = value;
            UpdateRootRect();
        }
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            var p = Transform.Parent;
            while (p is not null)
            {
                var c = p.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return c;
                p = p.Parent;
            }
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p is not null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>
    /// The order this canvas draws with: its own when root or overriding (counted from its parent's when
    /// <see cref="RelativeSorting"/>), else its parent's.
    /// </summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var parent = ParentCanvas;
            if (parent is null) return SortingOrder;
            if (!OverrideSorting) return parent.EffectiveSortingOrder;
            return RelativeSorting ? parent.EffectiveSortingOrder + SortingOrder : SortingOrder;
        }
    }

    /// <summary>The render mode in force: a nested canvas takes its root's.</summary>
    public RenderMode EffectiveRenderMode => IsRootCanvas ? _renderMode : RootCanvas._renderMode;

    /// <summary>True when this canvas draws as its own layer (root, or nested with override sorting).</summary>
    public bool IsSortingLayer => IsRootCanvas || OverrideSorting;

    protected override void OnEnable()
    {
        UiSystem.Current?.Register(this);
        UpdateRootRect();
    }

    protected override void OnDisable()
    {
        UiSystem.Current?.Unregister(this);
        var rt = GetComponent<RectTransform>();
        if (rt is not null) rt.CanvasDriven = false;
    }

    /// <summary>Fits a root screen canvas to the screen: centred, scaled by the factor, sized to the screen in canvas units.</summary>
    internal void UpdateRootRect()
    {
        if (!IsAlive) return;
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        bool driven = IsActiveAndEnabled && IsRootCanvas && _renderMode != RenderMode.WorldSpace;
        rt.CanvasDriven = driven;
        if (!driven) return;
        float s = _scaleFactor;
        var t = Transform;
        t.Rotation = Quaternion.Identity;
        var parentScale = t.Parent is null ? Vector3.One : t.Parent.LossyScale;
        t.LocalScale = new Vector3(s / parentScale.X, s / parentScale.Y, s / parentScale.Z);
        t.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        rt.SetCanvasSize(new Vector2(Screen.Width / s, Screen.Height / s));
    }
}
