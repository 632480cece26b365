using System.Globalization;
using Engine.Diagnostics;
using QueltSignals;

namespace QueltCore.Game.Models;

/// <summary>The events and the outcome of one rewarded video show.</summary>
public class RVResultModel : CoreModel
{
    public bool isEarn;
    public int earnAmount = -1;

    public TheSignal onRun { get; } = new();
    public TheSignal onOpen { get; } = new();
    public TheSignal onEarn { get; } = new();
    public TheSignal onFail { get; } = new();
    public TheSignal onClose { get; } = new();

    /// <summary>Clears the outcome and every handler the last use added, then logs the outcome when the video closes.</summary>
    public void Reset()
    {
        isEarn = false;
        earnAmount = -1;
        onRun.OffAll();
        onOpen.OffAll();
        onEarn.OffAll();
        onFail.OffAll();
        onClose.OffAll();
        onClose.On(LogClose);
    }

    private void LogClose() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RV closed. Earn: {0}. Amount: {1}", isEarn, earnAmount));
}
