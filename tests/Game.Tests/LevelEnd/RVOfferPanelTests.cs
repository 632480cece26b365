/*
 * Tests the offer panel and its multiplier variant on their own, outside any window. Panels come
 * from OfferFixture and are not injected, so a test sets what it needs by hand, such as
 * levelManager. The usual path is Init, then AppearOfferAnimation, then _world.Seconds to let the
 * tweens run before scales and active flags are read. The saved level number and the time scale
 * are shared by the whole process.
 */
using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.UI;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls;

namespace Game.Tests.LevelEnd;

public sealed class RVOfferPanelTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly UiWorld _world = new();

    public void Dispose()
    {
        // One test stops time, and the scale is static, so without this reset later tests would
        // start paused.
        Time.TimeScale = 1f;
        _world.Dispose();
        _data.Dispose();
    }

    private static void Click(Button b) => b.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left });

    /// <summary>
    /// A gate of -1 never lifts the wait. With a gate of 5 the saved numbers 0 to 4 still wait and
    /// 5 is the first that does not, so the comparison is strict.
    /// </summary>
    [Theory]
    // the panel's level gate, the saved level number (from 0), whether the no-thanks waits
    [InlineData(-1, 0, true)]
    [InlineData(-1, 40, true)]
    [InlineData(5, 0, true)]
    [InlineData(5, 4, true)]
    [InlineData(5, 5, false)]
    public void The_no_thanks_waits_up_to_the_panels_level(int gate, int levelNum, bool waits)
    {
        var panel = OfferFixture.Panel<RVOfferPanel>();
        panel._disableNoThanksDelayAfterLevel = gate;
        panel.levelManager = LevelManager.instance;
        LevelManager.instance.levelNumSaveProperty.value = levelNum;
        panel.Init(true);
        // Set before the animation starts. With a 2 s delay, the check at 1 s tells a waiting
        // button from one that comes at once, and the check at 3 s expects it in every case.
        panel.delayForNoThanksButtonAppear = 2f;
        panel.AppearOfferAnimation(null);
        _world.Seconds(1f);
        Assert.Equal(!waits, panel.btnNoThanks.Transform.LocalScale.X > 0.99f);
        _world.Seconds(2f);
        Assert.True(panel.btnNoThanks.Transform.LocalScale.X > 0.99f, "the no-thanks button never came");
    }

    [Fact]
    public void The_video_is_taken_once_until_the_owner_offers_it_again()
    {
        var panel = OfferFixture.Panel<RVOfferPanel>();
        panel.Init(false);
        int clicks = 0;
        panel.onRvClick.On(() => clicks++);
        // The first click makes the panel refuse the next one, so a double tap cannot start two
        // videos; the button works again only after SetInteractableRVButton(true).
        Click(panel.btnRV);
        Click(panel.btnRV);
        Assert.Equal(1, clicks);
        panel.SetInteractableRVButton(true);
        Click(panel.btnRV);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Hidden_controls_appear_while_the_game_is_paused_and_the_offer_switches_to_continue()
    {
        var panel = OfferFixture.Panel<RVOfferPanel>();
        panel.Init(true);
        Assert.All(new[] { panel.btnRV, panel.btnContinue, panel.btnNoThanks }, b => Assert.False(b.GameObject.ActiveSelf));
        // Time stops before the animation begins, so a tween on scaled time would never move and
        // the buttons would stay small.
        Time.TimeScale = 0f;
        panel.delayForNoThanksButtonAppear = 0.5f;
        panel.AppearOfferAnimation(null);
        _world.Seconds(1.5f);
        Assert.True(panel.btnRV.Transform.LocalScale.X >= 1f, "the video button did not grow on real time");
        Assert.True(panel.btnNoThanks.Transform.LocalScale.X > 0.99f);
        // Continue stays hidden while the offer stands; the switch below swaps it with the other
        // two buttons.
        Assert.False(panel.btnContinue.GameObject.ActiveSelf);
        panel.SwitchToContinueAnimation();
        _world.Seconds(0.5f);
        Assert.False(panel.btnRV.GameObject.ActiveSelf);
        Assert.False(panel.btnNoThanks.GameObject.ActiveSelf);
        Assert.True(panel.btnContinue.GameObject.ActiveSelf && panel.btnContinue.Transform.LocalScale.X >= 1f);
    }

    [Fact]
    public void The_multiplier_labels_show_the_multiplier_and_the_multiplied_amount()
    {
        var panel = OfferFixture.Panel<RVOfferWithMultiplierPanel>();
        panel.Init(true);
        panel.SetCollectedSoftCurrency(150);
        panel.SetMultiplier(1.5f);
        // 150 collected at 1.5 gives 225. A whole multiplier is written without decimals, "x2" and
        // not "x2.0".
        Assert.Equal(("x1.5", "225"), (panel.txtRVTop!.Value, panel.txtRVBottom!.Value));
        panel.SetMultiplier(2f);
        Assert.Equal(("x2", "300"), (panel.txtRVTop!.Value, panel.txtRVBottom!.Value));
    }

    [Theory]
    // arrow's anchored x, the selected multiplier (sectors: x2 over -200..0, x3 over 0..200)
    [InlineData(-150f, 2f)]
    [InlineData(0f, 3f)]
    [InlineData(150f, 3f)]
    public void The_arrow_selects_the_last_sector_that_holds_it(float arrow, float selected)
    {
        var bar = OfferFixture.Bar(new GameObject("Offer"), (-100f, 2f), (100f, 3f));
        var seen = new List<float>();
        bar.onChange.On(seen.Add);
        bar._rtArrow.AnchoredPosition = new Vector2(arrow, 0f);
        bar.Select();
        Assert.Equal(selected, bar.x);
        // At 0 both sectors hold the arrow, so Select announces 2 and then 3 and the last one
        // stays. Elsewhere one sector matches and there is one event.
        Assert.Equal(arrow == 0f ? new[] { 2f, 3f } : new[] { selected }, seen);
        Assert.Equal(Color.White, bar.selectedSector!.text.Color);
    }

    [Fact]
    public void A_stopped_bar_keeps_its_selection_and_a_click_stops_it()
    {
        var panel = OfferFixture.Panel<RVOfferWithMultiplierPanel>();
        var bar = panel.multiplierBar;
        bar._speed = 4f;
        panel.Init(true);
        // Before anything is selected the multiplier is 1, which leaves an amount unchanged.
        Assert.Equal(1f, bar.x);
        _world.Seconds(0.1f);
        panel.AppearOfferAnimation(null);
        _world.Seconds(1f);
        Assert.True(bar.playing);
        Click(panel.btnRV);
        Assert.False(bar.playing);
        // Taken right after the click; a second later both must be the same, which shows that
        // neither arrow nor selection moves on.
        float arrow = bar._rtArrow.AnchoredPosition.X, x = bar.x;
        _world.Seconds(1f);
        Assert.Equal((arrow, x), (bar._rtArrow.AnchoredPosition.X, bar.x));
        // Where the arrow stops depends on timing, so either sector's value is accepted.
        Assert.Contains(x, new[] { 2f, 3f });
    }
}
