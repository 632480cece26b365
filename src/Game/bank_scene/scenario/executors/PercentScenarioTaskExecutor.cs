using System.Globalization;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// A task whose progress text is a percentage: "100%" once done, else done over total times 100 in single precision,
/// rounded to two decimals with halves to even ("33.33%"). A total of 0 shows "0%".
/// </summary>
public abstract class PercentScenarioTaskExecutor<T> : ScenarioTaskExecutor<T> where T : ScenarioTaskDataConfig
{
    protected override Func<string> GetProgressTextFunc() => () => PercentText(_taskPanelModel is { isDone: true }, GetAmountDone(), GetAmountTotal());

    public static string PercentText(bool done, int amountDone, int amountTotal)
    {
        if (done) return "100%";
        if (amountTotal == 0) return "0%";
        float percent = amountDone / (float)amountTotal * 100f;
        var rounded = MathF.Round(percent, 2, MidpointRounding.ToEven);
        return ((decimal)rounded).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
