using Engine.Core;
using Engine.Injection;
using QueltCore.Game.SaveProperties.SaveData;

namespace QueltCore.Game.Controllers.AppMetrics;

/// <summary>
/// Records this run's start (local time on <c>Time.Clock</c>) as the current session's run date when injected, and
/// answers how long ago the first and the previous run started: whole days towards zero and the hours component.
/// </summary>
public class AppRunDateTimeController : CoreController
{
    [Inject] public AppMetricsSaveData appMetricsSaveData { get; private set; } = null!;

    private AppMetricsSaveData.InternalSaveData data => appMetricsSaveData.value;

    public DateTime firstRunDT => data.GetFirstRunDateTime();

    public DateTime prevRunDT => data.GetPrevRunDateTime();

    public DateTime lastRunDT => data.GetLastRunDateTime();

    public override void Construct() => data.SetRunDateTimeForThisSession(Time.Now);

    public int GetDaysSinceFirstRun() => (Time.Now - firstRunDT).Days;

    public int GetHoursSinceFirstRun() => (Time.Now - firstRunDT).Hours;

    public int GetDaysSincePrevRun() => (Time.Now - prevRunDT).Days;

    public int GetHoursSincePrevRun() => (Time.Now - prevRunDT).Hours;
}
