/*
 * Tests how a currency display follows its balance: text updates, hiding at zero, show and hide
 * tweens, and the reaction to a lack of money. Settings on the shared CurrencyWorld are changed
 * before BindSoft and Display, since a new display takes its first state from them. Half-finished
 * and finished tweens are told apart by advancing the simulated clock to either side of their
 * half-second length.
 */
using System.Numerics;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.PopUps;

namespace Game.Tests.Currencies;

public sealed class CurrencyDisplayTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_change_below_the_epsilon_is_ignored_unless_forced()
    {
        _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        display.SetAmount(10, false);
        // A marker written past the display, so any real refresh shows up as a changed text.
        display.visual!.txtAmount!.Value = "stale";

        // The change is only 0.00005, too small to count; the third argument of the next call
        // forces the refresh all the same.
        display.SetAmount(10.00005, true);
        Assert.Equal("stale", CurrencyWorld.Text(display));
        display.SetAmount(10.00005, false, true);
        Assert.Equal("10", CurrencyWorld.Text(display));
    }

    [Fact]
    public void Hidden_at_zero_at_once_and_back_with_a_half_second_scale_and_fade()
    {
        _w.Soft.hideDisplayAtZeroAmount = true;
        var (model, _) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        // With a balance of zero the display is already hidden when it is created, with no fade to
        // wait for.
        Assert.Equal((false, false, 0f, Vector3.Zero), (display.showed, display.GameObject.ActiveSelf, display.canvasGroup.Alpha, display.Transform.LocalScale));

        model.Earn(5, "T", "I", true);
        Assert.True(display.showed);
        _w.Advance(0.25f);
        Assert.True(display.GameObject.ActiveSelf);
        // Halfway through the half second, so the alpha must lie strictly between hidden and
        // shown.
        Assert.InRange(display.canvasGroup.Alpha, 0.2f, 0.95f);
        _w.Advance(0.3f);
        Assert.Equal((1f, Vector3.One), (display.canvasGroup.Alpha, display.Transform.LocalScale));
    }

    [Fact]
    public void Showing_a_shown_display_leaves_its_running_tweens_alone()
    {
        _w.Soft.hideDisplayAtZeroAmount = true;
        _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        display.Show(true);
        _w.Advance(0.3f);
        // If this call restarted the tweens, only 0.25 of their 0.5 seconds would have passed at
        // the check below and alpha would still be under 1. Left alone they have run for 0.55
        // seconds and are done.
        display.Show(true);
        _w.Advance(0.25f);
        Assert.Equal(1f, display.canvasGroup.Alpha);

        display.Hide(false);
        // The display is already hidden, so the animated call must not start a tween that brings
        // it back into view.
        display.Hide(true);
        Assert.Equal((false, 0f), (display.GameObject.ActiveSelf, display.canvasGroup.Alpha));
        _w.Advance(0.6f);
        Assert.Equal(Vector3.Zero, display.Transform.LocalScale);
    }

    [Fact]
    public void Each_not_enough_reaction_takes_a_fresh_pop_up_with_the_text_and_signals()
    {
        _w.Soft.notEnoughPopUpText = "Need more coins";
        var (_, presenter) = _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        var signals = 0;
        _w.Hub.Get<QCSgnl.GameCurrencySignals.NoEnoughSoft>().On(() => signals++);

        display.PlayNotEnoughAnimation();
        var first = (NotEnoughCurrencyPopUpView)_w.PopUps.active[0];
        Assert.Equal("Need more coins", first.textField!.Value);
        _w.Advance(2.1f);
        // The first pop-up has ended by itself, so a later spawn is free to reuse its instance.
        Assert.Empty(_w.PopUps.active);
        // Stands for another user of the pop-ups. A display that kept its old pop-up and wrote to
        // it again could overwrite this one's text.
        var other = _w.PopUps.SpawnOverWindow<NotEnoughCurrencyPopUpView>()!;
        other.SetText("someone else's");

        display.PlayNotEnoughAnimation();

        Assert.Equal(2, _w.PopUps.active.Count);
        Assert.NotSame(other, _w.PopUps.active[1]);
        Assert.Equal(2, signals);
        Assert.Equal("someone else's", other.textField!.Value);
        Assert.Equal("Need more coins", ((NotEnoughCurrencyPopUpView)_w.PopUps.active[1]).textField!.Value);
        // The display has registered itself with the presenter, which uses it as the target for
        // collected icons.
        Assert.Same(display, presenter.collectedDisplay);
    }

    [Fact]
    public void Without_a_text_the_reaction_only_pulses_and_signals()
    {
        _w.BindSoft();
        var display = _w.Display<SoftCurrencyDisplay>();
        var signals = 0;
        _w.Hub.Get<QCSgnl.GameCurrencySignals.NoEnoughSoft>().On(() => signals++);
        display.PlayNotEnoughAnimation();
        _w.Advance(0.25f);
        // Sampled in mid-pulse; the scale is a passing effect, so the moment of the check matters.
        Assert.True(display.Transform.LocalScale.X > 1.1f);
        Assert.Empty(_w.PopUps.active);
        Assert.Equal(1, signals);
    }

    [Fact]
    public void A_display_of_a_currency_not_enabled_deactivates_and_never_registers()
    {
        _w.BindSoft();
        // Only soft currency is bound, so this display finds no presenter and switches itself off
        // instead of failing.
        var display = _w.Display<HardCurrencyDisplay>();
        Assert.False(display.GameObject.ActiveSelf);
        Assert.Null(display.presenter);
    }
}
