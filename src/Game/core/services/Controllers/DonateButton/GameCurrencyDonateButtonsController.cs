using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Enums;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>
/// Spawns one currency's donate buttons and runs their taps: with the owner's consent and enough currency the price
/// is spent at once and up to the config's <c>maxFlyAmount</c> icons fly from the collect display into the button;
/// when they have landed the button reports completion, swells and fades, and goes back to the pool. Input is blocked
/// by the menu block overlay from the spending until the button is gone (or destroyed); a donation with no icon to
/// fly (a price of 0, or no collect display) completes at once.
/// </summary>
public abstract class GameCurrencyDonateButtonsController : ControllerInternal
{
    public const float FadeDelay = 0.2f;
    public const float ScaleDelay = 0.3f;
    public const float VanishDuration = 0.5f;
    public const float VanishScale = 2f;

    [Inject(Optional = true)] public PopUpsController? popUpsController { get; set; }
    [Inject(Optional = true)] public MenuBlockOverlay? menuBlockOverlay { get; set; }
    [Inject(Optional = true)] public CanvasesRef? canvasesRef { get; set; }

    public abstract GameCurrencyPresenter presenter { get; }

    public abstract GameCurrencyCollectModel collectModel { get; }

    public abstract GameCurrencyGCSModule? settings { get; }

    public GameCurrencyDonateButtonPopUpView? Spawn(int capacity, PopUpContainerType containerType = PopUpContainerType.UnderMenu, string id = QCStr.Default)
    {
        var config = settings?.GetDonateButtonConfigBy(id);
        if (config?.popUpTypeRef is null)
        {
            Log.Error($"[{GetType().Name}] No donate button config with id \"{id}\" and a pop-up type.");
            return null;
        }
        if (popUpsController?.Spawn(config.popUpTypeRef, containerType, config.popUpId) is not GameCurrencyDonateButtonPopUpView button) return null;
        button.SetCapacity(capacity);
        button.onClick.On(() => OnClick(button, config));
        return button;
    }

    public void OnClick(GameCurrencyDonateButtonPopUpView button, DonateButtonDataConfig config)
    {
        if (button.isCanBeDonatedGetter is { } condition && !condition())
        {
            button.onCantBeDonated.Dispatch();
            return;
        }
        var capacity = button.capacity;
        if (collectModel.total < capacity)
        {
            presenter.collectedDisplay?.PlayNotEnoughAnimation();
            button.onNotEnough.Dispatch();
            return;
        }
        button.onDonateStart.Dispatch();
        menuBlockOverlay?.Activate(this, false);
        collectModel.Use(capacity, QCStr.Res_DonateButton, config.id, true);
        var icons = Math.Min(capacity, config.maxFlyAmount);
        if (!presenter.collectedDisplay)
        {
            OnDonateComplete(button);
            return;
        }
        var camera = canvasesRef ? canvasesRef!.cameraUI : null;
        presenter.SpawnAndFlyFromCollectDisplay(button.Transform.Position, icons, config.flyAnimation,
            () => button.pulseAnimation?.PlaySimple(), () => OnDonateComplete(button), PopUpContainerType.OverMenu, camera);
    }

    private void OnDonateComplete(GameCurrencyDonateButtonPopUpView button)
    {
        var go = button.GameObject;
        var t = button.Transform;
        // The looping pulse is tagged with the transform.
        Tween.Kill(t);
        t.KillTweens();
        button.group.TweenFade(0f, VanishDuration).SetDelay(FadeDelay).SetLink(go);
        t.TweenScale(VanishScale, VanishDuration).SetDelay(ScaleDelay).SetLink(go)
            .OnComplete(() =>
            {
                button.group.Alpha = 1f;
                t.Reset();
                button.Complete();
            })
            // On kill too, so a button destroyed while vanishing never leaves the menu blocked.
            .OnKill(() => menuBlockOverlay?.Deactivate(this));
        button.onDonateComplete.Dispatch();
    }
}
