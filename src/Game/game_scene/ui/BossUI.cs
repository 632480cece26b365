using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The boss's health bar: hidden until the level's first boss arrives, then shown and updated on every hit; after
/// the hit that kills the boss it stops listening and shrinks away. Later bosses are not shown.
/// </summary>
public class BossUI : InjCoreBehaviour
{
    public Transform _content = null!;
    public Slider _slider = null!;
    public Text _hpText = null!;
    public string _hpFormat = "{0}/{1}";

    [Inject] private ILevelUiWaves _wavesController = null!;

    private DamageReceiverBase? _dmgReceiver;

    public override void Construct()
    {
        _wavesController.OnBossProvided.Once(ProvideBoss);
        _content.GameObject.SetActive(false);
        _content.LocalScale = Vector3.Zero;
    }

    public void ProvideBoss(EnemyUnit boss)
    {
        _dmgReceiver = boss.DmgReceiver;
        _dmgReceiver.OnReceiveDamage.On(OnHit);
        _dmgReceiver.OnDeath.Once(Hide);
        Show();
    }

    public void Show()
    {
        _content.GameObject.SetActive(true);
        _content.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetLink(GameObject);
        UpdateHp();
    }

    public void UpdateHp()
    {
        if (_dmgReceiver is null) return;
        float max = _dmgReceiver.HpMax;
        _slider.Value = max > 0f ? Math.Clamp(_dmgReceiver.Hp / max, 0f, 1f) : 0f;
        _hpText.Value = string.Format(_hpFormat, (int)MathF.Max(_dmgReceiver.Hp, 0f), max);
    }

    public void Hide()
    {
        _content.KillTweens();
        _content.TweenScale(0f, 0.3f).SetEase(Ease.InSine).SetLink(GameObject).OnComplete(() => _content.GameObject.SetActive(false));
    }

    private void OnHit(float _)
    {
        UpdateHp();
        if (_dmgReceiver is { IsAlive: false } dead) dead.OnReceiveDamage.Off(OnHit);
    }
}
