/*
 * Checks how units are bought at their pay sections, with soft currency or by watching a rewarded
 * video, and how a finished purchase survives a restart. Each test sets up units in a PayWorld,
 * creates an opening controller over them, then enters and leaves sections and advances the
 * world's loop. The units have to exist before the opening is created, and the single-unit tests
 * also bind their unit in the container first. Saved data lives in a temporary folder that
 * outlasts the world, which is what lets a test swap in a second world and find the first one's
 * progress.
 */
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSignals;
using TestSupport;

namespace Game.Tests.IdleArcade;

/// <summary>
/// Opening for one bound unit. The save key must match the one used to seed the stored payment in
/// the test below, or that payment would not be found.
/// </summary>
public sealed class TestSingleOpening : SingleUnitOpeningController<TestUnit>
{
    public override string saveKey => "Vault";

    /// <summary>
    /// The price of 150 is what the single-unit tests count on: a stored payment of 150 just covers
    /// it, and 1000 earned leaves 850.
    /// </summary>
    public override GameBalancePropertyConfig priceConfig => PayWorld.Prices(150).valueConfig;
}

public sealed class PayingControllerTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Not readonly, because the restart test disposes this world and puts a new one in its place.
    /// Dispose then acts on whichever world is current.
    /// </summary>
    private PayWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Leaving_a_locked_section_leaves_a_payment_elsewhere_running()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = _world.Units(3);
        _world.Opening<TestSequentialOpening>();
        _world.Enter(units.list[1].paySection!);
        // Section 2 is not the one being paid, so leaving it must not stop the payment running at
        // section 1.
        _world.Leave(units.list[2].paySection!);
        Assert.True(_world.Paying.running);
        _world.Leave(units.list[1].paySection!);
        Assert.False(_world.Paying.running);
    }

    /// <summary>
    /// Sets up three units with the third payable by video. The number 2 in the list is a
    /// zero-based index, matching units.list[2], and the isRv check stops a test early if that
    /// setup did not take.
    /// </summary>
    private (TestSequentialOpening Opening, QueltSDK.Modules.IdleArcade.Components.Units.UnitView Unit, PaySection Section) RewardedThird(Game.Tests.UI.ManualRvRunner runner)
    {
        _world.BindRvGetDialog(runner);
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = _world.Units(3, u =>
        {
            u._enableRvBuying = true;
            u._unitNumsPayingViaRv = [2];
        });
        var opening = _world.Opening<TestSequentialOpening>();
        var rv = units.list[2].paySection!;
        Assert.True(rv.isRv);
        return (opening, units.list[2], rv);
    }

    /// <summary>
    /// Enters the section under the loop's synchronization context, so that awaited work started
    /// there resumes on the loop. The previous context is put back even if entering throws, and the
    /// loop then advances 0.1 s to run what was queued.
    /// </summary>
    private void EnterInFrame(PaySection section)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_world.Host.Loop.Context);
        try { _world.Enter(section); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
        _world.Advance(0.1f);
    }

    [Fact]
    public void A_rewarded_section_opens_one_offer_and_a_watched_video_opens_the_unit_without_currency_and_forgets_the_dialog()
    {
        var runner = new Game.Tests.UI.ManualRvRunner();
        var (opening, unit, rv) = RewardedThird(runner);

        EnterInFrame(rv);
        // A second entry while the offer is open must not stack another window, hence the single
        // child expected in the window container.
        EnterInFrame(rv);
        var dialog = opening.rvDialog!;
        Assert.NotNull(dialog);
        Assert.Equal(1, _world.Container.Resolve<QueltCore.Game.Views.UI.Containers.WindowContainer>().Transform.ChildCount);

        dialog.rvOfferPanel!.onRvClick.Dispatch();
        runner.Close(earned: false);
        Assert.Same(dialog, opening.rvDialog);
        Assert.True(dialog.rvOfferPanel.btnRV.Interactable, "an unwatched video leaves the offer open");

        dialog.rvOfferPanel.onRvClick.Dispatch();
        runner.Close(earned: true);
        // The controller drops its reference as soon as the video is earned, while the window
        // object is checked only after another second, once hiding has had time to finish.
        Assert.Null(opening.rvDialog);
        _world.Advance(1f);

        Assert.False(dialog, "the dialog is gone after hiding");
        Assert.Equal(["RvGet", "RvGet"], runner.placements);
        // One video is counted as payment although two were started, and the balance is still the
        // full 1000.
        Assert.Equal((1, 1000), (opening.saveData.value.rvPayedCount, _world.balance));
        Assert.True(unit.isActive);
        // Stepping off afterwards touches no destroyed dialog.
        _world.Leave(rv);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Refusing_the_offer_closes_it_and_the_section_stays_rewarded()
    {
        var runner = new Game.Tests.UI.ManualRvRunner();
        var (opening, unit, rv) = RewardedThird(runner);
        EnterInFrame(rv);
        var dialog = opening.rvDialog!;

        dialog.rvOfferPanel!.onNoThanksClick.Dispatch();
        _world.Advance(1f);

        Assert.Null(opening.rvDialog);
        Assert.False(dialog);
        Assert.False(unit.isActive);
        Assert.Equal(PaySectionState.Unlocked, rv.state);
        // Entering again has to bring up a new offer, which shows that a refusal does not use up
        // the section.
        EnterInFrame(rv);
        Assert.NotNull(opening.rvDialog);
    }

    [Fact]
    public void A_single_unit_whose_stored_payment_covers_its_price_is_active_with_its_section_hidden()
    {
        // Writes the payment under the opening's key before the restart, so the opening created
        // below meets it as stored data. The unit becomes active from the amount alone, while
        // isOpen stays false.
        new QueltSDK.Modules.IdleArcade.SaveData.SingleUnitOpeningSaveData("Vault", null, null).value.payed = 150;
        TempDataFolder.Restart();
        var unit = _world.Units(1).list[0];
        _world.Container.BindInstance(unit);
        var opening = _world.Opening<TestSingleOpening>();

        Assert.True(unit.isActive);
        Assert.False(opening.isOpen);
        Assert.Equal(PaySectionState.Hidden, unit.paySection!.state);
    }

    [Fact]
    public void A_single_unit_bought_stays_open_after_a_restart()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var unit = _world.Units(1).list[0];
        _world.Container.BindInstance(unit);
        _world.Opening<TestSingleOpening>();
        _world.Enter(unit.paySection!);
        Assert.True(_world.Host.StepUntil(() => unit.isActive, 400, PayWorld.Dt), "unit bought");
        _world.Advance(1f);

        _world.Dispose();
        // The new world reads the same folder, since only the world was disposed. The balance of
        // 850 shows that the price was taken once and not again on loading.
        _world = new PayWorld();
        var again = _world.Units(1).list[0];
        _world.Container.BindInstance(again);
        var opening = _world.Opening<TestSingleOpening>();
        Assert.True(opening.isOpen && again.isActive);
        Assert.Equal(850, _world.balance);
    }
}
