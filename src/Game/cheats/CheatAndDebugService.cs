using Engine.Core;
using Engine.DebugConsole;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Gui;
using Engine.Injection;
using Engine.Storage;
using Engine.Tweening;
using QueltCore.Game.API;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// The testers' cheat and debug tools for the whole run, made once by <see cref="CheatAndDebugStarter"/> on a kept-alive
/// object. On waking it binds, in the root container (seen by the project and every scene), the console bridge
/// (<see cref="IDebugLogConsole"/>), the cheat panel (<see cref="ICheatPanelGUI"/>) and the diagnostic panel
/// (<see cref="IDiagnosticPanelGUI"/>); copies the two hidden buttons; arms the hard tap pattern, whose first pass opens
/// the cheat panel and hands over to the easy pattern, which toggles it from then on; makes a 3-second hold of the
/// right button (unscaled time, so also while the game is paused) toggle the diagnostic panel; shows the stats
/// display and the log console as they were left ("CheatAndDebug/StatsDisplayShow", "CheatAndDebug/Console"); and
/// adds the "Switch console" and "Switch Stats" row to the cheat panel; the diagnostic panel shows this device's
/// identifier (what a tester gives for the allow-list), the version and the error count, and the same row. Each GUI pass draws the cheat panel, then
/// the diagnostic panel. Panels always start hidden.
/// A pattern text that is not comma-separated integers is logged as an error and leaves the cheat panel without
/// that gesture; the diagnostic panel, stats display and console are set up all the same.
/// </summary>
public sealed class CheatAndDebugService : GuiBehaviour
{
    public const string ObjectName = "CheatAndDebugService";
    public const string ConsolePref = "CheatAndDebug/Console";
    public const string StatsPref = "CheatAndDebug/StatsDisplayShow";
    public const float DiagnosticHoldSeconds = 3f;

    private CheatAndDebugSettings? _settings;
    private ActionPattern? _hardPattern;
    private ActionPattern? _easyPattern;
    private GameObject? _statsDisplayObject;
    private LogConsole? _consoleCanvas;
    private string _deviceLine = "";
    private string _versionLine = "";
    private GuiStyle? _small;
    private string _errorsLine = "";
    private int _errorsShown = -1;

    public IDebugLogConsole? debugLogConsole { get; private set; }

    public DoubleButtons? doubleButtons { get; private set; }

    public ICheatPanelGUI? cheatPanel { get; private set; }

    public IDiagnosticPanelGUI? diagnosticPanel { get; private set; }

    public bool statsDisplayEnable { get; private set; }

    /// <summary>The stats display's copy, once made.</summary>
    public GameObject? statsDisplay => _statsDisplayObject;

    /// <summary>The log console's copy, when the settings give one.</summary>
    public LogConsole? console => _consoleCanvas;

    /// <summary>The pattern armed now: the hard one until its first pass, then the easy one.</summary>
    public ActionPattern? armedPattern => _easyPattern ?? _hardPattern;

    /// <summary>Given by the starter before the object wakes.</summary>
    internal void Setup(CheatAndDebugSettings settings) => _settings = settings;

    protected override void Awake()
    {
        var settings = _settings ?? throw new InvalidOperationException("Make the service through CheatAndDebugStarter.Startup.");
        var root = RootContainer.Container;
        var mediator = new DebugLogConsoleMediator(settings.customCommandsDescriptionColorHtml);
        debugLogConsole = mediator;
        root.Bind<IDebugLogConsole>().FromInstance(mediator);
        if (settings.runAreaPrefab) doubleButtons = Instantiate(settings.runAreaPrefab!, Transform);
        SetupCheatPanel(settings, root);
        SetupDiagnosticPanel(settings, root);
        EnableStatsDisplay(Preferences.GetInt(StatsPref) > 0);
        SetupConsole(settings);
    }

    private void SetupCheatPanel(CheatAndDebugSettings settings, DiContainer root)
    {
        var panel = new CheatPanelGUI(settings.cheatPanel, Transform);
        cheatPanel = panel;
        root.Bind<ICheatPanelGUI>().FromInstance(panel);
        if (doubleButtons is null) return;
        int[] hard, easy;
        try
        {
            hard = ActionPattern.Parse(settings.cheatPanel.hardPattern);
            easy = ActionPattern.Parse(settings.cheatPanel.easyPattern);
        }
        catch (FormatException)
        {
            // Only the gesture is lost: the rest of the tools still come up.
            LogError($"The tap patterns '{settings.cheatPanel.hardPattern}' and '{settings.cheatPanel.easyPattern}' must be comma-separated button numbers (1 left, 2 right); the cheat panel can't be opened by taps.");
            return;
        }
        var buttons = doubleButtons;
        _hardPattern = new ActionPattern(buttons, hard);
        _hardPattern.onPass.Once(() =>
        {
            SwitchCheatPanel();
            _hardPattern.SetEnable(false);
            _easyPattern = new ActionPattern(buttons, easy);
            _easyPattern.onPass.On(SwitchCheatPanel);
        });
    }

    private void SetupDiagnosticPanel(CheatAndDebugSettings settings, DiContainer root)
    {
        var panel = new DiagnosticPanelGUI(settings.cheatPanel, Transform);
        diagnosticPanel = panel;
        root.Bind<IDiagnosticPanelGUI>().FromInstance(panel);
        _versionLine = $"Version {Application.Version}, device id:";
        _deviceLine = SystemInfo.DeviceUniqueIdentifier;
        panel.onDraw.On(DrawDiagnostics);
        var right = doubleButtons?.btnRight;
        if (right is null) return;
        var trigger = right.GameObject.GetComponent<EventTrigger>() ?? right.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ =>
            Tween.DelayedCall(DiagnosticHoldSeconds, SwitchDiagnosticPanel, unscaled: true).SetId(right).SetLink(right.GameObject));
        trigger.Add(EventTriggerType.PointerUp, _ => Tween.Kill(right));
    }

    // The diagnostic panel's own section: what a tester reports with a bug (this device's identifier for the
    // allow-list, the version, the error count) and the console and stats switches.
    private void DrawDiagnostics(float width, float height)
    {
        int errors = Engine.Diagnostics.Log.Collector.ErrorCount;
        if (errors != _errorsShown)
        {
            _errorsShown = errors;
            _errorsLine = $"Errors logged: {errors}";
        }
        _small ??= new GuiStyle(Gui.Skin.Label) { Name = "DeviceId", FontSize = 12, WordWrap = false };
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label(_versionLine);
        GuiLayout.Label(_deviceLine, _small);
        GuiLayout.Label(_errorsLine);
        GuiLayout.EndVertical();
        DrawSwitches(width, height);
    }

    private void SetupConsole(CheatAndDebugSettings settings)
    {
        if (settings.consolePrefab)
        {
            var copy = Instantiate(settings.consolePrefab!, Transform);
            _consoleCanvas = copy.GetComponentInChildren<LogConsole>(true);
            if (_consoleCanvas) _consoleCanvas!.Enabled = Preferences.GetInt(ConsolePref) > 0;
        }
        cheatPanel!.onDraw.On(DrawSwitches);
    }

    private void DrawSwitches(float width, float height)
    {
        GuiLayout.BeginHorizontal("Box", GuiLayout.Width(width));
        if (GuiLayout.Button("Switch console")) SwitchConsole();
        if (GuiLayout.Button("Switch Stats")) SwitchStats();
        GuiLayout.EndHorizontal();
    }

    public override void OnGui()
    {
        cheatPanel?.OnGUI();
        diagnosticPanel?.OnGUI();
    }

    public void SwitchCheatPanel()
    {
        if (cheatPanel is null) return;
        cheatPanel.SetActive(!cheatPanel.active);
        LogWarning("Switch cheat panel.");
    }

    public void SwitchDiagnosticPanel()
    {
        if (diagnosticPanel is null) return;
        diagnosticPanel.SetActive(!diagnosticPanel.active);
        LogWarning("Switch diagnostic panel.");
    }

    public void SwitchConsole()
    {
        if (_consoleCanvas)
        {
            _consoleCanvas!.Enabled = !_consoleCanvas.Enabled;
            Preferences.SetInt(ConsolePref, _consoleCanvas.Enabled ? 1 : 0);
        }
        LogWarning("Switch console.");
    }

    public void EnableStatsDisplay(bool value)
    {
        statsDisplayEnable = value;
        Preferences.SetInt(StatsPref, value ? 1 : 0);
        if (_statsDisplayObject) _statsDisplayObject!.SetActive(value);
        else if (value && _settings?.statsDisplay)
        {
            _statsDisplayObject = Instantiate(_settings!.statsDisplay!, Transform);
            _statsDisplayObject.Name = _settings.statsDisplay!.Name;
        }
    }

    public void SwitchStats() => EnableStatsDisplay(!statsDisplayEnable);

    public void Log(string msg) => Engine.Diagnostics.Log.Info("[CheatAndDebug] " + msg);

    public void LogWarning(string msg) => Engine.Diagnostics.Log.Warning("[CheatAndDebug] " + msg);

    private static void LogError(string msg) => Engine.Diagnostics.Log.Error("[CheatAndDebug] " + msg);
}
