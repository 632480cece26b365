using System.Globalization;
using Engine.Gui;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.Levels;
using QueltCore.Game.SaveProperties.SaveData;

namespace QueltCore.Game.Controllers.AppMetrics;

/// <summary>
/// The app data section of the cheat panel, drawn after every other section: run dates, days and hours since the
/// first and the previous run, the session count and the total, run and scene play times in whole seconds
/// (ties to even). Without a cheat panel it does nothing.
/// </summary>
public class AppDataCheatPanelDisplayController : CoreController
{
    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    [Inject] public AppRunDateTimeController appRunDateTimeController { get; private set; } = null!;

    [Inject] public AppPlaytimeController appPlaytimeController { get; private set; } = null!;

    [Inject] public AppMetricsSaveData appMetricsSaveData { get; private set; } = null!;

    public override void Construct() => cheatPanelGUI?.onDraw.On(OnDraw).Priority(int.MinValue);

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        cheatPanelGUI?.onDraw.Off(OnDraw);
    }

    /// <summary>The current scene's play-time counter, from the level manager's scene context; none outside a scene.</summary>
    protected virtual ScenePlaytimeController? scenePlaytime
    {
        get
        {
            if (!LevelManager.initialized) return null;
            var context = LevelManager.instance.sceneContext;
            return context ? context!.Container.TryResolve<ScenePlaytimeController>() : null;
        }
    }

    public void OnDraw(float width, float height)
    {
        var dates = appRunDateTimeController;
        var c = CultureInfo.InvariantCulture;
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label(string.Create(c, $"First Run: {dates.firstRunDT}"));
        GuiLayout.Label(string.Create(c, $"Prev Run: {dates.prevRunDT}"));
        GuiLayout.Label(string.Create(c, $"Last Run: {dates.lastRunDT}"));
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(string.Create(c, $"D(FR): {dates.GetDaysSinceFirstRun()}"));
        GuiLayout.Label(string.Create(c, $"H(FR): {dates.GetHoursSinceFirstRun()}"));
        GuiLayout.Label(string.Create(c, $"D(PR): {dates.GetDaysSincePrevRun()}"));
        GuiLayout.Label(string.Create(c, $"H(PR): {dates.GetHoursSincePrevRun()}"));
        GuiLayout.EndHorizontal();
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(string.Create(c, $"SC: {appMetricsSaveData.value.GetSessionCount() + 1}"));
        GuiLayout.Label(string.Create(c, $"PT: {Seconds(appPlaytimeController.totalPlaytime)}"));
        GuiLayout.Label(string.Create(c, $"SPT: {Seconds(appPlaytimeController.sessionPlayTime)}"));
        GuiLayout.Label(string.Create(c, $"ScPT: {Seconds(scenePlaytime?.sessionPlayTime ?? 0f)}"));
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    private static int Seconds(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
