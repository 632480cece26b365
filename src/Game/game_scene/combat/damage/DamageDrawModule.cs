using System.Numerics;
using System.Text;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Factories;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// Floats a number over a creature for each damage ("-n") and heal ("+n"), the amount truncated toward zero; an amount
/// below 1 shows nothing. Each number rises with a random drift, fades in, pulses, shakes, fades out after a delay and
/// goes back to its pool. All its tweens end with this module's object.
/// </summary>
public class DamageDrawModule : InjCoreBehaviour
{
    private static readonly CompositeFormat s_heal = CompositeFormat.Parse("+{0}");
    private static readonly CompositeFormat s_damage = CompositeFormat.Parse("-{0}");

    [Inject] private DamageReceiverBase _dmgReceiver = null!;
    [Inject] private DamageDrawData _data = null!;
    [Inject] private DamageFactory _factory = null!;

    public override void Construct()
    {
        _dmgReceiver.OnReceiveDamage.On(OnDamage);
        _dmgReceiver.OnHeal.On(OnHeal);
        base.Construct();
    }

    /// <param name="isPlayerDmg">Kept for callers; numbers look the same either way.</param>
    public void DrawDmg(int value, bool isPlayerDmg, bool isHeal)
    {
        if (value == 0) return;
        var item = _factory.Create();
        var t = item.Transform;
        t.SetParent(Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        // Into the pooled number's own buffer; a concatenated string per hit allocated on every hit.
        item.SetValue(isHeal ? s_heal : s_damage, value);
        item.Color = isHeal ? _data.healColor : _data.dmgColor;

        var target = t.LocalPosition + Vector3.UnitY * _data.flyUpAmount + Rand.InsideUnitSphere * _data.moveRandomValue;
        t.TweenLocalMove(target, _data.flyUpTime).SetEase(_data.flyEase).SetLink(GameObject);
        item.Alpha = _data.startAlpha;
        item.TweenFade(1f, _data.appearAlphaTime).SetEase(Ease.Linear).SetLink(GameObject);
        t.LocalScale = Vector3.One;
        t.TweenScale(1f + _data.addScaleValue, _data.addScaleTime).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo).SetLink(GameObject);
        t.TweenShakeRotation(0.5f, Vector3.UnitZ * _data.shakeAmount, 15, 90f, true).SetLink(GameObject);
        item.TweenFade(0f, _data.disappearAlphaTime).SetDelay(_data.delayBeforeDisappear).SetEase(_data.alphaDisappearEase)
            .SetLink(GameObject).OnComplete(item.DespawnCallback);
    }

    private void OnDamage(float amount) => DrawDmg((int)amount, false, false);

    private void OnHeal(float amount) => DrawDmg((int)amount, false, true);
}
