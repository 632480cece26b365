using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Components.Units.Modules.Helpers;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Misc;
using GameCore.GameScene.Saves;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using QueltSDK.Modules.IdleArcade.Misc;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>
/// Upgrades the vault manager's carrying capacity: its levels are those of the capacity upgrade model of the manager
/// module's <c>capacityUpgradeConfig</c> (model level = rate + 1, saved in the vault record's domain; the controller
/// stops one below the model's maximum), priced by the model's price of its next level; saved under
/// "VaultManagerUpgrade" in the same domain. Decide: the manager's carrier holds the model's value at its level; the
/// controller writes it on the carrier at start and on every purchase (a carrier reading its capacity from a provider
/// is left to it), and at start the model is set to the saved rate when a kill left them apart.
/// A purchase plays the attention shot on the manager (distance 8) with the "UpgradeVerticalGlowVFX" effect on it.
/// Decide: the section is offered only once the manager is hired (re-checked when the hire is bought): nobody pays to
/// upgrade a manager who is not there.
/// </summary>
public class VaultManagerUpgradeController : SinglePaySectionUpgradePayingController
{
    public const float AttentionDistance = 8f;

    [Inject] public VaultUnitView vaultUnitView = null!;
    [Inject] public VaultSaveData vaultSaveData = null!;
    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete = null!;
    [Inject] public VaultManagerHireController hireController = null!;
    [Inject(Optional = true)] public ActionAttentionAnimationController? attentionController;
    [Inject(Optional = true)] public VfxStack? vfxStack;

    private UpgradePropertyModel? _capacityModel;

    public VaultManagerModule managerModule => vaultUnitView.managerModule
        ?? throw new InvalidOperationException($"Put a VaultManagerModule under the vault {vaultUnitView.GameObject.Name}.");

    /// <summary>The manager's capacity model, fetched once in the vault record's domain.</summary>
    public UpgradePropertyModel capacityModel =>
        _capacityModel ??= upgradesControllerOvsolete.GetModel(managerModule.capacityUpgradeConfig, vaultSaveData.domain);

    public override int maxLevel => capacityModel.maxLevel - 1;

    public override string saveKey => "VaultManagerUpgrade";

    public override string? saveDomain => vaultSaveData.domain;

    public override UpgradePaySection upgradePaySection => managerModule.upgradePaySection;

    public override int GetPrice() => capacityModel.priceInt;

    public override void Construct()
    {
        managerModule.upgradePaySection.SetState(PaySectionState.Unlocked);
        base.Construct();
        hireController.onUpgrade.On(ValidatePaySection);
    }

    public override void Initialize()
    {
        if (capacityModel.level != rate + 1) capacityModel.SetLevel(rate + 1);
        ApplyCapacity();
        base.Initialize();
    }

    /// <summary>As the base, but hidden before the hire and once bought out, whoever validates it again.</summary>
    public override void ValidatePaySection()
    {
        base.ValidatePaySection();
        if (IsMax() || hireController.rate < 1) upgradePaySection.GameObject.SetActive(false);
    }

    protected override void OnUpgradeInternal(bool animate)
    {
        capacityModel.SetLevel(rate + 1);
        ApplyCapacity();
    }

    protected override void Next()
    {
        vaultUnitView.productsCarrier.onChange.Dispatch();
        var character = managerModule.characterView;
        if (attentionController is null) Glow();
        else attentionController.Animate(character.Transform, AttentionDistance, Glow, null, 100, 6f, -6f, 5f, false);
        base.Next();
    }

    private void Glow()
    {
        var character = managerModule.characterView;
        var vfx = vfxStack?.Spawn(GCStr.UpgradeVerticalGlowVFX, character.Transform.Position);
        if (vfx)
        {
            vfx!.Transform.SetParent(character.Transform, false);
            vfx.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        Tween.DelayedCall(1f, () => attentionController?.OnAnimationComplete(), true).SetLink(managerModule.GameObject);
    }

    private void ApplyCapacity()
    {
        var carrier = managerModule.characterView ? managerModule.characterView.productsCarrier : null;
        if (carrier && !carrier!.useValueProviderForCapacity) carrier.SetStaticCapacity(capacityModel.valueInt);
    }
}
