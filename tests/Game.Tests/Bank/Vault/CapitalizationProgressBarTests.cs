/*
 * Checks the vault's milestone bar, which has one slider and one highlight per stage and markers
 * between progress steps. Tests first choose the stage with SetVaultVariant and then call
 * SetProgress, which acts on that stage's slider. Animated results are read after moving the
 * world's clock by hand, so the chosen times have to match the lengths of the tweens.
 */
using Engine.Tweening;
using TestSupport;

namespace Game.Tests.Bank.Vault;

public sealed class CapitalizationProgressBarTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly VaultWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Reads the Enabled flag of each marker, in list order, and not whether its object is active.
    /// </summary>
    private bool[] Markers => _world.Bar._variantDots.Select(d => d.Enabled).ToArray();

    [Fact]
    public void A_stage_fills_the_sliders_before_it_empties_the_rest_and_lights_only_the_markers_before_it()
    {
        var bar = _world.Bar;
        Assert.All(bar._highlights, h => Assert.Equal((0f, false), (h.Alpha, h.GameObject.ActiveSelf)));

        // Stage 1 is the second of three: slider 0 is behind it and full, while its own slider and
        // the later one start empty. Marker 0 is the one lit.
        bar.SetVaultVariant(1);

        Assert.Equal([1f, 0f, 0f], bar._sliders.Select(s => s.Value));
        Assert.Equal([true, false, false], Markers);
        // Without animation the value is there at once, with no clock advance, and the
        // neighbouring sliders keep theirs.
        bar.SetProgress(0.4f, false);
        Assert.Equal([1f, 0.4f, 0f], bar._sliders.Select(s => s.Value));
    }

    [Fact]
    public void An_animated_progress_eases_the_current_slider_and_flashes_its_stage_twice()
    {
        var bar = _world.Bar;
        bar.SetVaultVariant(0);
        bar.SetProgress(0.6f, true);
        Assert.True(bar._highlights[0].GameObject.ActiveSelf);
        // A sample early in the animation: the flash is near its peak while the slider is still on
        // its way from 0 to 0.6.
        _world.Advance(0.1f);
        Assert.InRange(bar._highlights[0].Alpha, 0.9f, 1f);
        Assert.InRange(bar._sliders[0].Value, 0.1f, 0.59f);

        // At 0.35 s in total both the easing and the flashing must be over, with the highlight
        // switched off again.
        _world.Advance(0.25f);

        Assert.Equal(0.6f, bar._sliders[0].Value, 3);
        Assert.False(bar._highlights[0].GameObject.ActiveSelf);
        Assert.Equal(0f, bar._highlights[0].Alpha, 3);
    }

    [Fact]
    public void A_full_milestone_pulses_its_marker_below_the_last_stage_only_and_a_new_progress_stops_it()
    {
        var bar = _world.Bar;
        bar.SetVaultVariant(0);
        bar.SetProgress(1f, false);
        Assert.True(bar.isMarkerPulsing);
        _world.Advance(0.25f);
        Assert.True(bar._variantDots[0].Transform.LocalScale.X > 1.01f);

        // Stage 2 is the last one, so a full slider there starts no pulse. The pulse left from
        // stage 0 must also end with its marker back at scale 1, not frozen at the size it had
        // reached.
        bar.SetVaultVariant(2);
        bar.SetProgress(1f, true);

        Assert.False(bar.isMarkerPulsing);
        Assert.Equal(1f, bar._variantDots[0].Transform.LocalScale.X);
        Assert.False(Tween.IsTweening(bar._variantDots));
    }
}
