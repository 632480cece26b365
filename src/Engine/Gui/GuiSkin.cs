/*
 * Holds one style per kind of control and hands them out as properties or by name. The constructor
 * builds the default look through Make, which gives all four sides equal padding and margins, and
 * then adjusts single fields where a control differs. Find ignores case and may give null; Get
 * wraps it for callers that need a style in every case. Styles can be changed in place and Default
 * is one shared instance, so an edit to one of its styles outlasts the callback that made it.
 */
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Gui;

/// <summary>
/// The styles controls use by default, also found by name ("Box", "Button", "Label", "Toggle", "TextField",
/// "Window", "HorizontalSlider", "HorizontalSliderThumb", "VerticalScrollbar", "HorizontalScrollbar",
/// "ScrollbarThumb"). A new skin has the default look; <see cref="FontSize"/> is the size for styles that leave
/// theirs at 0.
/// </summary>
public sealed class GuiSkin
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above Default, whose
    /// constructor reads them; below it they would still be unset.
    /// </summary>
    private static readonly Color Panel = new(0.12f, 0.12f, 0.14f, 0.85f);
    private static readonly Color Control = new(0.3f, 0.3f, 0.34f, 1f);
    private static readonly Color Pressed = new(0.45f, 0.55f, 0.75f, 1f);
    private static readonly Color Edge = new(0.6f, 0.6f, 0.65f, 1f);

    public GuiSkin()
    {
        Box = Make("Box", TextAnchor.UpperCenter, Panel, Panel, Edge, 4, 4);
        Button = Make("Button", TextAnchor.MiddleCenter, Control, Pressed, Edge, 4, 4);
        Label = Make("Label", TextAnchor.UpperLeft, Color.Clear, Color.Clear, Color.Clear, 2, 4);
        Label.WordWrap = true;
        Toggle = Make("Toggle", TextAnchor.MiddleLeft, Color.Clear, Color.Clear, Color.Clear, 2, 4);
        // Only the left side changes, so text starts 22 units in while the other sides keep the 2
        // given to Make.
        Toggle.Padding.Left = 22;
        TextField = Make("TextField", TextAnchor.MiddleLeft, new Color(0.08f, 0.08f, 0.1f, 1f), new Color(0.08f, 0.08f, 0.1f, 1f), Edge, 4, 4);
        Window = Make("Window", TextAnchor.UpperCenter, Panel, Panel, Edge, 8, 0);
        Window.Padding.Top = 24;
        HorizontalSlider = Make("HorizontalSlider", TextAnchor.MiddleLeft, Control, Control, Color.Clear, 0, 4);
        // GuiState.ContentSize puts a fixed size in place of the measured one, padding included.
        // Without it the slider would be as tall as a line of text, since even an empty text
        // counts as one line.
        HorizontalSlider.FixedHeight = 12;
        HorizontalSliderThumb = Make("HorizontalSliderThumb", TextAnchor.MiddleCenter, Edge, Pressed, Color.Clear, 0, 0);
        HorizontalSliderThumb.FixedWidth = 12;
        VerticalScrollbar = Make("VerticalScrollbar", TextAnchor.UpperLeft, Control, Control, Color.Clear, 0, 0);
        VerticalScrollbar.FixedWidth = 16;
        HorizontalScrollbar = Make("HorizontalScrollbar", TextAnchor.UpperLeft, Control, Control, Color.Clear, 0, 0);
        HorizontalScrollbar.FixedHeight = 16;
        ScrollbarThumb = Make("ScrollbarThumb", TextAnchor.UpperLeft, Edge, Pressed, Color.Clear, 0, 0);
    }

    /// <summary>Shared default skin; <see cref="Gui.Skin"/> starts each callback with it.</summary>
    public static GuiSkin Default { get; } = new();

    public int FontSize { get; set; } = 16;

    public GuiStyle Box { get; set; }
    public GuiStyle Button { get; set; }
    public GuiStyle Label { get; set; }
    public GuiStyle Toggle { get; set; }
    public GuiStyle TextField { get; set; }
    public GuiStyle Window { get; set; }
    public GuiStyle HorizontalSlider { get; set; }
    public GuiStyle HorizontalSliderThumb { get; set; }
    public GuiStyle VerticalScrollbar { get; set; }
    public GuiStyle HorizontalScrollbar { get; set; }
    public GuiStyle ScrollbarThumb { get; set; }

    /// <summary>The style with this name (case-insensitive), or null.</summary>
    public GuiStyle? Find(string name) => name.ToLowerInvariant() switch
    {
        "box" => Box,
        "button" => Button,
        "label" => Label,
        "toggle" => Toggle,
        "textfield" => TextField,
        "window" => Window,
        "horizontalslider" => HorizontalSlider,
        "horizontalsliderthumb" => HorizontalSliderThumb,
        "verticalscrollbar" => VerticalScrollbar,
        "horizontalscrollbar" => HorizontalScrollbar,
        "scrollbarthumb" => ScrollbarThumb,
        _ => null,
    };

    /// <summary>The style with this name; an unknown name logs a warning and gives <see cref="GuiStyle.None"/>.</summary>
    public GuiStyle Get(string name)
    {
        // Find switches on the lower-cased name, so "BUTTON" gives Button, and a new style needs a
        // lower-case key there besides its property.
        var style = Find(name);
        if (style is not null) return style;
        Diagnostics.Log.Warning($"Unable to find style '{name}' in skin.");
        return GuiStyle.None;
    }

    /// <summary>
    /// Worked out at each use, so a new skin FontSize reaches the styles left at 0 at once, while a
    /// style set to 20 keeps 20.
    /// </summary>
    internal float FontSizeOf(GuiStyle style) => style.FontSize > 0 ? style.FontSize : FontSize;

    /// <summary>
    /// A background or border with zero alpha records no draw command, because GuiState.Shape skips
    /// it.
    /// </summary>
    private static GuiStyle Make(string name, TextAnchor align, Color bg, Color active, Color border, int padding, int margin) => new(name)
    {
        Alignment = align,
        Background = bg,
        ActiveBackground = active,
        Border = border,
        Padding = new RectOffset(padding, padding, padding, padding),
        Margin = new RectOffset(margin, margin, margin, margin),
    };
}
