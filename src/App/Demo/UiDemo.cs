/*
 * Builds a canvas in code and wires its behaviour through listeners and a tween sequence, so
 * nothing here runs per frame. Build creates the canvas first, then each widget through Element,
 * which places a child under its parent, and returns the canvas so that callers can add more to
 * it. AddPicture is such an addition and needs a canvas that already exists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Tools.TweenAnimations;

namespace App.Demo;

/// <summary>
/// The demo's UI: a panel with a counter, a button that counts and pulses it, a slider driving a radial fill,
/// and a window that scales in and later fades out.
/// </summary>
public static class UiDemo
{
    public static Canvas Build()
    {
        var canvasGo = new GameObject("UI");
        var canvas = canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        // Halfway between matching width and matching height, so both screen dimensions weigh
        // equally in the scale.
        scaler.MatchWidthOrHeight = 0.5f;
        canvasGo.AddComponent<GraphicRaycaster>();

        var panel = Element(canvas, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(900f, 420f));
        panel.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.18f, 0.85f);

        var counterRt = Element(panel, "Counter", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(600f, 110f));
        var counter = counterRt.GameObject.AddComponent<Text>();
        counter.FontSize = 80;
        counter.Alignment = TextAnchor.MiddleCenter;
        counter.Value = "<b>0</b>";

        // Captured by the click listener below, so the count lives as long as that listener and
        // each call to Build starts its own at zero.
        int count = 0;
        var buttonRt = Element(panel, "Button", new Vector2(0.5f, 1f), new Vector2(-200f, -290f), new Vector2(360f, 120f));
        var buttonImage = buttonRt.GameObject.AddComponent<Image>();
        buttonImage.Color = new Color(0.2f, 0.55f, 0.95f, 1f);
        var button = buttonRt.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        var label = Element(buttonRt, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(360f, 120f)).GameObject.AddComponent<Text>();
        label.FontSize = 48;
        label.Alignment = TextAnchor.MiddleCenter;
        // The label covers the whole button; without its own raycast, the pointer hits the
        // button's image instead.
        label.RaycastTarget = false;
        label.Value = "Click";
        button.OnClick.AddListener(() =>
        {
            count++;
            counter.Value = $"<b>{count}</b> <color=#FFD040>clicks</color>";
            counterRt.Transform.DOPulseScaleDefault(1f, 1.25f, 0.3f);
        });

        var sliderRt = Element(panel, "Slider", new Vector2(0.5f, 1f), new Vector2(200f, -290f), new Vector2(300f, 30f));
        sliderRt.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.35f, 1f);
        var fill = Element(sliderRt, "Fill", new Vector2(0f), Vector2.Zero, Vector2.Zero);
        // Element set both anchors to the lower left corner. Moving the upper one to the opposite
        // corner, with a zero size delta, stretches the fill over the slider's whole area.
        fill.AnchorMax = Vector2.One;
        fill.Pivot = Vector2.Zero;
        fill.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.85f, 0.4f, 1f);
        var slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;

        var radialRt = Element(canvas, "Radial", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(260f, 260f));
        var radial = radialRt.GameObject.AddComponent<Image>();
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.Color = new Color(1f, 0.6f, 0.2f, 1f);
        slider.OnValueChanged.AddListener(v => radial.FillAmount = v);
        slider.Value = 0.65f;
        // Copies the value directly, so the radial matches the slider from the start even if the
        // assignment above raised no change event.
        radial.FillAmount = slider.Value;

        var window = Element(canvas, "Window", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(600f, 200f));
        window.GameObject.AddComponent<Image>().Color = new Color(0.95f, 0.95f, 0.98f, 1f);
        // One alpha for the whole window, so the fade below takes the background and the title
        // together.
        var group = window.GameObject.AddComponent<CanvasGroup>();
        var title = Element(window, "Title", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 200f)).GameObject.AddComponent<Text>();
        title.FontSize = 44;
        title.Color = new Color(0.1f, 0.1f, 0.15f, 1f);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Value = "Hello from the UI";
        // The opening tween grows from the current scale, so the window has to start at zero.
        window.Transform.LocalScale = Vector3.Zero;
        // Runs about 9 s in all: 0.4 s growing with a slight overshoot, 8 s of rest and 0.6 s of
        // fading. The link ties the sequence to the window's lifetime, so it doesn't go on writing
        // to a destroyed object.
        Tween.Sequence()
            .Append(window.Transform.TweenScale(Vector3.One, 0.4f).SetEase(Ease.OutBack))
            // Long enough that a screenshot of the first second shows it, even when a loaded machine draws slowly.
            .AppendInterval(8f)
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.6f))
            .SetLink(window.GameObject);
        return canvas;
    }

    /// <summary>A framed picture in the lower right corner of the canvas, for a shoot-box render.</summary>
    public static RawImage AddPicture(Canvas canvas)
    {
        // Anchored to the lower right corner: a centre 170 units in and a half width of 140 leave
        // a 30 unit margin. The 250 unit picture inside shows a 15 unit border on each side.
        var frame = Element(canvas, "Picture Frame", new Vector2(1f, 0f), new Vector2(-170f, 560f), new Vector2(280f, 280f));
        frame.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.18f, 0.85f);
        var picture = Element(frame, "Picture", new Vector2(0.5f), Vector2.Zero, new Vector2(250f, 250f)).GameObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        return picture;
    }

    internal static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        // With both anchors on one point the parent's size adds nothing, so SizeDelta is the
        // element's actual size and the position is an offset from that point. The panel, 420 high
        // and 330 below the top edge, spans 120 to 540 units down with a centred pivot.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
