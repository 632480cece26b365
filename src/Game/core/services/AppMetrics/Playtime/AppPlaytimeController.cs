using Engine.Core;
using Engine.Injection;
using QueltCore.Game.SaveProperties.SaveData;

namespace QueltCore.Game.Controllers.AppMetrics.Playtime;

/// <summary>
/// This run's play time, stored in whole seconds (cut towards zero) as the session's entry at every application
/// pause and at quit, overwriting the entry each time. Sessions of earlier runs that never stored their time
/// count as 0, so a later session still stores its own entry. <see cref="totalPlaytime"/> adds the live time
/// to the saved entries, leaving this session's saved entry out once it exists.
/// </summary>
public class AppPlaytimeController : _PlaytimeController
{
    private bool _isCurrSessionRecorded;

    [Inject] public AppMetricsSaveData appMetricsSaveData { get; private set; } = null!;

    public float totalPlaytime => sessionPlayTime + appMetricsSaveData.value.GetTotalPlaytime(!_isCurrSessionRecorded);

    public override void Construct()
    {
        Application.Paused += OnApplicationPause;
        Application.Quitting += SavePlaytime;
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        Application.Paused -= OnApplicationPause;
        Application.Quitting -= SavePlaytime;
    }

    public void SavePlaytime()
    {
        _isCurrSessionRecorded = true;
        appMetricsSaveData.value.SetPlaytimeForThisSession((int)sessionPlayTime);
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) SavePlaytime();
    }
}
