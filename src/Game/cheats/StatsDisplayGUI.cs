using System.Globalization;
using Engine.Core;
using Engine.Gui;
using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// The stats display drawn with the immediate-mode GUI: one line, "fps|AM:allocated|TMreserved|UM:managed" (memory
/// in mebibytes), in a strip one sixtieth of the screen's height tall at the top, middle or bottom as
/// <see cref="align"/>'s row says, over everything else. The rectangle and style are made when the component wakes,
/// from the screen's size then, in screen pixels; the text is built once per measurement and drawn every pass.
/// </summary>
public sealed class StatsDisplayGUI : StatsDisplay
{
    public const int GuiPriority = -200;

    public TextAnchor align = TextAnchor.UpperCenter;
    public int _padding;
    public Color _color = Color.White;

    private Rect _rect;
    [NonSerialized] private GuiStyle? _style;
    [NonSerialized] private IDisposable? _gui;

    public string currentStats { get; private set; } = "";

    /// <summary>The strip the line is drawn in, screen pixels from the top left.</summary>
    public Rect rect => _rect;

    /// <summary>The line's font size, screen pixels.</summary>
    public int fontSize => _style?.FontSize ?? 0;

    protected override void Awake()
    {
        int w = Screen.Width, h = Screen.Height;
        int a = 2 * h / 120;
        float y = _padding;
        int row = (int)align / 3;
        if (row == 1) y = h * 0.5f - a * 0.5f + _padding;
        else if (row == 2) y = _padding + (h - a);
        _rect = new Rect(_padding, y, w - 2 * _padding, a - 2 * _padding);
        _style = new GuiStyle("StatsDisplay") { Alignment = align, FontSize = a, TextColor = _color };
    }

    protected override void OnEnable() => _gui ??= Gui.AddCallback(Draw, GuiPriority);

    protected override void OnDisable()
    {
        _gui?.Dispose();
        _gui = null;
    }

    protected override void OnUpdate()
    {
        var c = CultureInfo.InvariantCulture;
        const float mib = 1f / (1024f * 1024f);
        currentStats = string.Concat(FrameRateText(currentFrameRate).ToString(c),
            "|AM:", (Engine.Diagnostics.Profiler.GetTotalAllocatedMemory() * mib).ToString(c),
            "|TM", (Engine.Diagnostics.Profiler.GetTotalReservedMemory() * mib).ToString(c),
            "|UM:", (Engine.Diagnostics.Profiler.GetMonoUsedSize() * mib).ToString(c));
    }

    private void Draw()
    {
        // In screen pixels, as the strip was measured.
        Gui.Matrix = System.Numerics.Matrix3x2.Identity;
        Gui.Label(_rect, currentStats, _style);
    }
}
