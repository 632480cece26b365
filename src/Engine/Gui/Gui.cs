using System.Numerics;
using Engine.Mathematics;

namespace Engine.Gui;

/// <summary>
/// The immediate-mode GUI for cheat and diagnostic panels: rect-based controls here, layout controls in
/// <see cref="GuiLayout"/>. Draw code registered with <see cref="AddCallback"/> (or a <see cref="GuiBehaviour"/>)
/// runs every frame after late update, higher priority first.
/// <para>GUI space is in pixels with the origin at the top left and y down (unlike the UI layer's bottom-left
/// origin); a <see cref="Rect"/> here has X, Y at its top-left corner. <see cref="Matrix"/> maps GUI space to
/// the screen (scale and translation; rects stay axis-aligned), and the mouse is mapped back through it.</para>
/// <para>Each frame the callbacks run twice: a layout pass that records what the layout calls need (controls
/// return their input values unchanged, nothing is drawn) and a repaint pass that places them, takes input and
/// records the draw list. A callback must make the same layout calls in both passes. Every callback starts with
/// the default skin, a uniform scale by <see cref="Core.ScreenScale.Factor"/> as its matrix (so GUI space is overlay
/// units and the GUI follows a resized window; <see cref="Core.ScreenScale.Size"/> is the screen in them) and
/// <see cref="Enabled"/> on; groups it leaves open are closed for it. A callback that sets the matrix itself takes over.</para>
/// <para>A control takes the press on it (the first one under the pointer wins) and reports a click when the
/// release is on it too. Disabled controls draw greyed and take no input. <see cref="HasPointer"/> tells the
/// game's pointer handling that the GUI covers the pointer.</para>
/// </summary>
public static class Gui
{
    /// <summary>Pixels scrolled per wheel step.</summary>
    public const float WheelStep = 20f;

    public static GuiSkin Skin
    {
        get => GuiState.Skin;
        set => GuiState.Skin = value ?? GuiSkin.Default;
    }

    /// <summary>When off, controls draw greyed and ignore input.</summary>
    public static bool Enabled
    {
        get => GuiState.Enabled;
        set => GuiState.Enabled = value;
    }

    public static Matrix3x2 Matrix
    {
        get => GuiState.Matrix;
        set => GuiState.SetMatrix(value);
    }

    /// <summary>Makes <see cref="Matrix"/> a uniform scale.</summary>
    public static void SetScale(float scale) => GuiState.SetMatrix(Matrix3x2.CreateScale(scale));

    /// <summary>Which of the two runs is going on (<see cref="GuiPass.None"/> outside the GUI pass).</summary>
    public static GuiPass Pass => GuiState.Pass;

    /// <summary>What the last complete pass drew.</summary>
    public static GuiDrawList DrawList => GuiState.Shown;

    /// <summary>The GUI covers the pointer (a box or control under it in the last pass) or holds a press.</summary>
    public static bool HasPointer => GuiState.PointerOver || GuiState.Active != 0;

    /// <summary>Whether a screen position (pixels, origin bottom left, as <c>Input.MousePosition</c>) is over the GUI.</summary>
    public static bool IsPointerOverGui(Vector2 screenPosition) =>
        GuiState.OverShown(new Vector2(screenPosition.X, Core.Screen.Height - screenPosition.Y));

    /// <summary>The mouse in the current group's GUI coordinates.</summary>
    public static Vector2 MousePosition => GuiState.MouseLocal;

    /// <summary>The id the control drawn last took in this pass; compare it with <see cref="KeyboardControl"/> to tell whether that text field has the keyboard.</summary>
    public static int LastControlId => GuiState.NextId;

    /// <summary>The id of the text field that has the keyboard, 0 for none.</summary>
    public static int KeyboardControl
    {
        get => GuiState.Keyboard;
        set => GuiState.Keyboard = value;
    }

    /// <summary>Registers draw code; dispose the result to remove it. Higher priorities draw first (so lower ones draw on top).</summary>
    public static IDisposable AddCallback(Action callback, int priority = 0) => GuiSystem.Require().Add(callback, priority);

    public static IDisposable AddDrawer(IGuiDrawer drawer, int priority = 0)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        return GuiSystem.Require().Add(drawer.OnGui, priority);
    }

    /// <summary>Starts a group: later rects are relative to its top-left corner and drawing is clipped to it.</summary>
    public static void BeginGroup(Rect rect) => GuiState.PushFrame(rect, Vector2.Zero);

    public static void EndGroup()
    {
        if (!GuiState.PopFrame()) Diagnostics.Log.Error("EndGroup: no group is open.");
    }

    /// <summary>A box with an optional title, in the "Box" style unless given one.</summary>
    public static void Box(Rect rect, string? text = null, GuiStyle? style = null)
    {
        if (!GuiState.Repaint) return;
        GuiState.Styled(rect, text, style ?? Skin.Box, GuiElement.Box, false);
        GuiState.MarkHit(rect);
    }

    /// <summary>A plain filled rectangle, for decoration: unlike a box it does not cover the pointer, so what is under it still takes input.</summary>
    public static void Fill(Rect rect, Color color)
    {
        if (!GuiState.Repaint) return;
        GuiState.Fill(rect, color, GuiElement.Box);
    }

    public static void Label(Rect rect, string? text, GuiStyle? style = null)
    {
        if (!GuiState.Repaint || string.IsNullOrEmpty(text)) return;
        GuiState.Text(rect, text, style ?? Skin.Label, GuiElement.Label);
    }

    /// <summary>True on the frame a press and release on the button complete.</summary>
    public static bool Button(Rect rect, string? text, GuiStyle? style = null)
    {
        int id = GuiState.NewId();
        if (!GuiState.Repaint) return false;
        bool clicked = GuiState.Clicked(rect, id);
        GuiState.Styled(rect, text, style ?? Skin.Button, GuiElement.Button, GuiState.Active == id);
        GuiState.MarkHit(rect);
        return clicked;
    }

    /// <summary>A check box with a text; returns the value, flipped on a click.</summary>
    public static bool Toggle(Rect rect, bool value, string? text, GuiStyle? style = null)
    {
        int id = GuiState.NewId();
        if (!GuiState.Repaint) return value;
        if (GuiState.Clicked(rect, id)) value = !value;
        style ??= Skin.Toggle;
        GuiState.Styled(rect, text, style, GuiElement.Toggle, value);
        const float box = 14f;
        var check = new Rect(rect.X + 2f, rect.Y + (rect.Height - box) * 0.5f, box, box);
        GuiState.Fill(check, Skin.TextField.Background, GuiElement.ToggleCheck);
        GuiState.Outline(check, Skin.Button.Border, GuiElement.ToggleCheck);
        if (value) GuiState.Fill(new Rect(check.X + 3f, check.Y + 3f, box - 6f, box - 6f), Skin.Button.ActiveBackground, GuiElement.ToggleCheck);
        GuiState.MarkHit(rect);
        return value;
    }

    /// <summary>A row of buttons of equal width, the selected one shown pressed; returns the (new) selection.</summary>
    public static int Toolbar(Rect rect, int selected, IReadOnlyList<string> texts, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(texts);
        style ??= Skin.Button;
        float w = texts.Count > 0 ? rect.Width / texts.Count : 0f;
        int result = selected;
        for (int i = 0; i < texts.Count; i++)
        {
            int id = GuiState.NewId();
            if (!GuiState.Repaint) continue;
            var cell = new Rect(rect.X + i * w, rect.Y, w, rect.Height);
            if (GuiState.Clicked(cell, id)) result = i;
            GuiState.Styled(cell, texts[i], style, GuiElement.Toolbar, i == selected || GuiState.Active == id);
        }
        if (GuiState.Repaint) GuiState.MarkHit(rect);
        return result;
    }

    /// <summary>
    /// A one-line text field: a press on it gives it the keyboard (a press elsewhere takes it away); while it has
    /// the keyboard, the frame's typed characters are appended and each '\b' removes the last one.
    /// </summary>
    public static string TextField(Rect rect, string? text, GuiStyle? style = null)
    {
        text ??= "";
        int id = GuiState.NewId();
        if (!GuiState.Repaint) return text;
        if (GuiState.TakePress(rect, id)) GuiState.Keyboard = id;
        bool focused = GuiState.Keyboard == id && GuiState.Enabled;
        if (focused && !GuiState.TypedTaken && GuiState.Typed.Length > 0)
        {
            GuiState.TypedTaken = true;
            text = Edit(text, GuiState.Typed);
        }
        style ??= Skin.TextField;
        GuiState.Styled(rect, text, style, GuiElement.TextField, focused);
        if (focused)
        {
            float size = Skin.FontSizeOf(style);
            float lh = GuiText.LineHeight(size);
            float x = rect.X + style.Padding.Left + GuiText.Width(text, size);
            GuiState.Fill(new Rect(MathF.Min(x, rect.XMax - 1f), rect.Y + (rect.Height - lh) * 0.5f, 1f, lh), style.TextColor, GuiElement.TextCursor);
        }
        GuiState.MarkHit(rect);
        return text;
    }

    private static string Edit(string text, string typed)
    {
        var sb = new System.Text.StringBuilder(text);
        foreach (char c in typed)
        {
            if (c == '\b') { if (sb.Length > 0) sb.Length--; }
            else if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>A horizontal slider; pressing on it and dragging sets the value from the pointer across the track.</summary>
    public static float HorizontalSlider(Rect rect, float value, float min, float max, GuiStyle? style = null, GuiStyle? thumb = null)
    {
        int id = GuiState.NewId();
        if (!GuiState.Repaint) return value;
        style ??= Skin.HorizontalSlider;
        thumb ??= Skin.HorizontalSliderThumb;
        float tw = MathF.Min(thumb.FixedWidth > 0f ? thumb.FixedWidth : rect.Height, rect.Width);
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        GuiState.TakePress(rect, id);
        if (GuiState.Active == id && GuiState.Held && GuiState.Enabled)
        {
            float travel = rect.Width - tw;
            float t = travel > 0f ? (GuiState.MouseLocal.X - rect.X - tw * 0.5f) / travel : 0f;
            value = min + Mathf.Clamp01(t) * (max - min);
        }
        if (float.IsFinite(value)) value = Math.Clamp(value, lo, hi);
        float k = max != min ? (value - min) / (max - min) : 0f;
        GuiState.Fill(rect, style.Background, GuiElement.Slider);
        GuiState.Outline(rect, style.Border, GuiElement.Slider);
        GuiState.Fill(new Rect(rect.X + (rect.Width - tw) * Mathf.Clamp01(k), rect.Y, tw, rect.Height),
            GuiState.Active == id ? thumb.ActiveBackground : thumb.Background, GuiElement.SliderThumb);
        GuiState.MarkHit(rect);
        return value;
    }
}
