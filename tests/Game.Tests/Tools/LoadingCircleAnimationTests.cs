/*
 * Checks the spinner's rotation and its fill, which grows for one second, flips direction and
 * shrinks for the next. The host is stepped by an eighth of a second, and the image is read at
 * chosen moments of the two-second loop.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

namespace Game.Tests.Tools;

public sealed class LoadingCircleAnimationTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Spins_a_full_turn_and_fills_then_empties_with_flips_in_real_time()
    {
        var go = new GameObject("Spinner");
        // Kept inactive until the image and ease are set, because enabling starts the tweens and
        // they need both.
        go.SetActive(false);
        var image = new GameObject("Circle", go.Transform).AddComponent<Image>();
        var spinner = go.AddComponent<LoadingCircleAnimation>();
        spinner._imgCircle = image;
        // Linear filling makes a quarter second equal 0.25; the default OutQuad would give 0.4375.
        spinner._fillingEase = Ease.Linear;
        go.SetActive(true); // enabling plays
        // With game time frozen, any movement must come from unscaled time.
        Time.TimeScale = 0f;
        _host.Step(2, Dt); // 0.25 s
        // A quarter turn the negative way is -90 degrees, read back as 270.
        Assert.Equal(270f, image.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0.25f, image.FillAmount, 4);
        Assert.True(image.FillClockwise);
        _host.Step(6, Dt); // 1 s: full, flipped, emptying
        Assert.False(image.FillClockwise);
        Assert.Equal(0f, image.Transform.LocalEulerAngles.Z % 360f, 2);
        _host.Step(4, Dt); // 1.5 s
        Assert.Equal(0.5f, image.FillAmount, 4);
        _host.Step(4, Dt); // 2 s: empty, flipped back, next loop
        Assert.True(image.FillClockwise);

        spinner.Enabled = false;
        // Disabling must end the tweens, or the angle would move on during the next half second.
        Assert.False(Tween.IsTweening(spinner));
        float z = image.Transform.LocalEulerAngles.Z;
        _host.Step(4, Dt);
        Assert.Equal(z, image.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void Defaults()
    {
        var s = new GameObject("S").AddComponent<LoadingCircleAnimation>();
        Assert.Equal((1f, Ease.Linear, 1f, Ease.OutQuad), (s._rotatingDuration, s._rotatingEase, s._fillingDuration, s._fillingEase));
    }
}
