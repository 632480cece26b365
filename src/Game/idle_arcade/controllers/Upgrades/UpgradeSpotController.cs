using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

/// <summary>
/// Sells the next level of one upgrade property at a spot in the world: the price follows the model, the spot
/// attracts attention while the upgrade can be afforded, shows "MAX" and stops taking part at the last level, and
/// a bought level plays the spot's animation with the character's movement held. Validation unlocks the section, so
/// walking off stops the payment as at every pay section; the partial payment is saved under the upgrade's id +
/// "UpgradeSpotPayed" and disposed with the spot.
/// </summary>
public class UpgradeSpotController : PayingController
{
    public const string Max = "MAX";
    public const float AfterUpgradePause = 0.5f;

    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete = null!;
    [Inject] public UpgradesAvailabilityWatchController upgradesAvailabilityWatchController = null!;
    [Inject] public UpgradeSpotView view = null!;
    [Inject] public UpgradePropertyDataConfig upgradeConfig = null!;
    [Inject] public PlayerSoftCurrencyCollectModel playerSoftCurrency = null!;
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;

    private UpgradePropertyModel _upgradeModel = null!;
    private TheSaveProperty<int> _payedSaveProperty = null!;

    public override void Construct()
    {
        _payedSaveProperty = new TheSaveProperty<int>(upgradeConfig.id + "UpgradeSpotPayed", 0);
        _payedSaveProperty.LinkToDispose(view.paySection.GameObject);
        base.Construct();
        Subscribe(view.paySection);
        view.paySection.SetPayed(_payedSaveProperty.value);
    }

    public override void Initialize()
    {
        _upgradeModel = upgradesControllerOvsolete.GetModel(upgradeConfig, null);
        playerSoftCurrency.onChange.On(_ => ValidateAttract());
        hub.Get<QCSgnl.UpgradesSignals.UpgradeIsAvailable>().On(ValidateAttract);
        hub.Get<QCSgnl.UpgradesSignals.UpgradeIsNotAvailable>().On(ValidateAttract);
        ValidateAttract();
        if (validateOnInitialize) Validate(false);
    }

    public void ValidateAttract()
    {
        var spot = view.paySection.interactItem?.attractSpot;
        if (!spot) return;
        if (upgradesAvailabilityWatchController.IsCanBeUpdated(_upgradeModel)) spot!.PlayAttract();
        else spot!.StopAttract();
    }

    protected override void ValidateInternal(bool animateRequest)
    {
        var section = view.paySection;
        // Unlocked is what lets leaving the spot stop the payment; a section left Hidden would keep paying.
        if (section.state != PaySectionState.Unlocked) section.SetState(PaySectionState.Unlocked);
        section.SetPrice(_upgradeModel.priceInt);
        if (!_upgradeModel.isMaxLevel) return;
        section.paySpot.SetTextAtPriceField(Max);
        if (section.interactItem) section.interactItem!.Enabled = false;
        section.paySpot.active = false;
    }

    protected override void SavePayedAmountInternal(PaySection paySection)
    {
        if (ReferenceEquals(paySection, view.paySection)) _payedSaveProperty.value = paySection.payed;
    }

    protected override void OnPayed(PaySection paySection)
    {
        if (_upgradeModel.isMaxLevel) return;
        _upgradeModel.TryUpgrade();
        view.paySection.SetPayed(0);
        _payedSaveProperty.value = 0;
        view.paySection.interactItem?.attractSpot?.StopAttract();
        Validate(false);
        var main = interactorCharactersCollection.mainCharacterModel;
        var animation = view.upgradeAnimation;
        if (main is not null && animation is not null && main.view is MainCharacterView mainView)
        {
            animation.SetMainCharacter(mainView);
            main.DisableMovement(this, true);
            var sequence = animation.Play();
            if (sequence is not null)
            {
                sequence.AppendInterval(AfterUpgradePause);
                animation.onPlayComplete.Once(() =>
                {
                    ValidateAttract();
                    main.EnableMovement(this);
                });
                return;
            }
            // An item that refused to play must not leave the character held.
            main.EnableMovement(this);
        }
        Tween.DelayedCall(AfterUpgradePause, ValidateAttract, true).SetLink(view.paySection.GameObject);
    }
}
