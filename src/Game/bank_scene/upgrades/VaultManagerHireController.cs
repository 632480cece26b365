using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Components.Units.Modules.Helpers;
using GameCore.GameScene.Saves;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>
/// Hires the vault manager: one level, saved under the vault object's name + "VaultManagerHire" in the vault record's
/// domain; the price is the manager module's hire price formula at 1. Once hired the section never shows again (not even
/// when validated again: the base would show it) and
/// the manager works from every scene start (popping in right after the purchase).
/// </summary>
public class VaultManagerHireController : SinglePaySectionUpgradePayingController
{
    [Inject] public VaultUnitView vaultUnitView = null!;
    [Inject] public VaultSaveData vaultSaveData = null!;
    [Inject] public VaultManagerWorkController workController = null!;

    public VaultManagerModule managerModule => vaultUnitView.managerModule
        ?? throw new InvalidOperationException($"Put a VaultManagerModule under the vault {vaultUnitView.GameObject.Name}.");

    public override int maxLevel => 1;

    public override string saveKey => vaultUnitView.GameObject.Name + "VaultManagerHire";

    public override string? saveDomain => vaultSaveData.domain;

    public override UpgradePaySection upgradePaySection => managerModule.hirePaySection;

    public override int GetPrice() => managerModule.hirePriceConfig.valueConfig.CalculateToInt(1);

    /// <summary>As the base, but a bought-out section stays hidden whoever validates it again.</summary>
    public override void ValidatePaySection()
    {
        base.ValidatePaySection();
        if (IsMax()) upgradePaySection.GameObject.SetActive(false);
    }

    protected override void ValidateInternal(bool animateRequest)
    {
        base.ValidateInternal(animateRequest);
        if (rate == 1) workController.Run(animateRequest);
    }
}
