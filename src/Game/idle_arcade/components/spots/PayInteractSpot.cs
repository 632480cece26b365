using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using QueltCore.Game.Settings;
using QueltCore.Tools;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>
/// The visible side of a pay section: a lock while locked, the price left (soft-currency icon + idle number) or a
/// rewarded-video badge in its place while unlocked, and a no-money cue. It grows on touch only while it takes part
/// (<see cref="active"/>) and is unlocked. Every part is optional; a missing one is simply not shown. A scene may
/// show the spot its own way by overriding the state operations; <see cref="locked"/> and <see cref="isRv"/> are
/// kept by the base, so an override calls it first.
/// </summary>
public class PayInteractSpot : InteractSpot
{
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
