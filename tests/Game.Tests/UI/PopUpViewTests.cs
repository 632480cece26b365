/*
 * Tests pop-up views on their own, without a controller: scaling in and out, flying up on screen
 * or over a world point, text and image content, a looping fade and links. Each test takes a live
 * view from the fixture, starts an animation and advances time in 0.01 s frames. It then checks
 * scale, alpha, position or active state at chosen moments. Samples sit slightly after a phase
 * ends, so frame rounding does not decide the result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.PopUps;

namespace Game.Tests.UI;

public sealed class PopUpViewTests : IDisposable
{
    private readonly PopUpFixture _f = new();

    public void Dispose() => _f.Dispose();

    // 0.5 s of growth, 1.25 s at full size, 0.25 s of shrinking, then complete at 2.0 s.
    [Theory]
    [InlineData(0.25f, 0.01f, 1.2f, false)]
    [InlineData(0.55f, 1f, 1f, false)]
    [InlineData(1.7f, 1f, 1f, false)]
    [InlineData(1.875f, 0.45f, 0.55f, false)]
    [InlineData(2.05f, 0f, 0f, true)]
    public void Appear_for_awhile_grows_stays_shrinks_then_completes(float at, float minScale, float maxScale, bool completed)
    {
        var view = _f.Live<TestPopUp>();
        // Starts inactive, so the call itself must switch the object on.
        view.GameObject.SetActive(false);
        int completes = 0;
        view.onComplete.On(() => completes++);

        view.AppearForAwhileWithScaleUp(1.25f);
        _f.Advance(at);

        // At 0.25 s the growth may overshoot, hence the bound of 1.2. At 1.875 s the shrinking
        // from 1.75 to 2.0 s is half done, so the scale is near 0.5.
        Assert.InRange(view.Transform.LocalScale.X, minScale - 1e-3f, maxScale + 1e-3f);
        Assert.Equal(!completed, view.GameObject.ActiveSelf);
        Assert.Equal(completed ? 1 : 0, completes);
    }

    [Fact]
    public void Appear_then_disappear_on_one_sequence_keeps_the_first_half()
    {
        var view = _f.Live<TestPopUp>();
        view.Transform.LocalScale = Vector3.Zero;

        var seq = view.AppearAnimation(0.5f, Ease.Linear, null);
        // Passing the running sequence places the shrink after the growth, so full scale is
        // reached at 0.5 s and the object is off after 1.0 s.
        view.DisappearAnimation(0.5f, Ease.Linear, seq);
        _f.Advance(0.5f);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);

        _f.Advance(0.55f);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Disappear_on_a_fresh_sequence_stops_the_running_appear()
    {
        var view = _f.Live<TestPopUp>();
        view.Transform.LocalScale = Vector3.Zero;
        view.AppearAnimation(1f, Ease.Linear, null);
        _f.Advance(0.5f);

        // A null sequence starts a new one, which has to end the growth still running. The scale
        // is 0.5 here, so halfway through the shrink it is about 0.25.
        view.DisappearAnimation(0.5f, Ease.Linear, null);
        _f.Advance(0.25f);
        Assert.InRange(view.Transform.LocalScale.X, 0.2f, 0.3f); // halfway down from 0.5, not pushed back up
    }

    [Fact]
    public void Screen_fly_up_rises_relative_and_fades_out()
    {
        var view = _f.Live<TestPopUp>();
        // A start away from zero shows that the rise is relative: Y goes from 40 to 140 and X
        // stays at 10.
        view.rectTransform.AnchoredPosition = new Vector2(10f, 40f);
        // Starts transparent, so the animation must fade the view in before it fades it out.
        view.group.Alpha = 0f;
        view.FlyUpAnimation(100f, null);

        _f.Advance(0.5f);
        Assert.Equal(1f, view.group.Alpha);
        _f.Advance(0.26f);
        Assert.Equal(new Vector2(10f, 140f), view.rectTransform.AnchoredPosition);
        _f.Advance(0.32f);
        Assert.Equal(0f, view.group.Alpha);
        Assert.False(view.GameObject.ActiveSelf);
    }

    // Rises 100 over the followed point in 0.75 s, fades out over 0.3 s right after (delay 0).
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.76f, false)]
    [InlineData(1.07f, true)]
    public void World_fly_up_follows_the_point_while_it_rises(float at, bool completed)
    {
        var view = _f.Live<TestPopUp>();
        var point = new Vector3(0f, 0f, 10f);
        var worldOffset = new Vector3(0f, 1f, 0f);
        view.FlyUpAnimation(100f, point, worldOffset, null, 0f);
        // Stops 0.1 s short of the sample, so that the camera moves while the animation is still
        // under way.
        _f.Advance(at - 0.1f);
        _f.Camera.Transform.Position = new Vector3(1f, 0.5f, 0f); // the point moves on screen
        _f.Advance(0.1f);
        _f.Host.Step(1, 0f); // the follow runs before tweens in a frame: let it catch up with the last rise

        Assert.Equal(!completed, view.GameObject.ActiveSelf);
        if (completed)
        {
            Assert.Equal(0f, view.group.Alpha);
            // A finished pop-up is inactive, so the position checks below do not apply to it.
            return;
        }
        var offsetY = view.worldSpaceConverter.offset.Y;
        // The rise lasts 0.75 s, so at 0.76 s the offset is the full 100, and at 0.3 s it is
        // somewhere in between.
        if (at >= 0.75f) Assert.Equal(100f, offsetY, 3);
        else Assert.InRange(offsetY, 1f, 99f);
        // The expected place is worked out again with the moved camera, so a position fixed at the
        // start would fail.
        var screen = _f.Camera.WorldToScreenPoint(point + worldOffset);
        Assert.Equal(screen.X, view.Transform.Position.X, 2);
        Assert.Equal(screen.Y + offsetY, view.Transform.Position.Y, 1);
    }

    [Fact]
    public void Text_pop_up_restores_font_size_and_colour_on_completion()
    {
        var go = new GameObject("Text", _f.Canvas.Transform);
        // Kept off until _text is assigned, so the view becomes active with its label and the
        // 24-point white style in place.
        go.SetActive(false);
        var label = go.AddComponent<Text>();
        label.FontSize = 24f;
        label.Color = Color.White;
        var view = go.AddComponent<TextPopUpView>();
        view._text = label;
        go.SetActive(true);

        view.textField!.FontSize = 60f;
        view.textField.Color = Color.Red;
        // Complete must undo both changes, so that a later user of the view does not inherit them.
        view.Complete();

        Assert.Equal(24f, label.FontSize);
        Assert.Equal(Color.White, label.Color);
    }

    [Theory]
    [InlineData(3, 10, "3/10")]
    [InlineData(0, 0, "0/0")]
    [InlineData(-1, 5, "-1/5")]
    public void Text_pop_up_writes_value_of_max(int value, int max, string expected)
    {
        var view = _f.Live<TextPopUpView>();
        view._text = view.GameObject.AddComponent<Text>();
        // The numbers are written as given: a negative value is not clamped and a maximum of zero
        // is not treated specially.
        view.SetText(value, max);
        Assert.Equal(expected, view.textField!.Value);
    }

    [Fact]
    public void Image_pop_up_sets_sprite_and_size()
    {
        var view = _f.Live<ImagePopUpView>();
        view._image = view.GameObject.AddComponent<Image>();
        // The size goes to the view's own rectangle, which is what the next line reads.
        view.SetSize(64f, 32f);
        Assert.Equal(new Vector2(64f, 32f), view.rectTransform.Size);
    }

    // Three graphics: fade-ins start at 0.25, 0.65, 1.05 s (0.5 s each); all fade out at 1.7 s (0.3 s); loop of 2.0 s.
    // -1 means "mid-fade" (strictly between 0 and 1).
    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.5f, -1f, 0f, 0f)]
    [InlineData(0.8f, 1f, -1f, 0f)]
    [InlineData(1.6f, 1f, 1f, 1f)]
    [InlineData(1.85f, -1f, -1f, -1f)]
    [InlineData(2.1f, 0f, 0f, 0f)]
    [InlineData(2.8f, 1f, -1f, 0f)]
    public void Zzz_fades_in_one_by_one_and_out_together_endlessly(float at, float a0, float a1, float a2)
    {
        var go = new GameObject("Zzz", _f.Canvas.Transform);
        go.SetActive(false);
        var view = go.AddComponent<ZzzPopUpView>();
        for (int i = 0; i < 3; i++)
        {
            var g = new GameObject("z" + i, go.Transform).AddComponent<Image>();
            // Fully visible at first, so the zeros checked before Play prove that the view hides
            // its graphics when it is activated.
            g.Alpha = 1f;
            view._zzzs.Add(g);
        }
        go.SetActive(true);
        // A frame of zero length lets the view start up without using any animation time.
        _f.Host.Step(1, 0f);
        Assert.All(view._zzzs, g => Assert.Equal(0f, g.Alpha));

        view.Play();
        // The last two samples lie in the second loop: 2.1 s is 0.1 s into it, before any fade-in,
        // and 2.8 s must match 0.8 s.
        _f.Advance(at);

        float[] expected = [a0, a1, a2];
        for (int i = 0; i < 3; i++)
        {
            if (expected[i] < 0f) Assert.InRange(view._zzzs[i].Alpha, 0.001f, 0.999f);
            else Assert.Equal(expected[i], view._zzzs[i].Alpha, 3);
        }
    }

    [Fact]
    public void Disabling_a_zzz_stops_its_loop()
    {
        var view = _f.Live<ZzzPopUpView>();
        view._zzzs.Add(new GameObject("z", view.Transform).AddComponent<Image>());
        view.Play();
        // The loop is registered with the view as its target, which is how the test sees it start
        // and stop.
        Assert.True(Tween.IsTweening(view));
        view.GameObject.SetActive(false);
        Assert.False(Tween.IsTweening(view));
    }

    [Fact]
    public void Links_are_added_found_and_cleared()
    {
        var view = _f.Live<TestPopUp>();
        var a = new object();
        view.SetLink(a);
        Assert.True(view.HasLink(a));
        // A different object must not match; plain objects are equal only to themselves.
        Assert.False(view.HasLink(new object()));
        view.ClearLink();
        Assert.False(view.HasLink(a));
    }
}
