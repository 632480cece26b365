namespace Engine.Gui;

/// <summary>What a recorded draw command belongs to, so tests and drawers can tell the pieces apart.</summary>
public enum GuiElement
{
    Box,
    Button,
    Label,
    Toggle,
    ToggleCheck,
    TextField,
    TextCursor,
    Toolbar,
    Slider,
    SliderThumb,
    Scrollbar,
    ScrollbarThumb,
}
