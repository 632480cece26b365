using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>The red screen edge that flashes on each hit the player takes: up over <see cref="_animTime"/> s, then down as long.</summary>
public class DamageVisualizerUI : InjCoreBehaviour
{
    public const int InitOrder = 1000;

    public CanvasGroup _gradient = null!;
    public float _animTime = 0.15f;

    [Inject] private ILevelUiPlayer _player = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;

    public override void Construct() => _initializeInOrderController.Add(Init, InitOrder, true);

    public void Init() => _player.Receiver.OnReceiveDamage.On(VisualizeDamage);

    public void VisualizeDamage(float _)
    {
        Tween.KillTarget(_gradient);
        var sequence = Tween.Sequence().SetTarget(_gradient).SetLink(GameObject);
        sequence.Append(_gradient.TweenFade(1f, _animTime).SetEase(Ease.OutSine));
        sequence.Append(_gradient.TweenFade(0f, _animTime).SetEase(Ease.InSine));
    }
}
