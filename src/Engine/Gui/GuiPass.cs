namespace Engine.Gui;

/// <summary>
/// The two runs of the GUI callbacks each frame: <see cref="Layout"/> collects what the layout calls ask for
/// (nothing is drawn, no input is taken, controls return their inputs unchanged); <see cref="Repaint"/> places the
/// controls with the computed rects, takes input and records the draw list.
/// </summary>
public enum GuiPass
{
    None,
    Layout,
    Repaint,
}
