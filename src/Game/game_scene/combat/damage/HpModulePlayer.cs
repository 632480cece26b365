using Engine.UI;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>The player's health bar, with the health value written beside it after every change.</summary>
public class HpModulePlayer : HpModuleBase
{
    public Text _hptext = null!;

    public override void Construct()
    {
        WriteHp();
        base.Construct();
    }

    public override void UpdateHp(float amount)
    {
        base.UpdateHp(amount);
        WriteHp();
    }

    // Into the label's buffer: a ToString per change made a string on every hit.
    private void WriteHp() => _hptext.SetValue(_dmgReceiver.Hp);
}
