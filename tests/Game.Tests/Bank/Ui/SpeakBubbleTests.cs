/*
 * Takes speak bubbles through their life in a BubbleWorld: typing the line, showing the hint,
 * continuing, hiding and going back to the pool. Say creates a bubble, Ui.Advance moves time and
 * Tap plays the player's finger, so what a tap does depends on how much time was advanced before
 * it. A tap during typing completes the line, and a tap after that raises onContinue.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.Misc;

namespace Game.Tests.Bank.Ui;

public sealed class SpeakBubbleTests : IDisposable
{
    private readonly BubbleWorld _w = new();

    public void Dispose()
    {
        _w.Dispose();
        // A test that provokes an error on purpose must clear the log itself before it ends.
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_bubble_follows_its_speaker_and_types_its_line_in_one_second_then_shows_the_hint()
    {
        // Ten characters shown; the markup takes no time.
        var bubble = _w.Say("<b>01234</b>56789");
        Assert.Same(_w.Speaker, bubble.worldSpaceConverter.followWorldObject);
        Assert.Equal(SpeakBubbleContent.OverHead, bubble.worldSpaceConverter.offsetWorld);
        Assert.Same(_w.Ui.UnderMenu.Transform, bubble.Transform.Parent);

        // Ten characters in one second is one each 0.1 s, so 0.55 s lies midway between the fifth
        // and the sixth and a small timing difference does not change the count.
        _w.Ui.Advance(0.55f);
        Assert.Equal(5, bubble._typewriterByCharacter!.VisibleCharacters);
        Assert.False(_w.Hint(bubble));
        Assert.False(bubble.textShowed);

        // This brings the total to 1.02 s, just past the end of the typing.
        _w.Ui.Advance(0.47f);
        Assert.True(bubble.textShowed);
        Assert.True(_w.Hint(bubble));
        Assert.Equal(-1, bubble._bubbleText!.MaxVisibleCharacters);

        _w.Speaker.Position += new Vector3(2f, 0f, 0f);
        // One frame is enough for the bubble to catch up with its speaker. Its expected place is
        // the screen point of the speaker plus the world offset; depth is not compared.
        _w.Ui.Advance(0.02f);
        var expected = _w.Ui.Camera.WorldToScreenPoint(_w.Speaker.Position + SpeakBubbleContent.OverHead);
        Assert.Equal(new Vector2(expected.X, expected.Y), new Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y));
    }

    [Theory]
    // how the player taps
    [InlineData("up")]
    [InlineData("drag")]
    [InlineData("button")]
    public void A_tap_while_typing_shows_the_line_and_hint_and_only_the_next_tap_continues(string how)
    {
        var bubble = _w.Say();
        var continued = 0;
        bubble.onContinue.On(() => continued++);
        _w.Ui.Advance(0.3f);

        _w.Tap(bubble, how);
        // The first tap is used up by finishing the line, so nothing has continued yet.
        Assert.Equal((true, true, 0), (bubble.textShowed, _w.Hint(bubble), continued));
        Assert.Equal(-1, bubble._bubbleText!.MaxVisibleCharacters);
        Assert.False(Tween.IsTweening(bubble), "the pending hint call is cancelled");

        _w.Tap(bubble, how);
        Assert.Equal(1, continued);
        // A tap anywhere continues once: the bubble stops listening after it.
        _w.Tap(bubble, how == "button" ? "button" : how);
        // The bubble's own button still raises onContinue on a further press, giving 2, while the
        // touch surface's count stays at 1.
        Assert.Equal(how == "button" ? 2 : 1, continued);
    }

    [Fact]
    public void With_tap_anywhere_off_only_the_bubbles_own_button_skips_or_continues()
    {
        var bubble = _w.Say();
        bubble.SetTapAnywhereToContinue(false);
        var continued = 0;
        bubble.onContinue.On(() => continued++);
        // The typing is over after 1.1 s, so a tap that gets through would continue at once and be
        // counted.
        _w.Ui.Advance(1.1f);

        _w.Tap(bubble, "up");
        _w.Tap(bubble, "drag");
        Assert.Equal(0, continued);
        _w.Tap(bubble, "button");
        Assert.Equal(1, continued);
    }

    [Fact]
    public void A_bubble_put_back_in_its_pool_is_tap_anywhere_again_when_reused()
    {
        var bubble = _w.Say();
        bubble.SetTapAnywhereToContinue(false);
        bubble.Hide();
        _w.Ui.Advance(0.5f);
        Assert.False(bubble.GameObject.ActiveSelf);

        var again = _w.Say("Once more");
        // Getting the same instance shows that the pool reused it; on a fresh bubble the checks
        // below would say nothing about resetting.
        Assert.Same(bubble, again);
        Assert.True(again.tapAnywhereToContinue);
        Assert.False(_w.Hint(again));
        Assert.False(again.textShowed);
    }

    [Fact]
    public void The_wait_routine_ends_when_the_player_continues_and_the_bubble_hides_and_goes_back_to_its_pool()
    {
        var host = new GameObject("Routines").AddComponent<RoutineHost>();
        SpeakBubblePopUpView? made = null;
        var done = false;
        // The routine runs up to its first wait inside this call, so the callback has already
        // handed over the bubble on the next line.
        host.StartCoroutine(Run());
        Assert.NotNull(made);
        Assert.Same(made, _w.Bubbles.currentBubblePopUp);

        // The line is fully shown by now, yet the wait goes on: it is the player's tap that ends
        // it, not the end of the typing.
        _w.Ui.Advance(1.2f);
        Assert.False(done);
        _w.Tap(made!, "up");
        _w.Ui.Advance(0.05f);
        // The wait ends at the continue; the bubble hides on its own after it.
        Assert.True(done);
        Assert.Null(_w.Bubbles.currentBubblePopUp);
        Assert.True(made!.GameObject.ActiveSelf, "the bubble is still hiding");
        _w.Ui.Advance(0.5f);
        Assert.False(made!.GameObject.ActiveSelf);
        Assert.DoesNotContain(made, _w.PopUps.active);

        System.Collections.IEnumerator Run()
        {
            yield return _w.Bubbles.WaitForBubble(_w.Speaker, "Bring coins", Vector3.UnitY, bubbleCreateCallback: b => made = b);
            done = true;
        }
    }

    [Fact]
    public void The_bubble_grows_in_and_shrinks_out_on_unscaled_time_and_says_when_each_ends()
    {
        // With the time scale at zero, an animation on scaled time would stand still and none of
        // the events below would come. The scale is global, so the finally block restores it even
        // when a check fails.
        Time.TimeScale = 0f;
        try
        {
            var seen = new List<string>();
            var bubble = _w.Say();
            var animation = bubble._popupAnimation!;
            var dialog = animation._dialog!;
            animation.onShowComplete.On(() => seen.Add($"shown {animation._canvasGroup!.Alpha:0.0} {dialog.LocalScale.X:0.0}"));
            animation.onHideStart.On(() => seen.Add("hiding"));
            animation.onHideCompete.On(() => seen.Add($"hidden {animation._canvasGroup!.Alpha:0.0} {dialog.LocalScale.X:0.0}"));
            _w.Ui.Advance(0.25f);
            // The range reaches past 1 on both sides, so the growth may overshoot before it
            // settles at full size.
            Assert.InRange(dialog.LocalScale.X, 0.8f, 1.2f);
            _w.Ui.Advance(0.3f);

            // The second Hide raises onHideStart again, but the hiding still completes once, as
            // the expected list shows.
            bubble.Hide();
            bubble.Hide();
            _w.Ui.Advance(0.4f);
            Assert.Equal(["shown 1.0 1.0", "hiding", "hiding", "hidden 0.0 0.0"], seen);
            Assert.False(bubble.GameObject.ActiveSelf);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void A_bubble_type_missing_from_the_catalogue_is_logged_and_its_wait_ends_at_once()
    {
        var none = _w.Bubbles.CreateBubble(_w.Speaker, "x", Vector3.Zero, popUpId: "Nope");
        Assert.Null(none);
        Assert.Contains("[SpeakBubbleController] No speak bubble \"Nope\"", Assert.Single(_w.Ui.Errors()));
        // Waiting for a null bubble finishes on the first step, so a caller's routine is not held
        // up by a missing template.
        Assert.False(_w.Bubbles.WaitForBubble(none).MoveNext());
        // The expected error is removed, or the check in Dispose would fail this test.
        Log.Collector.Clear();
    }
}
