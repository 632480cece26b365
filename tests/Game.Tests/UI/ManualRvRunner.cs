/*
 * Stands in for a rewarded-video service so that a test decides when a video ends and whether it
 * was earned. TryRun records the placement and hands out a fresh result model, and Close later
 * reports the outcome through that same model.
 */
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltSignals;

namespace Game.Tests.UI;

/// <summary>
/// A rewarded-video runner that starts a video whenever <see cref="available"/> holds (none otherwise) and leaves
/// closing it, earned or not, to the test.
/// </summary>
internal sealed class ManualRvRunner : IAdsRVRunner
{
    public bool available = true;
    public readonly List<string> placements = new();
    public RVResultModel? last;

    public TheSignal onRun { get; } = new();
    public TheSignal onOpen { get; } = new();
    public TheSignal<int> onEarn { get; } = new();
    public TheSignal onFail { get; } = new();
    public TheSignal onClose { get; } = new();
    public RVResultModel? lastResultModel => last;
    public TheSignal<bool> onAvailabilityChange { get; } = new();

    public void AddConditionOfAvailability(Func<bool> condition) { }

    public void RemoveConditionOfAvailability(Func<bool> condition) { }

    public void TryPreload() { }

    public bool IsAvailable() => available;

    public RVResultModel? TryRun(string placementName)
    {
        // A refused run leaves placements and last as they were.
        if (!available) return null;
        placements.Add(placementName);
        last = new RVResultModel();
        last.Reset();
        return last;
    }

    public void Close(bool earned)
    {
        var model = last ?? throw new InvalidOperationException("No video runs.");
        // The result is written before the dispatch, so a listener to onClose reads the final
        // value.
        model.isEarn = earned;
        // Dispatches on the model alone; the runner's own signals stay silent.
        model.onClose.Dispatch();
    }
}
