using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Injection;
using Engine.Rendering;
using QueltCore.Game.API;
using QueltCore.Game.Core;

namespace QueltCore.Game.Misc;

/// <summary>
/// The "Performance" section of the cheat panel, drawn late (priority −1000): switches the light's shadow mode
/// (None → Hard → Soft → None), the post-processing volume and chosen scene objects. It subscribes only when
/// enabled at injection with a panel present; its subscription ends with the component. A drawing failure is
/// logged and the panel goes on drawing.
/// </summary>
public class PerformanceCheats : InjCoreBehaviourWithValidate
{
    public const int DrawPriority = -1000;

    public Light? _directionLight;
    public PostProcessVolume? _ppVolume;
    public List<GameObject?> _sceneObjects = new();

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    public override void Construct()
    {
        if (!Enabled || cheatPanelGUI is null) return;
        // The handler is this component's method: the signal drops it once the component is destroyed.
        cheatPanelGUI.onDraw.On(OnDraw).Priority(DrawPriority);
    }

    public void OnDraw(float width, float height)
    {
        try
        {
            GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
            GuiLayout.Label("Performance");
            GuiLayout.BeginHorizontal();
            if (_directionLight && GuiLayout.Button($"Shadows: {_directionLight!.Shadows}")) _directionLight.Shadows = Next(_directionLight.Shadows);
            if (_ppVolume && GuiLayout.Button("PP: " + (_ppVolume!.Enabled ? "On" : "Off"))) _ppVolume.Enabled = !_ppVolume.Enabled;
            GuiLayout.EndHorizontal();
            GuiLayout.Label("Game Objects");
            foreach (var go in _sceneObjects)
            {
                if (!go) continue;
                if (GuiLayout.Button(go!.Name + ": " + (go.ActiveSelf ? "On" : "Off"))) go.SetActive(!go.ActiveSelf);
            }
            GuiLayout.EndVertical();
        }
        catch (Exception e)
        {
            // A broken entry must not take the rest of the cheat panel down with it.
            Log.Error("Can't draw PerformanceCheats.");
            Log.Exception(e);
        }
    }

    private static LightShadows Next(LightShadows mode) => mode switch
    {
        LightShadows.None => LightShadows.Hard,
        LightShadows.Hard => LightShadows.Soft,
        _ => LightShadows.None,
    };
}
