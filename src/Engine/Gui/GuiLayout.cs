/*
 * Turns layout calls without rects into entries of the shared layout engine, then hands the rects
 * it gets back to the matching controls in Gui. In the layout pass a call measures its content and
 * records an entry; in the repaint pass the same call takes the next recorded entry, whose rect is
 * solved by then, and the control draws and takes input there. Entries are matched by order alone,
 * so a call made in only one pass shifts the rects of those after it. Skin, pointer, ids and open
 * frames are kept in GuiState, and Begin and End calls must pair up.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Gui;

/// <summary>
/// Layout controls: no rects, they are placed top to bottom (or left to right in a horizontal group) by the
/// two-pass layout described on <see cref="Gui"/>. Controls stretch across their group unless given a width;
/// labels wrap to the width they get. Options: <see cref="Width"/>, <see cref="Height"/>, <see cref="MinWidth"/>,
/// <see cref="MinHeight"/>, <see cref="ExpandWidth"/>, <see cref="ExpandHeight"/>.
/// </summary>
public static class GuiLayout
{
    public static GuiLayoutOption Width(float width) => new(GuiLayoutOptionKind.Width, width);
    public static GuiLayoutOption Height(float height) => new(GuiLayoutOptionKind.Height, height);
    public static GuiLayoutOption MinWidth(float width) => new(GuiLayoutOptionKind.MinWidth, width);
    public static GuiLayoutOption MinHeight(float height) => new(GuiLayoutOptionKind.MinHeight, height);
    /// <summary>
    /// The option carries a float, so the flag travels as 1 or 0.
    /// </summary>
    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOptionKind.ExpandWidth, expand ? 1f : 0f);
    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOptionKind.ExpandHeight, expand ? 1f : 0f);

    /// <summary>
    /// Opens a root over the current area if no layout group is open. Going through here first
    /// matters because the engine adds entries to the top of its stack, which would be empty
    /// otherwise.
    /// </summary>
    private static GuiLayoutEngine Engine
    {
        get
        {
            var area = GuiState.AreaSize;
            GuiState.Layout.EnsureRoot(area.X, area.Y, GuiState.FrameDepth);
            return GuiState.Layout;
        }
    }

    private static Rect Place(string? text, GuiStyle style, bool wrap, ReadOnlySpan<GuiLayoutOption> options)
    {
        var engine = Engine;
        // The zero sizes are ignored in this pass: Leaf only steps to the next recorded entry.
        if (GuiState.Repaint) return engine.Leaf(0, 0, style, true, options).Rect;
        var size = GuiState.ContentSize(text, style);
        float minWidth = size.X;
        // Wrapping text may shrink to its longest word plus padding, but never asks for more than
        // its unwrapped width.
        if (wrap && !string.IsNullOrEmpty(text))
            minWidth = MathF.Min(size.X, GuiText.LongestWord(text, GuiState.Skin.FontSizeOf(style)) + style.Padding.Horizontal);
        var e = engine.Leaf(minWidth, size.Y, style, true, options);
        if (wrap && !string.IsNullOrEmpty(text))
        {
            // The final width is unknown until the root is solved, so the entry keeps what is
            // needed to work out the wrapped height then.
            e.WrapText = text;
            e.Style = style;
            e.FontSize = GuiState.Skin.FontSizeOf(style);
        }
        // Not solved yet in the layout pass; the Gui controls return before using it.
        return e.Rect;
    }

    public static void Label(string? text, params ReadOnlySpan<GuiLayoutOption> options) => Label(text, null, options);

    public static void Label(string? text, GuiStyle? style, params ReadOnlySpan<GuiLayoutOption> options)
    {
        style ??= GuiState.Skin.Label;
        var r = Place(text, style, style.WordWrap, options);
        Gui.Label(r, text, style);
    }

    public static void Box(string? text, params ReadOnlySpan<GuiLayoutOption> options)
    {
        var style = GuiState.Skin.Box;
        Gui.Box(Place(text, style, style.WordWrap, options), text, style);
    }

    public static bool Button(string? text, params ReadOnlySpan<GuiLayoutOption> options) => Button(text, null, options);

    public static bool Button(string? text, GuiStyle? style, params ReadOnlySpan<GuiLayoutOption> options)
    {
        style ??= GuiState.Skin.Button;
        return Gui.Button(Place(text, style, false, options), text, style);
    }

    public static bool Toggle(bool value, string? text, params ReadOnlySpan<GuiLayoutOption> options)
    {
        var style = GuiState.Skin.Toggle;
        return Gui.Toggle(Place(text, style, false, options), value, text, style);
    }

    public static string TextField(string? text, params ReadOnlySpan<GuiLayoutOption> options)
    {
        var style = GuiState.Skin.TextField;
        // Empty text is measured as one space so the field is sized as for a line of text; the
        // control still gets the real text.
        return Gui.TextField(Place(string.IsNullOrEmpty(text) ? " " : text, style, false, options), text, style);
    }

    public static int Toolbar(int selected, IReadOnlyList<string> texts, params ReadOnlySpan<GuiLayoutOption> options)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var style = GuiState.Skin.Button;
        var engine = Engine;
        Rect r;
        if (GuiState.Repaint) r = engine.Leaf(0, 0, style, true, options).Rect;
        else
        {
            // Cells share the width equally, so the widest text sets them all: widths 30, 50 and
            // 40 ask for 3 × 50 = 150.
            float w = 0f, h = 0f;
            foreach (var t in texts)
            {
                var s = GuiState.ContentSize(t, style);
                w = MathF.Max(w, s.X);
                h = MathF.Max(h, s.Y);
            }
            r = engine.Leaf(w * texts.Count, h, style, true, options).Rect;
        }
        return Gui.Toolbar(r, selected, texts, style);
    }

    public static float HorizontalSlider(float value, float min, float max, params ReadOnlySpan<GuiLayoutOption> options)
    {
        var style = GuiState.Skin.HorizontalSlider;
        var thumb = GuiState.Skin.HorizontalSliderThumb;
        var engine = Engine;
        // Two thumb widths leave the thumb room to move: a 10 pixel thumb asks for 20, which gives
        // 10 of travel.
        var r = engine.Leaf(thumb.FixedWidth * 2f, style.FixedHeight > 0f ? style.FixedHeight : 12f, style, true, options).Rect;
        return Gui.HorizontalSlider(r, value, min, max, style, thumb);
    }

    /// <summary>Fixed room along the group's direction.</summary>
    public static void Space(float pixels) => Engine.Space(pixels, false);

    /// <summary>Room that takes whatever the group has left, shared with other flexible spaces.</summary>
    public static void FlexibleSpace() => Engine.Space(0f, true);

    public static void BeginVertical(params ReadOnlySpan<GuiLayoutOption> options) => Begin(true, null, options);

    /// <summary>A vertical group in a skin style by name (e.g. "Box"), drawn behind its content.</summary>
    public static void BeginVertical(string style, params ReadOnlySpan<GuiLayoutOption> options) => Begin(true, GuiState.Skin.Get(style), options);

    public static void BeginVertical(GuiStyle? style, params ReadOnlySpan<GuiLayoutOption> options) => Begin(true, style, options);

    public static void EndVertical() => End("EndVertical");

    public static void BeginHorizontal(params ReadOnlySpan<GuiLayoutOption> options) => Begin(false, null, options);

    public static void BeginHorizontal(string style, params ReadOnlySpan<GuiLayoutOption> options) => Begin(false, GuiState.Skin.Get(style), options);

    public static void BeginHorizontal(GuiStyle? style, params ReadOnlySpan<GuiLayoutOption> options) => Begin(false, style, options);

    public static void EndHorizontal() => End("EndHorizontal");

    private static void Begin(bool vertical, GuiStyle? style, ReadOnlySpan<GuiLayoutOption> options)
    {
        var g = Engine.BeginGroup(vertical, style, options, GuiState.FrameDepth);
        // Drawn before the group's content, so it lies behind it. A group without a style draws
        // nothing and does not cover the pointer.
        if (GuiState.Repaint && style is not null && style != GuiStyle.None)
        {
            GuiState.Styled(g.Rect, null, style, GuiElement.Box, false);
            GuiState.MarkHit(g.Rect);
        }
    }

    private static void End(string call)
    {
        // Uses the layout directly, since the Engine property would open a root just to end a
        // group. It ends the innermost group whatever its direction; the name only serves the log.
        if (!GuiState.Layout.EndGroup()) Diagnostics.Log.Error($"{call}: no layout group is open.");
    }

    /// <summary>
    /// A scroll view filling the room it gets (or the given size). Its content is laid out from its own origin;
    /// the caller keeps the returned position and passes it back next time. The vertical and horizontal bars show
    /// when asked to always or when the content does not fit; the wheel over the view scrolls it, and the bars'
    /// thumbs can be dragged.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 position, bool alwaysShowHorizontal, bool alwaysShowVertical,
        params ReadOnlySpan<GuiLayoutOption> options)
    {
        var skin = GuiState.Skin;
        float barWidth = skin.VerticalScrollbar.FixedWidth > 0f ? skin.VerticalScrollbar.FixedWidth : 16f;
        float barHeight = skin.HorizontalScrollbar.FixedHeight > 0f ? skin.HorizontalScrollbar.FixedHeight : 16f;
        var g = Engine.BeginScroll(alwaysShowHorizontal, alwaysShowVertical, barWidth, barHeight, options, GuiState.FrameDepth);
        // Both ids are taken in both passes, even for a hidden bar, so later controls keep their
        // ids when a bar appears or goes.
        int vid = GuiState.NewId(), hid = GuiState.NewId();
        var view = new Rect(g.Rect.X, g.Rect.Y, g.ViewWidth, g.ViewHeight);
        if (GuiState.Repaint)
        {
            float maxX = MathF.Max(0f, g.ContentWidth - g.ViewWidth), maxY = MathF.Max(0f, g.ContentHeight - g.ViewHeight);
            // The first hovered view in call order takes the wheel. This runs before the bars so
            // that their thumbs show the new position.
            if (GuiState.Wheel != 0f && !GuiState.WheelTaken && GuiState.Hover(g.Rect))
            {
                GuiState.WheelTaken = true;
                position.Y -= GuiState.Wheel * Gui.WheelStep;
            }
            if (g.HasVertical)
                position.Y = Bar(vid, new Rect(g.Rect.XMax - barWidth, g.Rect.Y, barWidth, g.ViewHeight), position.Y, maxY, g.ContentHeight, true);
            if (g.HasHorizontal)
                position.X = Bar(hid, new Rect(g.Rect.X, g.Rect.Y + g.ViewHeight, g.ViewWidth, barHeight), position.X, maxX, g.ContentWidth, false);
            // Also pulls back a kept position when the content has shrunk: content 500 in a view
            // of 200 allows 0 to 300.
            position = new Vector2(Math.Clamp(position.X, 0f, maxX), Math.Clamp(position.Y, 0f, maxY));
            GuiState.MarkHit(g.Rect);
        }
        // Pushed in both passes so that EndScrollView always has a frame to pop. It comes after
        // the bars, which stay in the outer coordinates and do not scroll with the content.
        GuiState.PushFrame(view, -position);
        return position;
    }

    public static void EndScrollView()
    {
        // Reverse order of opening: the scroll group was opened before the frame was pushed, so it
        // ends after the pop.
        GuiState.PopFrame();
        End("EndScrollView");
    }

    // One scroll bar: the track, and a thumb sized by the visible share; pressing on the thumb drags it, pressing
    // elsewhere on the track centres the thumb on the pointer and drags from there.
    private static float Bar(int id, Rect track, float value, float max, float content, bool vertical)
    {
        var skin = GuiState.Skin;
        float length = vertical ? track.Height : track.Width;
        // A track of 200 over content of 500 gives a thumb of 80. The lower bound is at most the
        // track length because Math.Clamp throws when its minimum exceeds its maximum.
        float thumbLength = content > 0f ? Math.Clamp(length * length / content, MathF.Min(length, 16f), length) : length;
        float travel = length - thumbLength;
        Rect Thumb(float v) => vertical
            ? new Rect(track.X, track.Y + (max > 0f ? v / max * travel : 0f), track.Width, thumbLength)
            : new Rect(track.X + (max > 0f ? v / max * travel : 0f), track.Y, thumbLength, track.Height);
        // The value can be out of range here, as the wheel has already moved it and the caller
        // clamps only afterwards.
        var thumb = Thumb(Math.Clamp(value, 0f, max));
        var mouse = GuiState.MouseLocal;
        if (GuiState.TakePress(track, id))
        {
            float along = vertical ? mouse.Y - thumb.Y : mouse.X - thumb.X;
            // Grab is the pointer's distance from the thumb's start, kept for the whole drag so
            // that the thumb does not jump when pressed.
            GuiState.Grab = along >= 0f && along <= thumbLength ? along : thumbLength * 0.5f;
        }
        if (GuiState.Active == id && GuiState.Held && travel > 0f)
        {
            // With track 200, thumb 80 and max 300, a press at 150 beyond a thumb at 0 grabs at
            // 40, so start is 110 and the value 110 / 120 × 300 = 275.
            float start = (vertical ? mouse.Y - track.Y : mouse.X - track.X) - GuiState.Grab;
            value = Mathf.Clamp01(start / travel) * max;
            thumb = Thumb(value);
        }
        var style = vertical ? skin.VerticalScrollbar : skin.HorizontalScrollbar;
        GuiState.Fill(track, style.Background, GuiElement.Scrollbar);
        GuiState.Fill(thumb, GuiState.Active == id ? skin.ScrollbarThumb.ActiveBackground : skin.ScrollbarThumb.Background, GuiElement.ScrollbarThumb);
        return value;
    }
}
