/*
 * Drives buttons, a slider, a toggle and scroll rects with simulated pointer and wheel input on a
 * 400 x 400 screen. Tests build a canvas, step the host once so the elements are ready, then send
 * input and compare the outcome. Button tests share one log per test: each click appends the
 * button's name, and since the log is not cleared, every later assertion lists all clicks so far.
 * Boxes are placed by their offset from the parent's centre, so (200, 200) hits whatever is
 * centred on the canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name doubles as the log entry, so the log shows which button took a click and in what
    /// order. The image gives the button something to hit and is also the graphic that it tints.
    /// </summary>
    private static Button ButtonAt(Component parent, string name, Vector2 position, Vector2 size, List<string> log)
    {
        var rt = Box(parent, name, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    [Fact]
    public void A_click_on_overlapping_elements_reaches_only_the_front_most()
    {
        var log = new List<string>();
        var canvas = Canvas();
        ButtonAt(canvas, "back", Vector2.Zero, new Vector2(200, 200), log);
        // Both buttons cover (200, 200); the later sibling lies in front.
        var front = ButtonAt(canvas, "front", Vector2.Zero, new Vector2(100, 100), log);
        _host.Step();
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["front"], log);

        // As first sibling it now lies behind the other button, so the same click goes to "back".
        front.Transform.SetAsFirstSibling();
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["front", "back"], log);
    }

    [Fact]
    public void Canvases_compare_by_sorting_order_and_a_nested_override_lifts_an_element()
    {
        var log = new List<string>();
        var low = Canvas("low", 0);
        var high = Canvas("high", 10);
        var lifted = ButtonAt(low, "lifted", Vector2.Zero, new Vector2(100, 100), log);
        // The cover is larger and its canvas sorts at 10 against 0, so it hides the other button
        // completely.
        ButtonAt(high, "cover", Vector2.Zero, new Vector2(300, 300), log);
        _host.Step();
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["cover"], log);

        // A canvas on the button itself takes it out of its parent's order of 0 and lifts it above
        // the cover's 10.
        var nested = lifted.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = Engine.UI.Canvas.OnTopSortingOrder;
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["cover", "lifted"], log);

        // Without the nested canvas the button falls back to its parent's order, so the cover wins
        // again.
        EngineObject.DestroyImmediate(nested);
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["cover", "lifted", "cover"], log);
    }

    [Fact]
    public void A_relative_layer_takes_the_click_over_later_siblings_of_its_root()
    {
        var log = new List<string>();
        var root = Canvas("root", 0);
        var windows = Box(root, "windows", Vector2.Zero, new Vector2(400, 400));
        var layer = windows.GameObject.AddComponent<Canvas>();
        // Created before "hud", this layer would lose by sibling order alone; sorting one above
        // the root lets its dialog win.
        layer.OverrideSorting = true;
        layer.RelativeSorting = true;
        layer.SortingOrder = 1;
        ButtonAt(windows, "dialog", Vector2.Zero, new Vector2(100, 100), log);
        ButtonAt(root, "hud", Vector2.Zero, new Vector2(300, 300), log);
        _host.Step();
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["dialog"], log);

        // One below the root puts the whole layer, dialog included, behind "hud".
        layer.SortingOrder = -1;
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["dialog", "hud"], log);
    }

    [Fact]
    public void A_canvas_group_that_stops_blocking_lets_clicks_through_and_interactable_off_stops_buttons()
    {
        var log = new List<string>();
        var canvas = Canvas();
        ButtonAt(canvas, "back", Vector2.Zero, new Vector2(300, 300), log);
        var groupRoot = Box(canvas, "group", Vector2.Zero, new Vector2(300, 300));
        var group = groupRoot.GameObject.AddComponent<CanvasGroup>();
        var front = ButtonAt(groupRoot, "front", Vector2.Zero, new Vector2(100, 100), log);
        _host.Step();

        // The front button no longer takes part in hits, so the click goes through to the one
        // behind.
        group.BlocksRaycasts = false;
        _host.Click(new Vector2(200, 200));
        Assert.Equal(["back"], log);

        group.BlocksRaycasts = true;
        group.Interactable = false;
        _host.Click(new Vector2(200, 200));
        // The log is unchanged: the front button still takes the hit and so shields "back", but
        // does not fire.
        Assert.Equal(["back"], log);
        // The button's own Interactable was not touched; the disabled state comes from the group
        // above it.
        Assert.Equal(SelectionState.Disabled, front.CurrentState);
    }

    [Fact]
    public void Masks_clip_hits_and_alpha_threshold_takes_only_opaque_pixels()
    {
        var log = new List<string>();
        var canvas = Canvas();
        ButtonAt(canvas, "back", Vector2.Zero, new Vector2(400, 400), log);
        // The mask spans x 50 to 150. The button inside it spans 50 to 350, so most of it is cut
        // away.
        var mask = Box(canvas, "mask", new Vector2(-100, 0), new Vector2(100, 100));
        mask.GameObject.AddComponent<RectMask2D>();
        ButtonAt(mask, "clipped", new Vector2(100, 0), new Vector2(300, 100), log);

        var tex = new Texture2D(2, 1);
        tex.SetPixel(0, 0, Color.White);
        // An alpha of 0.99 is just below the threshold of 1 set further down, so this right-hand
        // pixel must not take hits.
        tex.SetPixel(1, 0, new Color(1, 1, 1, 0.99f));
        var sector = ButtonAt(canvas, "sector", new Vector2(0, -150), new Vector2(100, 50), log);
        var img = sector.GetComponent<Image>()!;
        img.Sprite = Sprite.Create(tex, new Rect(0, 0, 2, 1), new Vector2(0.5f));
        img.AlphaHitTestMinimumThreshold = 1f;
        _host.Step();

        // The first two clicks fall inside the mask, then on the button's cut-off part, which lets
        // "back" have it. The sector spans x 150 to 250, so 170 lands on its opaque left pixel and
        // 230 on the right one, which again leaves the click to "back".
        _host.Click(new Vector2(120, 200));
        _host.Click(new Vector2(250, 200));
        _host.Click(new Vector2(170, 50));
        _host.Click(new Vector2(230, 50));
        Assert.Equal(["clipped", "back", "sector", "back"], log);
    }

    [Fact]
    public void Button_listeners_one_shot_remove_and_pressed_tint()
    {
        var log = new List<string>();
        var canvas = Canvas();
        var button = ButtonAt(canvas, "b", Vector2.Zero, new Vector2(100, 100), log);
        button.OnClick.AddOneShotListener(() => log.Add("once"));
        // Kept in a variable because RemoveListener needs the same delegate again.
        Action extra = () => log.Add("extra");
        button.OnClick.AddListener(extra);
        // With no fade time the tint reaches its final colour within the single step before it is
        // checked.
        button.Colors = ColorBlock.Default with { FadeDuration = 0f };
        _host.Step();

        _host.PointerDown(new Vector2(200, 200));
        _host.Step();
        Assert.Equal(ColorBlock.Default.PressedColor, button.TargetGraphic!.TintColor);
        _host.PointerUp();
        _host.Step();
        // Listeners run in the order they were added; the button's own entry comes first because
        // ButtonAt added it.
        Assert.Equal(["b", "once", "extra"], log);

        Assert.True(button.OnClick.RemoveListener(extra));
        _host.Click(new Vector2(200, 200));
        // Only "b" is new: the one-shot listener dropped out after its first call and the other
        // was removed by hand.
        Assert.Equal(["b", "once", "extra", "b"], log);

        button.OnClick.RemoveAllListeners();
        button.Interactable = false;
        _host.Click(new Vector2(200, 200));
        Assert.Equal(4, log.Count);
        Assert.Equal(ColorBlock.Default.DisabledColor, button.TargetGraphic.TintColor);
    }

    [Fact]
    public void Slider_follows_the_pointer_only_while_interactable()
    {
        var canvas = Canvas();
        var track = Box(canvas, "track", Vector2.Zero, new Vector2(200, 20));
        track.GameObject.AddComponent<Image>();
        // Stretched over the track by its anchors with no size of its own, so the slider can show
        // its value by moving AnchorMax.
        var fill = Rect(track, "fill", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _host.Step();

        // The track runs from x 100 to 300, so 140 along its 200 is 0.7, which is 7 on the 0 to 10
        // scale.
        _host.PointerDown(new Vector2(100 + 140, 200));
        _host.Step();
        Assert.Equal(7f, slider.Value);
        Assert.Equal(new Vector2(0.7f, 1f), fill.AnchorMax);
        // Far past the track's end, so the value stops at the maximum of 10 while the drag goes
        // on.
        _host.PointerMove(new Vector2(100 + 400, 200));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        // One entry per change; releasing the pointer adds none.
        Assert.Equal([7f, 10f], values);

        slider.Interactable = false;
        _host.Click(new Vector2(110, 200));
        Assert.Equal(10f, slider.Value);
        // Turning Interactable off blocks the pointer but not code, and the assigned value is
        // still rounded to a whole number.
        slider.Value = 2.4f;
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark()
    {
        var canvas = Canvas();
        var rt = Box(canvas, "t", Vector2.Zero, new Vector2(100, 100));
        rt.GameObject.AddComponent<Image>();
        var check = Box(rt, "check", Vector2.Zero, new Vector2(50, 50)).GameObject.AddComponent<Image>();
        // The check mark lies over the toggle's centre, so this keeps it out of the hit test and
        // the click lands on the toggle's own image.
        check.RaycastTarget = false;
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        _host.Step();
        _host.Click(new Vector2(200, 200));
        // One click gives off, so the toggle starts on.
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.Enabled);
        // The silent setter updated the check mark but left the listener alone, so only the click
        // was recorded.
        Assert.Equal([false], seen);
    }

    [Fact]
    public void Scroll_rect_drags_content_and_clamps_to_its_ends()
    {
        var canvas = Canvas();
        var view = Box(canvas, "view", Vector2.Zero, new Vector2(100, 100));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        // Anchored and pivoted at the view's top edge, so y 0 shows the top, and y 200, the 300
        // height less the 100 view, shows the bottom.
        var content = Rect(view, "content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 300));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        _host.Step();
        Near(1f, scroll.VerticalNormalizedPosition);

        _host.PointerDown(new Vector2(200, 200));
        _host.Step();
        _host.PointerMove(new Vector2(200, 250));
        _host.Step();
        // The pointer is now above the view, which ends at y 250, yet the drag goes on.
        _host.PointerMove(new Vector2(200, 300));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        // The content moves by the full 100 between press and release, half of its 200 range, so
        // the normalized position drops from 1 to 0.5.
        Near(100f, content.AnchoredPosition.Y);
        Near(0.5f, scroll.VerticalNormalizedPosition);

        // Out-of-range values are clamped, here to 0, the bottom. The setter moves the content at
        // once, without a step.
        scroll.VerticalNormalizedPosition = -3f;
        Near(0f, scroll.VerticalNormalizedPosition);
        Near(200f, content.AnchoredPosition.Y);
        scroll.VerticalNormalizedPosition = 1f;
        Near(0f, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// A notch moves the content by 30, so -2 gives 60, while -20 would give 600 and stops at the
    /// end, 200. The view spans 150 to 250, so (20, 20) misses it.
    /// </summary>
    [Theory]
    // mouse position, wheel notches -> content y (content 300 tall in a 100 view: 0 top .. 200 bottom)
    [InlineData(200f, 200f, -2f, 60f)] // towards the user: further down the content
    [InlineData(200f, 200f, -20f, 200f)] // clamped at the end
    [InlineData(200f, 200f, 1f, 0f)] // already at the top
    [InlineData(20f, 20f, -2f, 0f)] // not over the view
    public void The_wheel_scrolls_the_scroll_rect_under_the_mouse(float x, float y, float notches, float contentY)
    {
        var canvas = Canvas();
        var view = Box(canvas, "view", Vector2.Zero, new Vector2(100, 100));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        var content = Rect(view, "content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 300));
        var item = Box(content, "item", Vector2.Zero, new Vector2(50, 50));
        item.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        _host.Step();

        _host.Device.SetMousePosition(new Vector2(x, y));
        _host.Device.AddScroll(notches);
        _host.Step();
        _host.Step();

        Near(contentY, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_while_the_primary_button_is_held_over_the_view_and_goes_to_the_nearest_handler_only()
    {
        var canvas = Canvas();
        var outer = Box(canvas, "outer", Vector2.Zero, new Vector2(200, 200));
        outer.GameObject.AddComponent<Image>();
        var outerContent = Rect(outer, "outerContent", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 600));
        var outerScroll = outer.GameObject.AddComponent<ScrollRect>();
        outerScroll.Content = outerContent;
        // Its top is 50 below the outer view's top at 300, so it spans y 150 to 250 and lies under
        // the pointer at (200, 200).
        var inner = Rect(outerContent, "inner", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(100, 100));
        inner.GameObject.AddComponent<Image>();
        var innerContent = Rect(inner, "innerContent", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 300));
        var innerScroll = inner.GameObject.AddComponent<ScrollRect>();
        innerScroll.Content = innerContent;
        _host.Step();

        // The button is not released again, so the wheel turns during a press.
        _host.PointerDown(new Vector2(200, 200));
        _host.Step();
        _host.Device.AddScroll(-1f);
        _host.Step();

        Near(30f, innerContent.AnchoredPosition.Y);
        // The outer content has 400 of travel and could move, so 0 shows that the inner scroll
        // rect kept the event to itself.
        Near(0f, outerContent.AnchoredPosition.Y);
    }
}

