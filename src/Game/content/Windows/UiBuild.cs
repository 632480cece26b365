using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.Content.Windows;

/// <summary>Small builders for window templates laid out on the 1080 × 1920 reference canvas.</summary>
public static class UiBuild
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Panel = new(0.13f, 0.16f, 0.27f, 1f);
    public static readonly Color Frame = new(0.98f, 0.78f, 0.25f, 1f);
    public static readonly Color Green = new(0.25f, 0.72f, 0.32f, 1f);
    public static readonly Color Blue = new(0.22f, 0.52f, 0.95f, 1f);
    public static readonly Color Grey = new(0.42f, 0.45f, 0.52f, 1f);
    public static readonly Color Red = new(0.86f, 0.27f, 0.27f, 1f);

    /// <summary>
    /// The scaler of every shipped screen canvas: the 1080 × 1920 reference scaled by the window's limiting side
    /// (the smaller of the width and height ratios), so a window laid out on the reference fits whole on a portrait,
    /// square or landscape window alike; a landscape window widens the canvas, a narrow one makes it taller.
    /// </summary>
    public static CanvasScaler ScreenScaler(GameObject canvasObject)
    {
        var scaler = canvasObject.GetOrAddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        return scaler;
    }

    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(Component rt)
    {
        var r = rt.GameObject.GetOrAddComponent<RectTransform>();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
        r.AnchoredPosition = Vector2.Zero;
        return r;
    }

    public static Image Box(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = Element(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(Component parent, string name, Vector2 position, Vector2 size, float fontSize, string value, Color? color = null)
    {
        var text = Element(parent, name, position, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Color = color ?? Color.White;
        text.Value = value;
        return text;
    }

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, Color color, string label, out Text text)
    {
        var image = Box(parent, name, position, size, color);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        text = Label(image, "Label", Vector2.Zero, size, size.Y * 0.45f, label);
        return button;
    }
}
