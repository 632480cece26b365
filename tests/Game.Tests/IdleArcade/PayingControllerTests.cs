using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSignals;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class TestSingleOpening : SingleUnitOpeningController<TestUnit>
{
    public override string saveKey => "Vault";

    public override GameBalancePropertyConfig priceConfig => PayWorld.Prices(150).valueConfig;
}

public sealed class RecordingRvDialog : IRvGetDialog, IRvGetDialogFactory
{
    public int created;
    public int shown;
    public string placementName { get; set; } = "";
    public TheSignal onSuccess { get; } = new();
    public TheSignal onCancel { get; } = new();

    public void Create(Action<IRvGetDialog> done)
    {
        created++;
        done(this);
    }

    public void Show() => shown++;

    public void Hide(float duration) { }
}

public sealed class PayingControllerTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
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
        _world.Leave(units.list[2].paySection!);
        Assert.True(_world.Paying.running);
        _world.Leave(units.list[1].paySection!);
        Assert.False(_world.Paying.running);
    }

    [Fact]
    public void A_rewarded_section_opens_one_offer_and_its_success_opens_the_unit_without_currency()
    {
        var dialog = new RecordingRvDialog();
        _world.Container.BindInstance<IRvGetDialogFactory>(dialog);
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = _world.Units(3, u =>
        {
            u._enableRvBuying = true;
            u._unitNumsPayingViaRv = [2];
        });
        var opening = _world.Opening<TestSequentialOpening>();
        var rv = units.list[2].paySection!;
        Assert.True(rv.isRv);

        _world.Enter(rv);
        _world.Enter(rv);
        dialog.onSuccess.Dispatch();
        _world.Advance(0.2f);

        Assert.Equal((1, 1, "RvGet"), (dialog.created, dialog.shown, dialog.placementName));
        Assert.Equal((1, 1000), (opening.saveData.value.rvPayedCount, _world.balance));
        Assert.True(units.list[2].isActive);
    }

    [Fact]
    public void A_single_unit_whose_stored_payment_covers_its_price_is_active_with_its_section_hidden()
    {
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
        _world = new PayWorld();
        var again = _world.Units(1).list[0];
        _world.Container.BindInstance(again);
        var opening = _world.Opening<TestSingleOpening>();
        Assert.True(opening.isOpen && again.isActive);
        Assert.Equal(850, _world.balance);
    }
}
