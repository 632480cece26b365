using System.Numerics;
using GameCore.GameScene.Components.Units;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Misc;

namespace Game.Tests.Bank.Play;

/// <summary>
/// How the scripted player runs the bank, one decision at a time, moving by joystick drags only: buy the cheapest
/// purchase on sale once the balance covers it, else pick up the money piles when they would, else hand carried
/// products into the vault (waiting for the last to land and pay), else take a desk stack that has filled up, else work a desk without a cashier while
/// its visitors come; with nothing to do it waits by the desks' money. <see cref="OnPaying"/> is called every frame
/// of a payment, so a test can cut the run in the middle of one.
/// </summary>
public sealed class BankRoutine
{
    public const float ServeSeconds = 8f;
    public const int StackWorthTaking = 6;

    /// <summary>How long a product handed into the vault flies before it lands and pays, and a little more.</summary>
    public const float LandingSeconds = 1.1f;

    private readonly BankPlayer _p;

    public BankRoutine(BankPlayer player) => _p = player;

    /// <summary>Called each frame while the player stands on a section being paid; true ends the payment there.</summary>
    public Func<PaySection, bool>? OnPaying { get; set; }

    /// <summary>What the player did last, for failure messages.</summary>
    public string Last { get; private set; } = "";

    public void Decide()
    {
        var target = CheapestOnSale();
        if (target is not null && _p.Balance >= target.leftToPay)
        {
            Pay(target);
            return;
        }
        var piles = DesksPile + VaultPile;
        if (piles > 0 && (target is null || _p.Balance + piles >= target.leftToPay || piles >= 200))
        {
            CollectPiles();
            return;
        }
        if (Carried.count > 0)
        {
            Deposit();
            return;
        }
        var full = Desks.Where(d => d.isActive && d.productsCarrier.count >= StackWorthTaking).OrderByDescending(d => d.productsCarrier.count).FirstOrDefault();
        if (full is not null)
        {
            TakeStack(full);
            return;
        }
        var serve = Desks.Where(d => d.isActive && d.hireCashierController!.rate == 0 && d.productsCarrier.HasSpace()).OrderByDescending(d => d.visitorModel is null ? 0 : 1).FirstOrDefault();
        if (serve is not null)
        {
            Serve(serve);
            return;
        }
        if (piles > 0) CollectPiles();
        else
        {
            _p.WalkTo(BankLayout.DesksMoneyPile);
            _p.StandUntil(() => DesksPile > 0, 3f);
        }
    }

    private IEnumerable<CashierDeskUnitView> Desks => _p.Refs.cashierDeskUnits!.list;

    private int DesksPile => _p.Refs.cashierDeskUnits!.moneyStorageModule!.moneyStorage!.amountCollected;

    private int VaultPile => _p.Refs.vaultUnitView!.moneyStorageModule!.moneyStorage!.amountCollected;

    private ProductsCarrier Carried => _p.Main.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    public PaySection? CheapestOnSale() =>
        Engine.Core.GameObject.FindObjectsByType<PaySection>(false)
            .Where(s => s.GameObject.ActiveInHierarchy && s.state == PaySectionState.Unlocked && s.leftToPay > 0)
            .OrderBy(s => s.leftToPay).ThenBy(s => s.id, StringComparer.Ordinal).FirstOrDefault();

    private void Pay(PaySection section)
    {
        Last = "Pay";
        // Hands full of products: a pay spot refuses the player, so they go into the vault first.
        if (Carried.count > 0) Deposit();
        _p.WalkTo(section.payPoint.Position, 0.3f);
        var frames = (int)(15f / BankPlayer.StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (section.state != PaySectionState.Unlocked || section.leftToPay == 0 || !section.GameObject.ActiveInHierarchy) break;
            if (OnPaying is not null && section.payed > 0 && OnPaying(section)) return;
            _p.Step();
        }
        // Step off, so the next purchase on the same mat starts a new payment.
        _p.WalkTo(section.payPoint.Position + new Vector3(0f, 0f, -2.2f), 0.4f, 3f);
    }

    private void CollectPiles()
    {
        Last = "CollectPiles";
        if (DesksPile > 0)
        {
            _p.WalkTo(BankLayout.DesksMoneyPile);
            _p.StandUntil(() => DesksPile == 0, 3f);
        }
        if (VaultPile > 0)
        {
            _p.WalkTo(_p.Refs.vaultUnitView!.moneyStorageModule!.Transform.Position);
            _p.StandUntil(() => VaultPile == 0, 3f);
        }
        _p.Step(20);
    }

    private void Deposit()
    {
        Last = "Deposit";
        _p.WalkTo(_p.Refs.vaultUnitView!.interactItem.Transform.Position);
        _p.StandUntil(() => Carried.count == 0, 8f);
        // The last products are still flying into the vault and pay as they land: wait, so their money is in the
        // vault's pile when the next choice is made.
        _p.StandUntil(() => false, LandingSeconds);
    }

    private void TakeStack(CashierDeskUnitView desk)
    {
        Last = "TakeStack";
        _p.WalkTo(desk.vaultManagerCollectFundsPoint.Position);
        _p.StandUntil(() => desk.productsCarrier.count == 0 || !Carried.HasSpace(), 6f);
    }

    private void Serve(CashierDeskUnitView desk)
    {
        Last = "Serve";
        var spot = desk.workInteractSpot!.Transform.Position;
        _p.WalkTo(spot, 0.3f);
        var idle = 0f;
        var stood = 0f;
        while (stood < ServeSeconds && desk.productsCarrier.HasSpace())
        {
            if (CheapestOnSale() is { } sale && _p.Balance >= sale.leftToPay) break;
            idle = desk.visitorModel is null ? idle + BankPlayer.StepSeconds : 0f;
            if (idle > 3f) break;
            _p.Step();
            stood += BankPlayer.StepSeconds;
        }
    }
}
