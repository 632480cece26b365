using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// Measures the frame rate and the memory figures while its object is active: frames and unscaled time add up,
/// and once <see cref="checkInterval"/> seconds have passed the figures (memory in mebibytes) and their texts are
/// made, the counters start again and <see cref="OnUpdate"/> runs. Deactivating the object pauses the measuring.
/// </summary>
public abstract class StatsDisplay : Behaviour
{
    private const float Mebibyte = 1f / (1024f * 1024f);

    public float checkInterval = 0.5f;

    private int _currentPassedFrames;
    private float _currentPassedTime;

    public float currentFrameRate { get; private set; }
    public float totalAllocatedMemory { get; private set; }
    public float totalReservedMemory { get; private set; }
    public float monoUsedSize { get; private set; }
    public string currentFrameRateString { get; private set; } = "";
    public string totalAllocatedMemoryString { get; private set; } = "";
    public string totalReservedMemoryString { get; private set; } = "";
    public string monoUsedSizeString { get; private set; } = "";

    protected override void Update() => Measure(Time.UnscaledDeltaTime);

    /// <summary>Counts one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Measure(float unscaledDelta)
    {
        _currentPassedFrames++;
        _currentPassedTime += unscaledDelta;
        if (_currentPassedTime < checkInterval || _currentPassedTime <= 0f) return;
        currentFrameRate = _currentPassedFrames / _currentPassedTime;
        totalAllocatedMemory = Profiler.GetTotalAllocatedMemory() * Mebibyte;
        totalReservedMemory = Profiler.GetTotalReservedMemory() * Mebibyte;
        monoUsedSize = Profiler.GetMonoUsedSize() * Mebibyte;
        _currentPassedFrames = 0;
        _currentPassedTime = 0f;
        var c = CultureInfo.InvariantCulture;
        currentFrameRateString = FrameRateText(currentFrameRate).ToString(c);
        totalAllocatedMemoryString = totalAllocatedMemory.ToString("N1", c);
        totalReservedMemoryString = totalReservedMemory.ToString("N1", c);
        monoUsedSizeString = monoUsedSize.ToString("N1", c);
        OnUpdate();
    }

    protected virtual void OnUpdate() { }

    /// <summary>
    /// The frame rate as a whole number, truncated; float sums of frame times come out a hair over the interval
    /// (30 frames of 1/60 s add up to 0.50000006 s), which would make a steady 60 read "59", so a thousandth is
    /// allowed for.
    /// </summary>
    public static int FrameRateText(float frameRate) => (int)(frameRate + 1e-3f);
}
