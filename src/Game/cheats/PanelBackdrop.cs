using Engine.Core;
using Engine.Gui;
using Engine.Mathematics;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// What an open panel shows behind it: the whole screen dimmed by <see cref="color"/>, drawn before (under) the
/// panels. It only dims: it takes no pointer, so the hidden buttons and the game around the panels still work.
/// </summary>
public sealed class PanelBackdrop : GuiBehaviour
{
    public Color color = new(0f, 0f, 0f, 0.35f);

    protected override int GuiPriority => 100;

    public override void OnGui()
    {
        var size = ScreenScale.Size;
        Gui.Fill(new Rect(0f, 0f, size.X, size.Y), color);
    }
}
