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
        GuiLayout.Label(string.Format(c, "First Run: {0}", dates.firstRunDT));
        GuiLayout.Label(string.Format(c, "Prev Run: {0}", dates.prevRunDT));
        GuiLayout.Label(string.Format(c, "Last Run: {0}", dates.lastRunDT));
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(string.Format(c, "D(FR): {0}", dates.GetDaysSinceFirstRun()));
        GuiLayout.Label(string.Format(c, "H(FR): {0}", dates.GetHoursSinceFirstRun()));
        GuiLayout.Label(string.Format(c, "D(PR): {0}", dates.GetDaysSincePrevRun()));
        GuiLayout.Label(string.Format(c, "H(PR): {0}", dates.GetHoursSincePrevRun()));
        GuiLayout.EndHorizontal();
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(string.Format(c, "SC: {0}", appMetricsSaveData.value.GetSessionCount() + 1));
        GuiLayout.Label(string.Format(c, "PT: {0}", Seconds(appPlaytimeController.totalPlaytime)));
        GuiLayout.Label(string.Format(c, "SPT: {0}", Seconds(appPlaytimeController.sessionPlayTime)));
        GuiLayout.Label(string.Format(c, "ScPT: {0}", Seconds(scenePlaytime?.sessionPlayTime ?? 0f)));
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    private static int Seconds(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
