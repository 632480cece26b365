/*
 * Checks that PPVolumeWeightChanger writes the weight of a post-processing volume, either at once
 * through its setters or over time through tweens. The constructor sets the bounds 0.2 and 0.8,
 * and the tests step the host and read the weight from the volume.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;
using QueltCore.Game.Tiny;

namespace Game.Tests.Scene;

public sealed class PPVolumeWeightChangerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PPVolumeWeightChanger _changer;
    private readonly PostProcessVolume _volume;

    public PPVolumeWeightChangerTests()
    {
        var go = new GameObject("Volume");
        _changer = go.AddComponent<PPVolumeWeightChanger>();
        _changer.weightMin = 0.2f;
        _changer.weightMax = 0.8f;
        // The test adds only the changer, yet expects a volume on the same object.
        _volume = go.GetComponent<PostProcessVolume>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Setters_write_the_value_or_the_bounds()
    {
        _changer.SetWeight(0.5f);
        Assert.Equal(0.5f, _volume.Weight);
        _changer.SetWeightToMin();
        Assert.Equal(0.2f, _volume.Weight);
        _changer.SetWeightToMax();
        Assert.Equal(0.8f, _volume.Weight);
    }

    [Fact]
    public void Default_animation_runs_from_min_to_max()
    {
        _changer.DOWeightDefault(1f).SetEase(Ease.Linear);
        // The lower bound is written in the call, before any step.
        Assert.Equal(0.2f, _volume.Weight);
        _host.Step(50, 0.02f);
        Assert.Equal(0.8f, _volume.Weight, 4);
    }

    [Fact]
    public void Endless_loop_goes_there_and_back_and_stops_with_the_object()
    {
        var t = _changer.DOWeightEndlessLoop(0f, 1f, 1f).SetEase(Ease.Linear);
        // 75 steps of 0.02 s make 1.5 s, half a leg past the first one-second leg, where the
        // linear weight is 0.5.
        _host.Step(75, 0.02f);
        Assert.Equal(0.5f, _volume.Weight, 3);
        Assert.True(t.IsActive);
        EngineObject.Destroy(_changer.GameObject);
        _host.Step(2);
        Assert.False(t.IsActive);
    }
}
