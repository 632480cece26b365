namespace Engine.Gui;

public enum GuiLayoutOptionKind
{
    /// <summary>A fixed width; the entry no longer stretches across.</summary>
    Width,
    /// <summary>A fixed height.</summary>
    Height,
    MinWidth,
    MinHeight,
    /// <summary>Value 1 stretches the width to the room left, 0 keeps the content width.</summary>
    ExpandWidth,
    ExpandHeight,
}
