using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. The drawn colour is <see cref="Color"/> × <see cref="TintColor"/> × the material colour (the tint
/// a selectable's colour transition writes) with alpha multiplied by the canvas groups above.
/// A graphic takes ray casts when <see cref="RaycastTarget"/> is on and <see cref="IsRaycastLocationValid"/> agrees.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private Material? _material;
    [NonSerialized] private RectTransform? _rect;

    public Color Color { get => _color; set => _color = value; }

    public float Alpha { get => _color.A; set => _color = _color.WithAlpha(value); }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The default material every graphic draws with until one is set.</summary>
    public static Material DefaultMaterial { get; } = new("Default UI Material");

    /// <summary>The keyword a material enables to be drawn in greys (a locked look).</summary>
    public const string GrayscaleKeyword = "UI_GRAYSCALE";

    /// <summary>The material drawn with; its colour multiplies in. Setting null goes back to the default.</summary>
    public Material Material { get => _material ?? DefaultMaterial; set => _material = value; }

    /// <summary>Tint from selectable colour transitions; white when untouched.</summary>
    [field: NonSerialized] public Color TintColor { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest enabled canvas at or above this graphic.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return c;
            }
            return null;
        }
    }

    /// <summary>The camera ray casts on this graphic's canvas use (world-space canvases), or null.</summary>
    public Camera? EventCamera
    {
        get
        {
            var c = Canvas;
            if (c is null) return null;
            var root = c.RootCanvas;
            return root.RenderMode == RenderMode.ScreenSpaceOverlay ? null : root.WorldCamera;
        }
    }

    /// <summary>Extra hit test for a screen point already inside the rectangle (alpha thresholds).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Adds this graphic's draw commands.</summary>
    internal abstract void Populate(UiRenderListBuilder builder, Color color, float groupAlpha);

    protected void SetLayoutDirty()
    {
        if (IsActiveAndEnabled) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }
}
