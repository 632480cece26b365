using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>
/// An upgrade of every unit of a list at once, paid through one section and saved in the floor's domain. A purchase
/// plays an attention shot on <see cref="attentionPoint"/> and, once it is ready, swaps each unit's look pair by pair
/// (0.15 s apart); without animation (start-up) each list of looks shows only its entry at the level. The section is
/// offered only while every unit is open (<see cref="GetActiveUnitsCount"/> at least <see cref="unitsAmount"/>).
/// </summary>
public abstract class VariantsUpgradePayingController : SinglePaySectionUpgradePayingController
{
    public const float PairInterval = 0.15f;

    [Inject(Optional = true)] public ActionAttentionAnimationController? attentionAnimationController;
    [Inject(Optional = true)] public VfxStack? vfxStack;
    [Inject(Optional = true)] public LevelDriller? levelDriller;

    public override string? saveDomain => levelDriller ? levelDriller!.id : null;

    public virtual Transform attentionPoint => upgradePaySection.Transform;

    public virtual float attentionDistance => 16f;

    public virtual int unitsAmount => 0;

    public virtual int GetActiveUnitsCount() => 0;

    public virtual List<PairVariants> GetPairVariants() => [];

    public virtual List<List<Transform>> GetAllVariants() => [];

    public virtual void OnAnimationComplete() { }

    /// <summary>Shows the looks of the level at once (start-up): by default each list of looks at its entry at the level.</summary>
    public virtual void ShowLooks()
    {
        foreach (var variants in GetAllVariants()) VariantsSwap.ShowOnly(variants, rate);
    }

    protected override void ValidateInternal(bool animateRequest)
    {
        base.ValidateInternal(animateRequest);
        if (!animateRequest)
        {
            ShowLooks();
            return;
        }
        if (attentionAnimationController is null)
        {
            PlaySwaps(false);
            return;
        }
        attentionAnimationController.Animate(attentionPoint, attentionDistance, () => PlaySwaps(true), null, 100, 6f, -6f, 5f, false);
    }

    private void PlaySwaps(bool endAttention)
    {
        var link = level ? level!.GameObject : upgradePaySection.GameObject;
        var sequence = Tween.Sequence().SetLink(link);
        var pairs = GetPairVariants();
        for (var i = 0; i < pairs.Count; i++) ReplaceVariants(sequence, i * PairInterval, pairs[i]);
        sequence.OnComplete(() =>
        {
            OnAnimationComplete();
            if (endAttention) attentionAnimationController?.OnAnimationComplete();
        });
    }

    public void ReplaceVariants(Sequence sequence, float time, PairVariants pair) => VariantsSwap.Insert(sequence, time, pair, vfxStack);

    public override void ValidatePaySection()
    {
        base.ValidatePaySection();
        if (!IsMax() && autoReveal) upgradePaySection.GameObject.SetActive(GetActiveUnitsCount() >= unitsAmount);
    }
}
