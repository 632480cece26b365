using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Settings;
using QueltCore.Tools;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>
/// The visible side of a pay section: a lock while locked, the price left (soft-currency icon + idle number) or a
/// rewarded-video badge in its place while unlocked, a no-money cue, and a short "HANDS FULL" in the price field
/// when a character carrying products is refused. It grows on touch only while it takes part (<see cref="active"/>)
/// and is unlocked. Every part is optional; a missing one is simply not shown. A scene may
/// show the spot its own way by overriding the state operations; <see cref="locked"/> and <see cref="isRv"/> are
/// kept by the base, so an override calls it first.
/// </summary>
public class PayInteractSpot : InteractSpot
{
    /// <summary>Shown in the price field while the spot refuses a character that carries products.</summary>
    public const string CarryingProductsText = "HANDS FULL";

    /// <summary>How long a refusal stays shown.</summary>
    public const float RefusalSeconds = 1.5f;

    public GameObject? _lock;
    public Text? _txtPrice;
    public GameObject? _rv;
    public List<GameObject> _activeOnLock = [];
    public List<GameObject> _activeOnUnlock = [];
    public NoMoneyAnimationItem? _noMoneyAnimationItem;

    /// <summary>Whether the spot takes part at all.</summary>
    public bool active { get; set; } = true;

    public bool locked { get; private set; }

    public bool isRv { get; private set; }

    public override bool CanInteract() => active && !locked;

    public virtual void SetLocked(bool value)
    {
        locked = value;
        SetShown(_lock, value);
        SetShown(_rv, false);
        foreach (var go in _activeOnLock) SetShown(go, value);
        foreach (var go in _activeOnUnlock) SetShown(go, !value);
        if (!value)
        {
            SetAsRv(isRv);
            return;
        }
        if (_txtPrice) _txtPrice!.GameObject.SetActive(false);
    }

    public virtual void SetAsRv(bool value)
    {
        isRv = value;
        SetShown(_rv, value);
        if (_txtPrice) _txtPrice!.GameObject.SetActive(!value);
    }

    public virtual void SetPrice(int price)
    {
        if (!_txtPrice) return;
        var settings = GameCoreNewSettings.def;
        var icon = settings && settings!.IsSoftCurrencyModuleAdded() ? settings.softCurrency!.iconCode : "";
        _txtPrice!.Value = icon + TextFormatter.ToIdleFormat(price, 2, 1);
    }

    /// <summary>Shows <paramref name="text"/> in place of the price, unchanged.</summary>
    public virtual void SetTextAtPriceField(string text)
    {
        if (_txtPrice) _txtPrice!.Value = text;
    }

    /// <summary>
    /// Says why nothing is paid while the character carries products: <see cref="CarryingProductsText"/> in the
    /// price field for <see cref="RefusalSeconds"/>, then what was there (unless the price changed meanwhile).
    /// </summary>
    public virtual void CarryingProducts()
    {
        if (!_txtPrice) return;
        var text = _txtPrice!;
        var before = text.Value;
        if (before == CarryingProductsText) return;
        text.Value = CarryingProductsText;
        Tween.DelayedCall(RefusalSeconds, () =>
        {
            if (text && text.Value == CarryingProductsText) text.Value = before;
        }).SetLink(GameObject);
    }

    public virtual void NoMoney()
    {
        if (_noMoneyAnimationItem) _noMoneyAnimationItem!.Play();
        else Log.Warning("NoMoney called for " + GameObject.Name);
    }

    private static void SetShown(GameObject? go, bool value)
    {
        if (go) go!.SetActive(value);
    }
}
