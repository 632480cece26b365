using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.DebugConsole;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.CheatAndDebug;
using QueltCore.Content.Windows;
using QueltCore.Game.Settings;

namespace QueltCore.Content.Cheats;

/// <summary>
/// The cheat and debug tools as shipped: the settings asset, off and limited to listed devices with none listed,
/// unless the run asks for the tools (the App's --cheats), which switches them on for any device; and the templates
/// the service copies: two invisible 120-unit squares in the top corners of the screen (left and right hidden
/// buttons), the log console (hidden until switched on), the stats display along the top, and the dimmed backdrop of
/// an open panel. Call <see cref="Register"/> once at start-up, beside the other settings.
/// </summary>
public static class CheatAndDebugContent
{
    /// <summary>Side of each hidden button, in reference canvas units.</summary>
    public const float ButtonSize = 120f;

    /// <summary>Taps on left (1) and right (2): the first opening, then every toggle.</summary>
    public const string HardPattern = "1,1,2,2,1";
    public const string EasyPattern = "1,2";

    public static void Register(bool enabled) =>
        Resources.Register(Settings<CheatAndDebugSettings>.resourcePath, () => Build(enabled));

    public static CheatAndDebugSettings Build(bool enabled) => new()
    {
        enable = enabled,
        // A tester who asks for the tools on the command line is the allow-list: device ids stay out of the code.
        availableOnlyOnListedDevices = !enabled,
        consolePrefab = Console(),
        runAreaPrefab = HiddenButtons(),
        statsDisplay = Stats(),
        cheatPanel = { hardPattern = HardPattern, easyPattern = EasyPattern, canvasPrefab = Backdrop() },
    };

    private static DoubleButtons HiddenButtons()
    {
        var go = GameObject.CreateTemplate("CheatRunArea");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = Canvas.OnTopSortingOrder + 100;
        UiBuild.ScreenScaler(go);
        go.AddComponent<GraphicRaycaster>();
        var buttons = go.AddComponent<DoubleButtons>();
        buttons.btnLeft = Hidden(canvas, "Left", new Vector2(0f, 1f), new Vector2(ButtonSize * 0.5f, -ButtonSize * 0.5f));
        buttons.btnRight = Hidden(canvas, "Right", new Vector2(1f, 1f), new Vector2(-ButtonSize * 0.5f, -ButtonSize * 0.5f));
        return buttons;
    }

    private static Button Hidden(Canvas canvas, string name, Vector2 anchor, Vector2 position)
    {
        var rt = UiBuild.Element(canvas, name, position, new Vector2(ButtonSize), anchor);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private static GameObject Console()
    {
        var go = GameObject.CreateTemplate("DebugLogConsole");
        go.AddComponent<LogConsole>().Enabled = false;
        return go;
    }

    private static GameObject Stats()
    {
        var go = GameObject.CreateTemplate("StatsDisplay");
        var stats = go.AddComponent<StatsDisplayGUI>();
        stats.align = TextAnchor.UpperCenter;
        stats._padding = 2;
        stats._color = new Color(0.55f, 1f, 0.55f, 1f);
        return go;
    }

    private static GameObject Backdrop()
    {
        var go = GameObject.CreateTemplate("CheatPanelBackdrop");
        go.AddComponent<PanelBackdrop>();
        return go;
    }
}
