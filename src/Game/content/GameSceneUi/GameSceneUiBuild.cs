using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Content.Windows;

namespace QueltCore.Content.GameSceneUi;

/// <summary>Builders the level scene's templates share beyond the window builders: anchored pieces, bars and shaded text.</summary>
public static class GameSceneUiBuild
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        UiBuild.Element(parent, name, position, size, anchor);

    public static Text Label(Component parent, string name, Vector2 position, Vector2 size, float fontSize, string value, Color? color = null) =>
        UiBuild.Label(parent, name, position, size, fontSize, value, color);

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, Color color, string label, out Text text) =>
        UiBuild.Button(parent, name, position, size, color, label, out text);

    public static Image Box(Component parent, string name, Vector2 position, Vector2 size, Color color) =>
        UiBuild.Box(parent, name, position, size, color);

    /// <summary>A full-screen root for a template, with its rectangle stretched over the parent.</summary>
    public static GameObject Root(string name)
    {
        var root = GameObject.CreateTemplate(name, true);
        UiBuild.Stretch(root.AddComponent<RectTransform>()!);
        return root;
    }

    public static RectTransform Full(Component parent, string name)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        return UiBuild.Stretch(rt);
    }

    /// <summary>An image that takes no input (HUD pieces must not swallow the joystick's touches).</summary>
    public static Image Flat(Component parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null, Vector2? anchor = null)
    {
        var image = Element(parent, name, position, size, anchor).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A framed panel: a border of <paramref name="frame"/> colour around a body of <paramref name="body"/>.</summary>
    public static Image Framed(Component parent, string name, Vector2 position, Vector2 size, Color frame, Color body, float border = 8f, Vector2? anchor = null)
    {
        var outer = Flat(parent, name, position, size, frame, null, anchor);
        var inner = Flat(outer, "Body", Vector2.Zero, size - new Vector2(border * 2f), body);
        inner.RaycastTarget = false;
        return inner;
    }

    /// <summary>A text with a dark copy under it, so it reads over any backdrop.</summary>
    public static Text Shaded(Component parent, string name, Vector2 position, Vector2 size, float fontSize, string value, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var shadow = Label(parent, name + "Shadow", position + new Vector2(3f, -4f), size, fontSize, value, new Color(0f, 0f, 0f, 0.55f));
        shadow.Alignment = alignment;
        var text = Label(parent, name, position, size, fontSize, value, color);
        text.Alignment = alignment;
        // The shadow follows the text's value: it is the text's own child-free twin, updated by a tiny mirror.
        text.GameObject.AddComponent<TextShadowMirror>().Bind(text, shadow);
        return text;
    }

    /// <summary>A non-interactive bar: a dark track and a fill the slider stretches from the left.</summary>
    public static Slider Bar(Component parent, string name, Vector2 position, Vector2 size, Color fill, Vector2? anchor = null)
    {
        var track = Flat(parent, name, position, size, GameSceneUiLook.Track, null, anchor);
        var area = Element(track, "FillArea", Vector2.Zero, size - new Vector2(8f, 8f));
        var fillRect = Full(area, "Fill");
        fillRect.Pivot = Vector2.Zero;
        var image = fillRect.GameObject.AddComponent<Image>();
        image.Color = fill;
        image.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fillRect;
        slider.Value = 1f;
        return slider;
    }
}
