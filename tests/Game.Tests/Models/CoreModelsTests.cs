/*
 * Checks the small state holders derived from CoreModel and the result models: which codes they
 * announce and what their reset keeps or drops. Most tests attach a handler that collects codes or
 * names in a list, drive the model, then compare the list in order. The rewarded-result tests read
 * the captured log instead, because the closing line is written by a handler that Reset itself
 * installs. Every test builds its own models, so only the log capture is common to the class.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Game.Tests.Flow;
using Game.Tests.Tools;
using QueltCore.Game.Models;
using R3;

namespace Game.Tests.Models;

public sealed class CoreModelsTests
{
    private readonly LogLines _log = new();

    private sealed class PlainModel : CoreModel;

    [Fact]
    public void DispatchChange_without_a_code_sends_zero()
    {
        // The overload without an argument must arrive as 0, so a listener cannot tell it from an
        // explicit 0.
        var model = new PlainModel();
        var codes = new List<uint>();
        model.onChange.On(codes.Add);
        model.DispatchChange();
        model.DispatchChange(7);
        Assert.Equal([0u, 7u], codes);
        Assert.Same(model.onChange, model.onChange);
    }

    [Fact]
    public void Progress_announces_every_set_even_unchanged()
    {
        var model = new LevelProgressModel();
        var codes = new List<uint>();
        model.onChange.On(codes.Add);
        // The setter does not compare with the old value: two sets of 0.5 give two announcements
        // with code 0.
        model.progress = 0.5f;
        model.progress = 0.5f;
        Assert.Equal(0.5f, model.progress);
        Assert.Equal([0u, 0u], codes);
    }

    [Fact]
    public void Bunch_pop_ups_announce_completion_codes()
    {
        var model = new BunchPopUpsAnimationModel();
        var codes = new List<uint>();
        model.onChange.On(codes.Add);
        // Codes follow call order: an item's completion sends 2 and completion of the whole sends
        // 1.
        model.DispatchItemComplete();
        model.DispatchComplete();
        Assert.Equal([2u, 1u], codes);
        Assert.Empty(model.items);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Levels/Bonus1", true)]
    public void A_bonus_level_is_going_when_a_level_is_referenced(string? key, bool expected)
    {
        var model = new BonusLevelsModel { levelRefToPlay = key is null ? null : new AssetReference(key) };
        Assert.Equal(expected, model.IsLevelGoingToBeBonus());
        Assert.False(model.isCurrLevelBonus);
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void A_reset_rewarded_result_logs_its_outcome_on_close(string culture)
    {
        using var scope = new CultureScope(culture);
        var model = new RVResultModel();
        var earlier = 0;
        // Both handlers are attached before Reset so that the zero count below proves Reset
        // removed them.
        model.onClose.On(() => earlier++);
        model.onEarn.On(() => earlier++);
        model.isEarn = true;
        model.earnAmount = 3;
        model.Reset();
        Assert.Equal((false, -1), (model.isEarn, model.earnAmount));

        // These values are set after Reset, yet the log shows them, so the closing handler reads
        // the model at dispatch time.
        model.isEarn = true;
        model.earnAmount = 5;
        model.onEarn.Dispatch();
        model.onClose.Dispatch();
        Assert.Equal(0, earlier);
        Assert.Equal(["RV closed. Earn: True. Amount: 5"], _log.Of(LogType.Info));
    }

    [Fact]
    public void A_second_reset_leaves_one_close_log()
    {
        var model = new RVResultModel();
        model.Reset();
        // Reset has to drop its own earlier handler too, or closing once would log two lines.
        model.Reset();
        model.earnAmount = 1234567;
        model.onClose.Dispatch();
        Assert.Equal(["RV closed. Earn: False. Amount: 1234567"], _log.Of(LogType.Info));
    }

    [Fact]
    public void An_interstitial_result_repeats_another_and_reset_removes_handlers()
    {
        var source = new InterstitialResultModel();
        var target = new InterstitialResultModel();
        var seen = new List<string>();
        target.onRun.On(() => seen.Add("run"));
        target.onOpen.On(() => seen.Add("open"));
        target.onInterstitialClick.On(() => seen.Add("click"));
        target.onClose.On(() => seen.Add("close"));
        target.Listen(source);
        // Listening to itself must add nothing; a self-subscription would repeat or recurse on the
        // dispatches below.
        target.Listen(target);

        source.onRun.Dispatch();
        source.onOpen.Dispatch();
        source.onInterstitialClick.Dispatch();
        source.onClose.Dispatch();
        Assert.Equal(["run", "open", "click", "close"], seen);

        // Reset cuts the link to the source as well as the target's own handlers, so the count
        // stays at the four events already seen.
        target.Reset();
        source.onClose.Dispatch();
        target.onRun.Dispatch();
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void Step_subscribers_get_the_current_value_first()
    {
        var model = new StepModel();
        model.step.Value = 2;
        var seen = new List<int>();
        using var subscription = model.step.Subscribe(seen.Add);
        // The subscription first delivers the current 2, then 3; setting 3 again is dropped
        // because the value is equal.
        model.step.Value = 3;
        model.step.Value = 3;
        Assert.Equal([2, 3], seen);
        Assert.Equal(0, model.total.Value);
    }
}
