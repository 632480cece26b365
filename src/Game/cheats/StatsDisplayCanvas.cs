/*
 * Shows the base class's measured figures in up to four canvas texts; the base's Measure renews
 * the strings, then calls OnUpdate, so nothing is timed or formatted here.
 */
using Engine.UI;

namespace QueltCore.CheatAndDebug;

/// <summary>The stats display written into canvas texts, each its prefix and figure, once per measurement.</summary>
public sealed class StatsDisplayCanvas : StatsDisplay
{
    public Text? _txtFPS;
    public Text? _txtTotalAllocatedMemory;
    public Text? _txtTotalReservedMemory;
    public Text? _txtMonoUsedSize;
    /// <summary>
    /// Joined to the figure with no separator, so 60 frames a second reads "FPS:60".
    /// </summary>
    public string _fpsPrefix = "FPS:";
    public string _totalAllocatedMemoryPrefix = "TAM:";
    public string _totalReservedMemoryPrefix = "TRM:";
    public string _monoUsedSizePrefix = "MUS:";

    protected override void OnUpdate()
    {
        // Each text is optional: an unassigned one is skipped and the others are still written.
        if (_txtFPS) _txtFPS!.Value = _fpsPrefix + currentFrameRateString;
        if (_txtTotalAllocatedMemory) _txtTotalAllocatedMemory!.Value = _totalAllocatedMemoryPrefix + totalAllocatedMemoryString;
        if (_txtTotalReservedMemory) _txtTotalReservedMemory!.Value = _totalReservedMemoryPrefix + totalReservedMemoryString;
        if (_txtMonoUsedSize) _txtMonoUsedSize!.Value = _monoUsedSizePrefix + monoUsedSizeString;
    }
}
