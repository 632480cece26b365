using Engine.Core;
using Engine.Gui;
using Engine.Mathematics;

namespace App.Demo;

/// <summary>A small immediate-mode panel in the demo: the time scale on a slider, with a reset button.</summary>
public sealed class GuiDemo : GuiBehaviour
{
    public const float PanelWidth = 200f;

    public static GuiDemo Build(Scene scene) => scene.CreateObject("Debug Panel").AddComponent<GuiDemo>();

    public override void OnGui()
    {
        Gui.BeginGroup(new Rect(ScreenScale.Size.X - PanelWidth - 12f, 285f, PanelWidth, 110f));
        GuiLayout.BeginVertical("Box", GuiLayout.Width(PanelWidth));
        GuiLayout.Label($"Time scale {Time.TimeScale:0.00}");
        Time.TimeScale = GuiLayout.HorizontalSlider(Time.TimeScale, 0f, 2f);
        if (GuiLayout.Button("Normal speed")) Time.TimeScale = 1f;
        GuiLayout.EndVertical();
        Gui.EndGroup();
    }
}
