/*
 * Drives two kinds of switch button, one with a sliding knob and one that swaps sprites, through
 * clicks and direct calls. Slider builds the sliding switch by hand and logs each onChange signal
 * in _heard with the state at that moment. The tests then advance the host in small steps, so a
 * slide can be inspected part way, and compare knob position and image alpha through AssertLook.
 */
using System.Numerics;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.SwitchButtons;
using QueltSignals;
using static Game.Tests.UI.ControlsFixture;

namespace Game.Tests.UI;

public sealed class SwitchButtonsTests : IDisposable
{
    private const float OnX = 40f;
    private const float OffX = -40f;
    private const float KnobY = 7f;

    private readonly UiWorld _world = new();
    private readonly List<(SwitchButton sender, bool on)> _heard = new();

    public void Dispose() => _world.Dispose();

    private SliderSwitchButton Slider()
    {
        var go = ButtonObject(Canvas(), "Slider");
        var s = go.AddComponent<SliderSwitchButton>();
        s._btn = go.GetComponent<Button>()!;
        s._imgOn = Child<Image>(s, "On");
        s._knob = Child<RectTransform>(s, "Knob");
        s._knob.AnchoredPosition = new Vector2(OnX, KnobY);
        // The vector is a pair of horizontal positions, on first and off second, not a point on
        // the canvas.
        s._knobOnOffPositionX = new Vector2(OnX, OffX);
        s.onChange.On(x => _heard.Add((x, x.on)));
        _world.Host.Step();
        return s;
    }

    private void Seconds(float seconds) => _world.Host.StepSeconds(seconds, 0.01f);

    /// <summary>
    /// The height check shows that a slide changes just the horizontal position of the knob.
    /// </summary>
    private static void AssertLook(SliderSwitchButton s, float x, float alpha)
    {
        Near(x, s._knob.AnchoredPosition.X);
        Near(KnobY, s._knob.AnchoredPosition.Y);
        Near(alpha, s._imgOn.Color.A);
    }

    [Fact]
    public void A_click_turns_a_new_switch_off_over_half_a_second_and_tells_once_with_the_new_state()
    {
        var s = Slider();
        Assert.True(s.on);
        _world.Host.Click(Centre);

        Assert.False(s.on);
        Assert.Equal([(s, false)], _heard.Select(h => ((SwitchButton)h.sender, h.on)));
        Assert.InRange(s._knob.AnchoredPosition.X, OffX + 1f, OnX - 1f);
        Seconds(0.5f);
        AssertLook(s, OffX, 0f);
        Assert.Single(_heard);
    }

    [Fact]
    public void A_second_quick_click_slides_back_from_where_the_knob_is()
    {
        var s = Slider();
        _world.Host.Click(Centre);
        Seconds(0.1f);
        var reached = s._knob.AnchoredPosition.X;
        Assert.InRange(reached, OffX + 1f, OnX - 1f);

        s.Switch();
        // One millisecond is too short for the knob to travel far, so a position within 1 of the
        // reached one means the new slide began there and not at either end.
        _world.Host.Step(1, 0.001f);
        Near(reached, s._knob.AnchoredPosition.X, 1f);
        Seconds(0.5f);
        AssertLook(s, OnX, 1f);
        Assert.Equal([false, true], _heard.Select(h => h.on));
    }

    /// <summary>
    /// In the midSlide cases a slide towards off is 0.1 s old when the state is set. The look is
    /// compared at once and again 0.6 s later, because a slide left running would by then have
    /// carried the knob to off.
    /// </summary>
    [Theory]
    [InlineData(false, false, OffX, 0f)]
    [InlineData(true, false, OnX, 1f)]
    [InlineData(false, true, OffX, 0f)]
    [InlineData(true, true, OnX, 1f)]
    public void Validate_at_once_shows_the_state_in_the_same_frame_without_telling(bool on, bool midSlide, float x, float alpha)
    {
        var s = Slider();
        if (midSlide)
        {
            s.SetOn(true);
            s.SetOff(true);
            Seconds(0.1f);
        }
        else s.Validate(false);
        // SetOn and SetOff may have sent changes during setup; clearing them leaves just what
        // Validate itself would send.
        _heard.Clear();

        s.on = on;
        s.Validate(false);
        AssertLook(s, x, alpha);
        Seconds(0.6f);
        AssertLook(s, x, alpha);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_sprite_switch_swaps_its_sprite_on_each_click()
    {
        var go = ButtonObject(Canvas(), "Sprite");
        var s = go.AddComponent<SpriteSwitchButton>();
        s.image = go.GetComponent<Image>()!;
        s.spriteStateOn = NewSprite();
        s.spriteStateOff = NewSprite();
        var states = new List<bool>();
        s.onChange.On(x => states.Add(x.on));
        // The sprites were assigned after the component was added, so Validate is called to put
        // the one for the current state on the image.
        s.Validate(false);
        _world.Host.Step();
        Assert.Same(s.spriteStateOn, s.image.Sprite);

        _world.Host.Click(Centre);
        Assert.Same(s.spriteStateOff, s.image.Sprite);
        _world.Host.Click(Centre);
        Assert.Same(s.spriteStateOn, s.image.Sprite);
        Assert.Equal([false, true], states);
        Assert.Same(go.GetComponent<Button>(), s.button);
    }
}
