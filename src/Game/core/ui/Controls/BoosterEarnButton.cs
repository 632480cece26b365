using Engine.Injection;
using Engine.Rendering;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>Opens the offer for its booster; when that booster is earned it plays its effect and the level-up sound.</summary>
public class BoosterEarnButton : BoosterButton
{
    public ParticleSystem? _earnFx;

    [Inject(Optional = true)] public IUpgradeLevelUpSfxPlayer? levelUpSfxPlayer { get; private set; }

    protected override void action() => controller!.Earn(id);

    protected override void OnEarn()
    {
        if (_earnFx)
        {
            _earnFx!.GameObject.SetActive(true);
            _earnFx.Play();
        }
        levelUpSfxPlayer?.Play();
    }
}
