using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// The health bar floating over a creature: hidden (alpha 0) until the first damage or heal, then shown, with the bar
/// easing to the health fraction and a trailing bar catching up later; hidden again on death. It only listens to the
/// creature's receiver. Its tweens end with its object.
/// </summary>
public class HpModuleBase : InjCoreBehaviour
{
    public CanvasGroup canvasGroup = null!;
    public Image fill = null!;
    public Image fillAdditional = null!;

    [Inject] protected DamageReceiverBase _dmgReceiver = null!;

    private bool _isShowed;

    public bool isShowed => _isShowed;

    public override void Construct()
    {
        fill.FillAmount = 1f;
        fillAdditional.FillAmount = 1f;
        _dmgReceiver.OnReceiveDamage.On(UpdateHp);
        _dmgReceiver.OnHeal.On(UpdateHp);
        _dmgReceiver.OnDeath.On(Death);
    }

    public virtual void UpdateHp(float amount)
    {
        if (!_isShowed) Show();
        Tween.KillTarget(fill);
        Tween.KillTarget(fillAdditional);
        float ratio = _dmgReceiver.HpMax > 0f ? Math.Clamp(_dmgReceiver.Hp / _dmgReceiver.HpMax, 0f, 1f) : 0f;
        fill.TweenFillAmount(ratio, 0.25f).SetEase(Ease.OutSine).SetLink(GameObject);
        fillAdditional.TweenFillAmount(ratio, 0.3f).SetEase(Ease.InQuint).SetLink(GameObject);
    }

    public void Show()
    {
        _isShowed = true;
        Transform.TweenScale(1f, 0.25f).SetEase(Ease.InOutSine).SetLink(GameObject);
        canvasGroup.TweenFade(1f, 0.3f).SetEase(Ease.InOutSine).SetLink(GameObject);
    }

    public void Hide()
    {
        _isShowed = false;
        Transform.TweenScale(0f, 0.5f).SetEase(Ease.InExpo).SetLink(GameObject).OnComplete(() =>
        {
            fill.FillAmount = 1f;
            fillAdditional.FillAmount = 1f;
        });
    }

    public void Death() => Hide();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (fill) fill.FillAmount = 1f;
        if (fillAdditional) fillAdditional.FillAmount = 1f;
        if (canvasGroup) canvasGroup.Alpha = 0f;
        _isShowed = false;
    }
}
