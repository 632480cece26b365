using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// A screen plate pinned over a point of the world: each late frame it moves itself to where the main camera sees
/// <see cref="_anchor"/> and shows its plate only while the anchor is active and in front of the camera. It lives
/// on the overlay canvas; it follows the anchor only through the anchor's active flag. Its plate fits its text.
/// </summary>
public class WorldLabel : Behaviour
{
    public Transform? _anchor;
    public Vector3 _offset = new(0f, 0.3f, 0f);
    public GameObject? _plate;
    public Text? _text;

    /// <summary>The plate's text; setting it widens or narrows the plate to fit it.</summary>
    public string text
    {
        get => _text?.Value ?? "";
        set
        {
            if (_text is null) return;
            _text.Value = value;
            if (_plate && _plate!.GetComponent<RectTransform>() is { } plate)
                plate.SizeDelta = PlateSize(_text.FontSize, value);
        }
    }

    /// <summary>A plate wide enough for <paramref name="text"/> at about 0.6 em a letter (never narrower than five letters).</summary>
    public static Vector2 PlateSize(float fontSize, string text) => new(fontSize * (0.62f * Math.Max(text.Length, 5) + 1.2f), fontSize * 1.5f);

    /// <summary>True while the plate is drawn.</summary>
    public bool shown => _plate && _plate!.ActiveSelf;

    private RectTransform? _rect;
    private RectTransform? _parentRect;

    protected override void LateUpdate()
    {
        // Looked up once: this runs every frame for every label.
        _rect ??= GetComponent<RectTransform>();
        _parentRect ??= Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (_rect is null || _parentRect is null || !_plate) return;
        var camera = Camera.Main;
        var visible = _anchor && _anchor!.GameObject.ActiveInHierarchy && camera;
        var screen = Vector3.Zero;
        if (visible)
        {
            screen = camera!.WorldToScreenPoint(_anchor!.Position + _offset);
            visible = screen.Z > 0f;
        }
        if (_plate!.ActiveSelf != visible) _plate.SetActive(visible);
        if (!visible) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_parentRect, new Vector2(screen.X, screen.Y), out var local))
            _rect.AnchoredPosition = local;
    }
}
