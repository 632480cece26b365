using System.Text;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The player's health bar: eases to the health fraction over 0.1 s after every hit and every heal, with the text
/// <see cref="_format"/> ({0} health, {1} maximum, both floats). Starts full once the level initialises.
/// </summary>
public class HealthBarUI : InjCoreBehaviour
{
    public const int InitOrder = 1000;

    public Slider _slider = null!;
    public Text _hpText = null!;
    public string _format = "{0:0}/{1:0}";

    [Inject] private ILevelUiPlayer _player = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;

    // The parsed _format, parsed again only when the field holds another string.
    private CompositeFormat? _parsedFormat;
    private string? _parsedFrom;
    private TweenHandle _easing;

    public override void Construct() => _initializeInOrderController.Add(Init, InitOrder, true);

    public void Init()
    {
        _player.Receiver.OnReceiveDamage.On(UpdateHp);
        // Heals change health too; a bar that only listened to hits would keep showing the lower value.
        _player.Receiver.OnHeal.On(UpdateHp);
        _slider.Value = 1f;
        UpdateHp(0f);
    }

    public void UpdateHp(float _)
    {
        var receiver = _player.Receiver;
        float hp = MathF.Max(receiver.Hp, 0f);
        float fraction = receiver.HpMax > 0f ? Math.Clamp(hp / receiver.HpMax, 0f, 1f) : 0f;
        // The bar's own last ease, by handle: killing by target searched every live tween on each of the hits a
        // crowd lands in one frame.
        _easing.Kill();
        _easing = _slider.TweenValue(fraction, 0.1f).SetEase(Ease.InOutSine).SetLink(GameObject).Handle;
        // Formatted into the label's own buffer: string.Format boxed both floats and made a string on every hit.
        if (!ReferenceEquals(_parsedFrom, _format)) (_parsedFormat, _parsedFrom) = (CompositeFormat.Parse(_format), _format);
        _hpText.SetValue(_parsedFormat!, hp, receiver.HpMax);
    }
}
