using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Components.GameCurrencies.CarrierContainers;
using QueltCore.Game.Controllers.Currencies;
using QueltCore.Game.Core;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Components.GameCurrencies;

/// <summary>
/// A scene object that picks up 3D currency; registered with the consumers controller from its injection until it is
/// destroyed. A carrier consumer rebuilds its stack from the amount it holds when made (pieces of 1 to 3) and
/// takes bills off the stack in proportion to each spending, always keeping one while any money is left.
/// </summary>
public abstract class GameCurrencyConsumer : CoreView
{
    public const int MinRebuiltCapacity = 1;
    public const int MaxRebuiltCapacity = 3;

    public PickUpType _pickUpType;
    public GameCurrencyCarrierContainer? _carrierContainer;

    [Inject] public GameCurrencyConsumersController consumersController { get; set; } = null!;

    public bool canPickUp { get; set; } = true;

    public PickUpType pickUpType => _pickUpType;

    public GameCurrencyCarrierContainer? carrierContainer => _carrierContainer;

    public bool IsCarrierType => _pickUpType == PickUpType.Carrier;

    /// <summary>The pool its pieces come from and go back to; none when the scene has none.</summary>
    public abstract GameCurrency3DPool.Pool? pool3D { get; }

    /// <summary>The amount it holds now.</summary>
    public abstract double collectedAmount { get; }

    public abstract void AddCurrency(GameCurrency3DView view);

    public override void Construct()
    {
        base.Construct();
        consumersController.Add(this);
        if (IsCarrierType && collectedAmount > 0d) RebuildCarried((int)collectedAmount);
    }

    private void RebuildCarried(int amount)
    {
        var pool = pool3D;
        if (pool is null || !_carrierContainer) return;
        var views = new List<GameCurrency3DView>();
        for (var left = amount; left > 0;)
        {
            var view = pool.Spawn();
            var capacity = Math.Min(Rand.Source.Range(MinRebuiltCapacity, MaxRebuiltCapacity + 1), left);
            view.SetCapacity(capacity);
            left -= capacity;
            views.Add(view);
        }
        _carrierContainer!.Add(views);
    }

    /// <summary>
    /// The balance fell by <paramref name="amount"/>: take off the share of bills that amount was of what there was.
    /// While a whole unit of money is left one bill always stays; with nothing left every bill goes.
    /// </summary>
    public virtual void OnUse(double amount)
    {
        if (!IsCarrierType || !_carrierContainer) return;
        var container = _carrierContainer!;
        var size = container.count;
        if (size == 0) return;
        var take = CarriedBillsToTake(size, amount, collectedAmount);
        var pool = pool3D;
        for (var i = 0; i < take; i++)
        {
            var view = container.GetOutLast();
            if (view is null) break;
            if (pool is not null && view.returnToPoolOnPickUp) pool.Despawn(view);
            else Destroy(view.GameObject);
        }
    }

    /// <summary>How many of <paramref name="size"/> carried bills a spending of <paramref name="amount"/> takes, <paramref name="rest"/> being left.</summary>
    public static int CarriedBillsToTake(int size, double amount, double rest)
    {
        if ((long)rest == 0) return size;
        var n = (int)Math.Round((float)(size * (amount / rest)), MidpointRounding.ToEven);
        return Math.Clamp(n, 0, size - 1);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        consumersController?.Remove(this);
    }
}
