using Engine.Mathematics;

namespace Engine.Gui;

/// <summary>
/// One recorded piece of the GUI. <see cref="Rect"/> and <see cref="Clip"/> are in screen pixels with the origin
/// at the top left and y down (the matrix already applied); <see cref="FontSize"/> is scaled too.
/// <see cref="Disabled"/> marks controls drawn while the GUI was disabled; the colour is already greyed.
/// <see cref="Bold"/> marks a text piece a rich-text style drew in bold.
/// </summary>
public readonly record struct GuiDrawCommand(
    GuiDrawKind Kind,
    GuiElement Element,
    Rect Rect,
    Rect Clip,
    Color Color,
    string? Text,
    float FontSize,
    bool Disabled,
    bool Bold = false);
