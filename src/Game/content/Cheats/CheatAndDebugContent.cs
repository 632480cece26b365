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
/// buttons) with the debug panel on their canvas, the log console (hidden until switched on), the stats display along
/// the top, and the dimmed backdrop of an open panel. Call <see cref="Register"/> once at start-up, beside the other
/// settings.
/// </summary>
public static class CheatAndDebugContent
{
    /// <summary>Side of each hidden button, in reference canvas units.</summary>
    public const float ButtonSize = 120f;

    /// <summary>Taps on left (1) and right (2): the first opening, then every toggle.</summary>
    public const string HardPattern = "1,1,2,2,1";
    public const string EasyPattern = "1,2";

    /// <summary>The debug panel's plate, in reference canvas units, at the middle of the screen's left edge.</summary>
    public static readonly Vector2 PanelSize = new(420f, 350f);

    private const float LineHeight = 56f;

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
        Panel(canvas);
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

    /// <summary>
    /// The debug panel: a plate with the frame rate and memory figures (the stats display's canvas presentation),
    /// hidden until a three-finger hold or D held for a second. Nothing on it takes a pointer, so shown or hidden it
    /// never keeps a touch from the game under it.
    /// </summary>
    private static void Panel(Canvas canvas)
    {
        var panel = UiBuild.Element(canvas, "DebugPanel", new Vector2(PanelSize.X * 0.5f + 24f, 0f), PanelSize, new Vector2(0f, 0.5f));
        var plate = panel.GameObject.AddComponent<Image>();
        plate.Color = new Color(0.05f, 0.07f, 0.12f, 0.85f);
        plate.RaycastTarget = false;
        UiBuild.Label(panel, "Title", new Vector2(0f, 2f * LineHeight), new Vector2(PanelSize.X - 40f, LineHeight), 44f, "DEBUG", UiBuild.Frame);
        var stats = panel.GameObject.AddComponent<StatsDisplayCanvas>();
        stats._txtFPS = Line(panel, 1, stats._fpsPrefix);
        stats._txtTotalAllocatedMemory = Line(panel, 0, stats._totalAllocatedMemoryPrefix);
        stats._txtTotalReservedMemory = Line(panel, -1, stats._totalReservedMemoryPrefix);
        stats._txtMonoUsedSize = Line(panel, -2, stats._monoUsedSizePrefix);
        panel.GameObject.AddComponent<DebugPanel>();
    }

    private static Text Line(RectTransform panel, int row, string prefix)
    {
        var text = UiBuild.Label(panel, prefix, new Vector2(0f, row * LineHeight - LineHeight * 0.5f), new Vector2(PanelSize.X - 40f, LineHeight), 38f, prefix);
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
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
