using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Tiny;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Components;

/// <summary>
/// The "count/capacity" label of a stack. Empty, it shows the attention label instead, pulses and stays on screen;
/// the first product stops the pulse, puts it back where and as large as it stood at start (a pulse stopped midway
/// would leave it up to a quarter larger) and lets it leave the screen with the stack.
/// </summary>
public class ProductsAmountDisplay : Behaviour
{
    public const float PulseFrom = 0.01f;
    public const float PulseTo = 0.0125f;
    public const float PulseSeconds = 0.5f;

    public ProductsCarrier _productsCarrier = null!;
    public Text? _txtAmount;
    public Text? _txtAttention;

    private KeepOnScreen? _keepOnScreenCached;
    private Vector3 _position;
    private Vector3 _scale;
    private bool _pulsing;

    private KeepOnScreen? keepOnScreen => _keepOnScreenCached ??= GetComponent<KeepOnScreen>();

    public bool isPulsing => _pulsing;

    protected override void Start()
    {
        _productsCarrier.onChange.On(Validate);
        _position = Transform.Position;
        _scale = Transform.LocalScale;
        keepOnScreen?.SetOriginalPosition(_position);
        Validate();
    }

    protected override void OnDestroy()
    {
        if (_productsCarrier) _productsCarrier.onChange.Off(Validate);
    }

    public void Validate()
    {
        var count = _productsCarrier.count;
        var empty = count == 0;
        if (_txtAttention) _txtAttention!.GameObject.SetActive(empty);
        if (_txtAmount)
        {
            _txtAmount!.GameObject.SetActive(!empty);
            _txtAmount.Value = $"{count}/{_productsCarrier.capacity}";
        }
        if (keepOnScreen) keepOnScreen!.Enabled = empty;
        if (!empty)
        {
            Tween.Kill(this);
            _pulsing = false;
            Transform.Position = _position;
            Transform.LocalScale = _scale;
            return;
        }
        if (_pulsing) return;
        _pulsing = true;
        Transform.LocalScale = new Vector3(PulseFrom);
        Transform.TweenScale(PulseTo, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetId(this).SetLink(GameObject);
    }
}
