using System.Collections.Concurrent;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using ImGui = Engine.Gui.Gui;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.DebugConsole;

/// <summary>
/// The in-game log console, drawn with the immediate-mode GUI over the lower <see cref="HeightShare"/> of the screen
/// while the component is enabled: a header with a switch per kind of line (info, warnings, errors with exceptions)
/// showing how many there are, and "Clear"; a scrolling list of the log's lines, oldest first, each with its kind
/// and time, whose rich-text colour and bold are drawn as such; and a command line run by
/// <see cref="ConsoleCommandRegistry"/> on "Run" or the Return key.
/// <para>It keeps the lines from the moment it wakes (starting with those <see cref="Log.Collector"/> still holds),
/// enabled or not, up to <see cref="LogCollector.DefaultCapacity"/>, the oldest dropped first. Lines logged on other
/// threads are queued and taken in on the main thread at the next GUI pass. A list that was scrolled to its end
/// follows new lines. Only the first line of a message is listed. Drawing the list allocates nothing: only the
/// visible lines are drawn, and each line's text is made once.</para>
/// </summary>
public sealed class LogConsole : GuiBehaviour
{
    public const float LineHeight = 20f;
    public const float RowHeight = 26f;
    public const float KindWidth = 92f;
    public const string RunText = "Run";
    public const string ClearText = "Clear";

    private static readonly Color InfoColor = new(0.92f, 0.92f, 0.92f, 1f);
    private static readonly Color WarningColor = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Color ErrorColor = new(1f, 0.42f, 0.38f, 1f);
    private static readonly Color BackColor = new(0.06f, 0.07f, 0.09f, 0.97f);

    [NonSerialized] private readonly ConcurrentQueue<LogEntry> _pending = new();
    [NonSerialized] private readonly List<Line> _lines = new();
    [NonSerialized] private readonly List<int> _shown = new();
    [NonSerialized] private readonly int[] _counts = new int[3];
    [NonSerialized] private readonly bool[] _kindShown = [true, true, true];
    [NonSerialized] private readonly string[] _kindLabels = new string[3];
    [NonSerialized] private readonly int[] _kindLabelCounts = [-1, -1, -1];
    [NonSerialized] private GuiStyle[]? _styles;
    [NonSerialized] private GuiStyle? _back;
    private Vector2 _scroll;
    private bool _follow = true;
    private bool _shownDirty = true;
    private string _command = "";

    private readonly record struct Line(int Kind, string Tag, string Text);

    /// <summary>The part of the screen's height the console covers, from the bottom.</summary>
    public float HeightShare { get; set; } = 0.42f;

    /// <summary>Lines kept, after the kind filters.</summary>
    public int ShownCount
    {
        get
        {
            TakePending();
            RebuildShown();
            return _shown.Count;
        }
    }

    /// <summary>The text of the command line.</summary>
    public string CommandText
    {
        get => _command;
        set => _command = value ?? "";
    }

    /// <summary>Draws after (over) the cheat and diagnostic panels.</summary>
    protected override int GuiPriority => -100;

    /// <summary>Lines kept of one kind: 0 info, 1 warnings, 2 errors and exceptions.</summary>
    public int CountOf(int kind)
    {
        TakePending();
        return _counts[kind];
    }

    /// <summary>Shows or hides the lines of one kind (0 info, 1 warnings, 2 errors and exceptions).</summary>
    public void ShowKind(int kind, bool shown)
    {
        _kindShown[kind] = shown;
        _shownDirty = true;
    }

    public void Clear()
    {
        while (_pending.TryDequeue(out _)) { }
        _lines.Clear();
        Array.Clear(_counts);
        _shownDirty = true;
    }

    /// <summary>Runs the command line and empties it.</summary>
    public void Submit()
    {
        string line = _command;
        _command = "";
        _follow = true;
        ConsoleCommandRegistry.Current.Execute(line);
    }

    protected override void Awake()
    {
        foreach (var entry in Log.Collector.GetEntries()) _pending.Enqueue(entry);
        Log.Collector.Logged += OnLogged;
    }

    protected override void OnDestroy() => Log.Collector.Logged -= OnLogged;

    private void OnLogged(LogEntry entry) => _pending.Enqueue(entry);

    public override void OnGui()
    {
        if (ImGui.Pass == GuiPass.Layout) TakePending();
        RebuildShown();
        var styles = Styles();
        var screen = ScreenScale.Size;
        float height = MathF.Round(screen.Y * Math.Clamp(HeightShare, 0.1f, 1f));
        var area = new Rect(0f, screen.Y - height, screen.X, height);
        // Opaque: the console sits over the panels and the scene, and its lines must read on any of them.
        _back ??= new GuiStyle(ImGui.Skin.Box) { Name = "ConsoleBack", Background = BackColor };
        ImGui.Box(area, null, _back);
        var inner = new Rect(area.X + 4f, area.Y + 4f, area.Width - 8f, area.Height - 8f);
        ImGui.BeginGroup(inner);
        GuiLayout.BeginVertical();
        Header();
        List(styles, inner.Width, inner.Height - 2f * RowHeight - 16f);
        CommandLine();
        GuiLayout.EndVertical();
        ImGui.EndGroup();
    }

    private void Header()
    {
        GuiLayout.BeginHorizontal(GuiLayout.Height(RowHeight));
        for (int kind = 0; kind < 3; kind++)
        {
            bool shown = GuiLayout.Toggle(_kindShown[kind], KindLabel(kind));
            if (shown != _kindShown[kind]) ShowKind(kind, shown);
        }
        if (GuiLayout.Button(ClearText, GuiLayout.Width(70f))) Clear();
        GuiLayout.EndHorizontal();
    }

    private void List(GuiStyle[] styles, float width, float height)
    {
        float content = _shown.Count * LineHeight;
        if (_follow) _scroll.Y = float.MaxValue;
        _scroll = GuiLayout.BeginScrollView(_scroll, false, true, GuiLayout.Height(MathF.Max(LineHeight, height)));
        GuiLayout.Space(content);
        if (ImGui.Pass == GuiPass.Repaint)
        {
            // The list is scrolled to its end (or was told to follow): keep following until scrolled up.
            float end = MathF.Max(0f, content - MathF.Max(LineHeight, height));
            _follow = _scroll.Y >= end - 0.5f;
            int first = Math.Max(0, (int)(_scroll.Y / LineHeight));
            int last = Math.Min(_shown.Count, first + (int)(height / LineHeight) + 2);
            for (int i = first; i < last; i++)
            {
                var line = _lines[_shown[i]];
                float y = i * LineHeight;
                ImGui.Label(new Rect(2f, y, KindWidth, LineHeight), line.Tag, KindStyle(styles, line.Kind));
                ImGui.Label(new Rect(KindWidth + 4f, y, width - KindWidth - 24f, LineHeight), line.Text, styles[line.Kind]);
            }
        }
        GuiLayout.EndScrollView();
    }

    private void CommandLine()
    {
        GuiLayout.BeginHorizontal(GuiLayout.Height(RowHeight));
        _command = GuiLayout.TextField(_command);
        bool focused = ImGui.KeyboardControl != 0 && ImGui.KeyboardControl == ImGui.LastControlId;
        bool run = GuiLayout.Button(RunText, GuiLayout.Width(60f));
        GuiLayout.EndHorizontal();
        if (ImGui.Pass != GuiPass.Repaint) return;
        if (run || (focused && Input.Input.GetKeyDown(KeyCode.Return))) Submit();
    }

    private string KindLabel(int kind)
    {
        // Made again only when its count changes, not every pass.
        if (_kindLabelCounts[kind] == _counts[kind]) return _kindLabels[kind];
        _kindLabelCounts[kind] = _counts[kind];
        string name = kind switch { 0 => "Info", 1 => "Warnings", _ => "Errors" };
        return _kindLabels[kind] = $"{name} {_counts[kind]}";
    }

    private static GuiStyle KindStyle(GuiStyle[] styles, int kind) => styles[kind + 3];

    private GuiStyle[] Styles()
    {
        if (_styles is not null) return _styles;
        var baseStyle = ImGui.Skin.Label;
        GuiStyle Message(Color c) => new(baseStyle) { Name = "ConsoleLine", RichText = true, WordWrap = false, TextColor = c, Alignment = TextAnchor.MiddleLeft };
        GuiStyle Kind(Color c) => new(baseStyle) { Name = "ConsoleKind", WordWrap = false, TextColor = c, Alignment = TextAnchor.MiddleLeft };
        return _styles = [Message(InfoColor), Message(WarningColor), Message(ErrorColor), Kind(InfoColor), Kind(WarningColor), Kind(ErrorColor)];
    }

    private void TakePending()
    {
        while (_pending.TryDequeue(out var entry))
        {
            if (_lines.Count >= LogCollector.DefaultCapacity)
            {
                _counts[_lines[0].Kind]--;
                _lines.RemoveAt(0);
            }
            int kind = entry.Type switch { LogType.Info => 0, LogType.Warning => 1, _ => 2 };
            _lines.Add(new Line(kind, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{TagOf(entry.Type)} {entry.Timestamp:HH:mm:ss}"), FirstLine(entry.Message)));
            _counts[kind]++;
            _shownDirty = true;
        }
    }

    private void RebuildShown()
    {
        if (!_shownDirty) return;
        _shownDirty = false;
        _shown.Clear();
        for (int i = 0; i < _lines.Count; i++)
            if (_kindShown[_lines[i].Kind]) _shown.Add(i);
    }

    private static string TagOf(LogType type) => type switch
    {
        LogType.Info => "I",
        LogType.Warning => "W",
        LogType.Error => "E",
        _ => "X",
    };

    private static string FirstLine(string message)
    {
        int nl = message.IndexOf('\n');
        return nl < 0 ? message : message[..nl];
    }

    /// <summary>The kind (0 info, 1 warning, 2 error) and text of each listed line, oldest first; for tests and tools.</summary>
    public IEnumerable<(int Kind, string Text)> ShownLines()
    {
        TakePending();
        RebuildShown();
        foreach (int i in _shown) yield return (_lines[i].Kind, _lines[i].Text);
    }
}
