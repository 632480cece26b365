using Engine.Core;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>
/// A spot the player buys something on: a price, the amount paid so far (never above the price) and a state from
/// hidden to paid. <see cref="Pay"/> credits an amount and reports the section paid exactly once, when what is
/// left goes from above zero to zero; it never lowers what was paid and never changes the state (the owning
/// controller does). Main thread only.
/// </summary>
public abstract class PaySection : CoreView
{
    public string _id = "";

    private PaySectionInteractItem? _interactItemCached;

    public int price { get; private set; }
    public int payed { get; private set; }
    public bool isRv { get; private set; }
    public PaySectionState state { get; private set; } = PaySectionState.Hidden;

    public TheSignal<PaySection> onPay { get; } = new();
    public TheSignal<PaySection> onPayed { get; } = new();
    public TheSignal<PaySectionState> onStateChanged { get; } = new();
    public TheSignal<PaySection> onNoMoney { get; } = new();

    public string id => _id;

    public PaySectionInteractItem? interactItem =>
        _interactItemCached ? _interactItemCached : _interactItemCached = GetComponent<PaySectionInteractItem>();

    public int leftToPay => Math.Clamp(price - payed, 0, int.MaxValue);

    /// <summary>Where the paid money flies to.</summary>
    public abstract Transform payPoint { get; }

    public void SetState(PaySectionState value)
    {
        state = value;
        var item = interactItem;
        switch (value)
        {
            case PaySectionState.Hidden:
                if (item) item!.Enabled = false;
                GameObject.SetActive(false);
                break;
            case PaySectionState.Locked:
                if (item) item!.Enabled = false;
                GameObject.SetActive(true);
                break;
            case PaySectionState.Unlocked:
                if (item) item!.Enabled = true;
                GameObject.SetActive(true);
                break;
            case PaySectionState.Payed:
                GameObject.SetActive(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown pay section state.");
        }
        ValidateStateInternal();
        onStateChanged.Dispatch(value);
    }

    public void SetPrice(int value)
    {
        price = value;
        ValidatePriceInternal();
    }

    public void SetPayed(int value)
    {
        payed = value;
        ValidatePriceInternal();
    }

    public void Pay(int amount)
    {
        var wasLeft = leftToPay;
        // Adds up to the price, and never takes away: a section stepped on before its price is set (0 at load)
        // would otherwise drop the part paid in an earlier run, and its controller would save the loss.
        payed = Math.Max(payed, Math.Min(price, payed + amount));
        ValidatePriceInternal();
        onPay.Dispatch(this);
        // Only the step that clears the rest counts as the purchase; paying into a paid section buys nothing again.
        if (wasLeft > 0 && leftToPay == 0) OnPayed();
    }

    public void SetAsRv(bool value)
    {
        isRv = value;
        SetAsRvInternal(value);
    }

    public void NoMoney()
    {
        NoMoneyInternal();
        onNoMoney.Dispatch(this);
    }

    /// <summary>Tells the player why the section takes nothing: the character carries products.</summary>
    public void CarryingProducts() => CarryingProductsInternal();

    protected abstract void ValidateStateInternal();

    protected abstract void SetAsRvInternal(bool value);

    protected abstract void NoMoneyInternal();

    protected abstract void ValidatePriceInternal();

    /// <summary>Shows the carrying-products refusal; nothing by default.</summary>
    protected virtual void CarryingProductsInternal() { }

    protected virtual void OnPayed() => onPayed.Dispatch(this);
}
