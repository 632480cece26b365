using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Saves;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>
/// The vault upgrade: each level (at most 2) switches the vault to its next dome variant, the next fill milestone.
/// Saved under "VaultUpgrade" in the vault record's domain (the floor's id); the price of level n is the vault's
/// upgrade property value formula at n. Its section is not revealed by validation: every validation (at start, after
/// a purchase, when the vault's activation completes) leaves it hidden until <see cref="Reveal"/> shows it (the
/// scenario's upgrade-vault task, or the scene when the milestone is full). A purchase plays the attention shot on
/// the vault (distance 16), the upgrade's effect, then lays out the new dome; at start the dome follows the level.
/// </summary>
public class VaultUpgradeController : SinglePaySectionUpgradePayingController
{
    public const float AttentionDistance = 16f;

    [Inject] public VaultUnitView vaultUnitView = null!;
    [Inject] public VaultSaveData vaultSaveData = null!;
    [Inject(Optional = true)] public ActionAttentionAnimationController? attentionController;

    public VaultUpgradeController() => autoReveal = false;

    public override int maxLevel => 2;

    public override string saveKey => "VaultUpgrade";

    public override string? saveDomain => vaultSaveData.domain;

    public override UpgradePaySection upgradePaySection => vaultUnitView.upgradePaySection;

    public override int GetPrice() => vaultUnitView.upgradePropertyConfig.valueConfig.CalculateToInt(rate + 1);

    public override void Construct()
    {
        base.Construct();
        vaultUnitView.onActivateComplete.On(ValidatePaySection);
    }

    /// <summary>Offers the next level: shows the section with its price, unless the vault is at its last dome.</summary>
    public void Reveal()
    {
        if (IsMax()) return;
        var section = upgradePaySection;
        section.SetPrice(GetPrice());
        section.GameObject.SetActive(true);
    }

    protected override void ValidateInternal(bool animateRequest)
    {
        base.ValidateInternal(animateRequest);
        if (!animateRequest)
        {
            vaultUnitView.SetDomeVariant(rate);
            return;
        }
        if (attentionController is null) PlayUpgrade();
        else attentionController.Animate(vaultUnitView.Transform, AttentionDistance, PlayUpgrade, null, 100, 6f, -6f, 5f, false);
    }

    private void PlayUpgrade()
    {
        var vfxs = vaultUnitView.upgradeVfxs;
        var vfx = rate - 1 >= 0 && rate - 1 < vfxs.Count ? vfxs[rate - 1] : null;
        if (vfx) vfx!.GameObject.SetActive(true);
        Tween.Sequence().SetLink(vaultUnitView.GameObject)
            .AppendCallback(() => { if (vfx) vfx!.Play(); })
            .AppendInterval(0.5f)
            .AppendCallback(() => ValidateInternal(false))
            .AppendInterval(1f)
            .AppendCallback(() => attentionController?.OnAnimationComplete());
    }
}
