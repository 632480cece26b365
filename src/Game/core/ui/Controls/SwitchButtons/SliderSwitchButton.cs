using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.SwitchButtons;

/// <summary>
/// A switch whose knob slides between two anchored x positions while the on image fades. Setting a state at once
/// also stops a running slide, so the instant state is the one that stays.
/// </summary>
public class SliderSwitchButton : SwitchButton
{
    public Button _btn = null!;
    public Image _imgOn = null!;
    public RectTransform _knob = null!;
    public Vector2 _knobOnOffPositionX;
    public float _switchDuration = 0.5f;
    public Ease _switchEase = Ease.OutQuad;

    public override Button button => _btn;

    public override void SetOn(bool animate) => SetState(1f, _knobOnOffPositionX.X, animate);

    public override void SetOff(bool animate) => SetState(0f, _knobOnOffPositionX.Y, animate);

    private void SetState(float alpha, float knobX, bool animate)
    {
        Tween.Kill(this);
        if (animate)
        {
            _imgOn.TweenFade(alpha, _switchDuration).SetEase(_switchEase).SetId(this);
            _knob.TweenAnchorPosX(knobX, _switchDuration).SetEase(_switchEase).SetId(this);
            return;
        }
        _imgOn.Color = _imgOn.Color with { A = alpha };
        _knob.AnchoredPosition = _knob.AnchoredPosition with { X = knobX };
    }
}
