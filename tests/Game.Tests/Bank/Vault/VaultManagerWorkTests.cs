/*
 * Follows the hired manager through its rounds and records each place where it stops. HireWith
 * sets up the desks, hooks the manager's start and stop events and buys the manager; from then on
 * advancing the clock drives everything. OnStop does the exchange at each place, and the tests
 * compare the recorded stops with the fill and the money. One test skips the walking and calls
 * PickDesk directly with its own memory list.
 */
using Engine.Core;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>
/// The hired manager's rounds between desks and the vault. The scene's desk storages are stood in for by a hand that
/// moves a desk's stack into the manager's hands (two at most) when it stops at the desk's collect point; at the
/// vault's spot the vault itself takes them, as it does from anyone standing there.
/// </summary>
public sealed class VaultManagerWorkTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly VaultWorld _world = new();
    /// <summary>
    /// Stops in the order they happen: a desk's object name, or "vault".
    /// </summary>
    private readonly List<string> _stops = [];
    /// <summary>
    /// With this default only the space in the manager's hands limits a pick-up. A test that lowers
    /// it must do so before the manager first stops.
    /// </summary>
    private int _takenPerStop = int.MaxValue;

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    /// <summary>
    /// The listeners are attached before the purchase, because hiring starts the rounds and an
    /// early stop would otherwise be missed. Starting to move ends the interaction with the vault,
    /// as walking away from it would.
    /// </summary>
    private void HireWith(params (string name, int products, bool open)[] desks)
    {
        var list = _world.Desks(desks);
        _world.Build();
        var moving = _world.ManagerView.GetModule<CharacterMovingModule>(true)!;
        moving.onStopMoving.On(() => OnStop(list.list));
        moving.onStartMoving.On(() => _world.Vault.interactItem.StopInteraction(_world.ManagerModel));
        _world.Buy(_world.Manager.hirePaySection);
    }

    private void OnStop(List<CashierDeskUnitView> desks)
    {
        var at = _world.ManagerView.Transform.Position;
        if (System.Numerics.Vector3.Distance(at, _world.Vault.interactItem.Transform.Position) < 0.01f)
        {
            _stops.Add("vault");
            _world.Vault.interactItem.Interact(_world.ManagerModel);
            return;
        }
        // Single throws if the manager stopped at no desk's collect point, so a halt in the wrong
        // place fails the test instead of passing unnoticed.
        var desk = desks.Single(d => System.Numerics.Vector3.Distance(at, d.vaultManagerCollectFundsPoint.Position) < 0.01f);
        _stops.Add(desk.GameObject.Name);
        var hands = _world.ManagerHands;
        var taken = 0;
        // Ends at the per-stop limit, when the hands are full or when no coin is left. With a
        // limit of 1 the test is 0 < 1, one product moves, then 1 < 1 stops it. GetLast only finds
        // the product, so it must be taken out before it is added to the hands.
        while (taken++ < _takenPerStop && hands.HasSpace() && desk.productsCarrier.GetLast(_world.Coin) is { } product)
        {
            desk.productsCarrier.GetOut(product);
            hands.Add(product, false, null, null);
        }
    }

    private string[] DeskStops => _stops.Where(s => s != "vault").ToArray();

    [Fact]
    public void With_two_desks_holding_products_the_manager_alternates_between_them_and_brings_everything_to_the_vault()
    {
        HireWith(("A", 4, true), ("B", 4, true));
        _world.Advance(20f);

        // Eight products at two per trip make four trips, and the desks take turns even though the
        // first still has products.
        Assert.Equal(["A", "vault", "B", "vault", "A", "vault", "B", "vault"], _stops);
        Assert.Equal(8, _world.Record.value.fillAmount);
        Assert.Equal(8 * VaultWorld.CoinPay, _world.money);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void With_one_valid_desk_the_manager_keeps_returning_to_it_and_skips_closed_or_empty_desks()
    {
        HireWith(("Closed", 4, false), ("Empty", 0, true), ("A", 5, true));
        _world.Advance(20f);

        // Five products at two per trip need three visits: 2, 2 and 1. The closed desk comes first
        // in the list and keeps its four products.
        Assert.Equal(["A", "A", "A"], DeskStops);
        Assert.Equal(5, _world.Record.value.fillAmount);
        Assert.Equal(4, _world.Refs.cashierDeskUnits!.list[0].productsCarrier.count);
    }

    [Fact]
    public void With_every_desk_empty_the_manager_waits_where_it_is_until_a_desk_fills()
    {
        HireWith(("A", 0, true), ("B", 0, true));
        var start = _world.ManagerView.Transform.Position;
        _world.Advance(5f);
        Assert.Empty(_stops);
        Assert.Equal(start, _world.ManagerView.Transform.Position);

        var b = _world.Refs.cashierDeskUnits!.list[1];
        // The stack is filled while the manager is idle, so the manager has to notice it without
        // any call from the test.
        b.productsCarrier.Add(_world.Product(_world.Coin), false, null, null);
        _world.Advance(0.5f);

        Assert.Equal(["B"], _stops);
        Assert.Equal(b.vaultManagerCollectFundsPoint.Position, _world.ManagerView.Transform.Position);
    }

    [Fact]
    public void The_pick_goes_round_every_desk_with_products_and_forgets_a_desk_once_it_is_emptied()
    {
        var a = _world.Desk("A", 0f, 2, true);
        var b = _world.Desk("B", 3f, 2, true);
        var c = _world.Desk("C", 6f, 2, true);
        CashierDeskUnitView[] desks = [a, b, c];
        // The memory of visited desks belongs to the caller, and PickDesk changes it. The same
        // list is passed to every call, so each result depends on the ones before it.
        var prev = new List<CashierDeskUnitView>();
        var picks = new List<string?>();
        for (var i = 0; i < 4; i++) picks.Add(VaultManagerWorkController.PickDesk(desks, prev)?.GameObject.Name);
        Assert.Equal(["A", "B", "C", "A"], picks);

        // B emptied and forgotten: C and A, both visited lately, are all that is left, so the memory starts over
        // after one empty pick (the manager waits one step) and the round goes on over the two.
        while (b.productsCarrier.GetLast(_world.Coin) is { } product) b.productsCarrier.GetOut(product);
        picks.Clear();
        for (var i = 0; i < 4; i++)
        {
            picks.Add(VaultManagerWorkController.PickDesk(desks, prev)?.GameObject.Name);
            Assert.DoesNotContain(b, prev);
        }
        // The null is the pick on which the memory starts over; after it A and C alternate.
        Assert.Equal([null, "A", "C", "A"], picks);

        // B is empty, so there is nothing to pick, and the desks remembered from the earlier calls
        // are dropped as well.
        Assert.Null(VaultManagerWorkController.PickDesk([b], prev));
        Assert.Empty(prev);
    }

    [Fact]
    public void A_scared_manager_stops_interacting_hides_what_it_carries_and_idles_until_the_scare_ends()
    {
        HireWith(("A", 6, true));
        _world.Advance(1.3f);
        Assert.Equal(["A"], _stops);
        var hands = _world.ManagerHands.container.GameObject;

        _world.Work.PlayScary();
        // The repeated call must not stack up: a single StopScary below has to undo both.
        _world.Work.PlayScary();
        Assert.True(_world.Work.managerWorkData!.scared);
        Assert.False(_world.ManagerModel.allowInteractions);
        Assert.False(hands.ActiveSelf);
        // Far longer than the manager needs for its next stop, so an unchanged list shows that the
        // rounds are really halted.
        _world.Advance(3f);
        Assert.Equal(["A"], _stops);

        _world.Work.StopScary();
        Assert.True(_world.ManagerModel.allowInteractions);
        Assert.True(hands.ActiveSelf);
        _world.Advance(3f);
        // Take(3) leaves room for further stops within the time; what counts is that the
        // interrupted round resumes with the vault next.
        Assert.Equal(["A", "vault", "A"], _stops.Take(3));
    }

    [Fact]
    public void A_scare_while_waiting_at_a_desk_sends_the_manager_round_afresh_once_it_ends()
    {
        // One product per stop: the manager waits at the desk with room in its hands for more.
        _takenPerStop = 1;
        HireWith(("A", 6, true));
        _world.Advance(3f);
        // Holding one product of two, the manager is still waiting at the desk after 3 s, which is
        // the state the scare has to interrupt.
        Assert.Equal(["A"], _stops);

        _world.Work.PlayScary();
        _world.Advance(0.5f);
        _world.Work.StopScary();
        _world.Advance(3f);

        // After the scare it no longer waits for a second product: it delivers the one it holds
        // and then returns to A, where it waits again. That is why the fill is 1.
        Assert.Equal(["A", "vault", "A"], _stops);
        Assert.Equal(1, _world.Record.value.fillAmount);
    }

    [Fact]
    public void The_manager_crosses_the_hall_at_its_walk_speed()
    {
        // Set before HireWith, so the speed is in place when the manager is hired and starts to
        // walk.
        _world.ManagerWalkSpeed = 4f;
        HireWith(("A", 0, true), ("B", 1, true));
        var point = _world.Refs.cashierDeskUnits!.list[1].vaultManagerCollectFundsPoint.Position;
        var walk = System.Numerics.Vector3.Distance(_world.ManagerView.Transform.Position, point) / 4f;
        // A very short walk would vanish in the 0.1 s of slack used below and show nothing about
        // the speed.
        Assert.True(walk > 1f, $"a walk of {walk} s");

        // After the first 1 s wait, half the walk.
        _world.Advance(1f + walk / 2f);
        Assert.Empty(_stops);
        // At speed 4 the whole way is 4 * walk long, so halfway 2 * walk remains. The range from
        // walk to 3 * walk accepts a quarter of the way either side of that.
        Assert.InRange(System.Numerics.Vector3.Distance(_world.ManagerView.Transform.Position, point), walk, walk * 3f);
        _world.Advance(walk / 2f + 0.1f);
        Assert.Equal(["B"], _stops);
    }
}
