namespace Engine.Gui;

/// <summary>Something that draws in the GUI pass; called twice a frame (layout, then repaint), see <see cref="Gui"/>.</summary>
public interface IGuiDrawer
{
    void OnGui();
}
