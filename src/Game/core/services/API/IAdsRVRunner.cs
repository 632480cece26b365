using QueltCore.Game.Models;
using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>
/// The rewarded-video port. <see cref="IsAvailable"/> is true only while every added condition holds and a video
/// can be shown. <see cref="TryRun"/> starts a video and returns its result model, or none when nothing started.
/// A started video raises <see cref="onRun"/>, then <see cref="onOpen"/> when it covers the screen,
/// <see cref="onEarn"/> only when the reward was really earned, <see cref="onFail"/> when showing fails, and
/// <see cref="onClose"/> once when it is over; the model's <c>isEarn</c> is final by then. Main thread only.
/// </summary>
public interface IAdsRVRunner
{
    TheSignal onRun { get; }
    TheSignal onOpen { get; }
    TheSignal<int> onEarn { get; }
    TheSignal onFail { get; }
    TheSignal onClose { get; }
    RVResultModel? lastResultModel { get; }
    TheSignal<bool> onAvailabilityChange { get; }
    void AddConditionOfAvailability(Func<bool> condition);
    void RemoveConditionOfAvailability(Func<bool> condition);
    void TryPreload();
    bool IsAvailable();
    RVResultModel? TryRun(string placementName);
}
