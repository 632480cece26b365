using Engine.Core;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Moments of a level in scaled game time. The finish and end moments are −1 until recorded; spans that end at
/// one of them run to the current time until then.
/// </summary>
public class LevelTime
{
    public float initializeTimestamp;
    public float playTimestamp;
    public float finishTimestamp = -1f;
    public float endTimestamp = -1f;

    public void RecordToInitialize() => initializeTimestamp = Time.ScaledTime;

    public void RecordToPlay() => playTimestamp = Time.ScaledTime;

    public void RecordToFinish() => finishTimestamp = Time.ScaledTime;

    public void RecordToEnd() => endTimestamp = Time.ScaledTime;

    public float GetLevelTime() => EndOrNow(endTimestamp) - initializeTimestamp;

    public float GetPlayTime() => EndOrNow(endTimestamp) - playTimestamp;

    public float GetLevelTimeTillFinish() => EndOrNow(finishTimestamp) - initializeTimestamp;

    public float GetPlayTimeTillFinish() => EndOrNow(finishTimestamp) - playTimestamp;

    public void Log() => Engine.Diagnostics.Log.Info(
        "Level times: "
        + string.Format("Play time till Finish: {0}. ", GetPlayTimeTillFinish())
        + string.Format("Play time: {0}. ", GetPlayTime())
        + string.Format("Level time till Finish: {0}. ", GetLevelTimeTillFinish())
        + string.Format("Level time: {0}.", GetLevelTime()));

    private static float EndOrNow(float stamp) => stamp <= -1f ? Time.ScaledTime : stamp;
}
