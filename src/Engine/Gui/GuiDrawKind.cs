namespace Engine.Gui;

/// <summary>The shape of a recorded draw command.</summary>
public enum GuiDrawKind
{
    /// <summary>A filled rectangle.</summary>
    Fill,
    /// <summary>A one-pixel rectangle outline.</summary>
    Frame,
    /// <summary>One line of text whose top-left corner is the rect's.</summary>
    Text,
}
