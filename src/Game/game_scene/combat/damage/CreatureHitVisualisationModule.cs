using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// Flashes a creature's material on each damage other than 0: the emission keyword goes on, the colour eases to
/// <see cref="_emissionColor"/> and back over two halves of <see cref="_emissionTime"/>, then the keyword goes off.
/// Death puts the start colour back at once. Without a renderer it does nothing.
/// </summary>
public class CreatureHitVisualisationModule : InjCoreBehaviour
{
    public Renderer? _targetRenderer;
    public string _emissionKey = Material.EmissionColorProperty;
    public string _emissionKeyword = "_EMISSION";
    public Color _emissionColor = Color.White;
    public float _emissionTime = 0.1f;

    [Inject] private DamageReceiverBase _dmgReceiver = null!;
    [Inject] private CreatureBase _creature = null!;

    private Color _startcolor;
    // Made once: a closure per hit allocated on every flash.
    private Action? _keywordOff;

    public override void Construct()
    {
        _dmgReceiver.OnReceiveDamage.On(VisualiseDamage);
        if (Material is { } material) _startcolor = material.GetColor(_emissionKey);
        _creature.DmgReceiver.OnDeath.On(ResetColor);
        base.Construct();
    }

    public void VisualiseDamage(float dmg)
    {
        if (dmg == 0f || Material is not { } material) return;
        Tween.KillTarget(material);
        material.EnableKeyword(_emissionKeyword);
        var flash = Tween.Sequence().SetLink(GameObject);
        flash.Append(material.TweenColor(_emissionColor, _emissionKey, _emissionTime).SetEase(Ease.OutSine));
        flash.Append(material.TweenColor(_startcolor, _emissionKey, _emissionTime).SetEase(Ease.InSine));
        flash.AppendCallback(_keywordOff ??= KeywordOff);
        flash.SetTarget(material);
    }

    private void KeywordOff() => Material?.DisableKeyword(_emissionKeyword);

    public void ResetColor()
    {
        if (Material is { } material) material.SetColor(_emissionKey, _startcolor);
    }

    private Material? Material => _targetRenderer ? _targetRenderer!.Material : null;
}
