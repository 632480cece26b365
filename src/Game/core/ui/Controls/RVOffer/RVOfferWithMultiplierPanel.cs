using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.API;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The offer panel with a multiplier bar: while offering, the bar swings and the labels show the multiplier and
/// the multiplied amount; any of the three clicks stops the bar, keeping the sector under the arrow.
/// </summary>
public class RVOfferWithMultiplierPanel : RVOfferPanel
{
    public RVOfferMultiplierBar _multiplierBar = null!;

    /// <summary>The soft currency amount the multiplier applies to.</summary>
    public int _collectedSC;

    [Inject(Optional = true)] public IMultiplierTickUISfxPlay? multiplierTickUISfxPlay { get; set; }

    [Inject(Optional = true)] public IHapticService? hapticService { get; set; }

    public RVOfferMultiplierBar multiplierBar => _multiplierBar;

    public override void Init(bool hideControls)
    {
        base.Init(hideControls);
        _multiplierBar.onChange.On(SetMultiplier);
        onRvClick.On(_multiplierBar.Stop);
        onContinueClick.On(_multiplierBar.Stop);
        onNoThanksClick.On(_multiplierBar.Stop);
        if (hideControls) _multiplierBar.Transform.LocalScale = Vector3.Zero;
    }

    public void SetCollectedSoftCurrency(int amount) => _collectedSC = amount;

    public void SetMultiplier(float x)
    {
        if (_txtRVTop) _txtRVTop!.Value = "x" + x.ToString(CultureInfo.InvariantCulture);
        if (_txtRVBottom) _txtRVBottom!.Value = (_collectedSC * x).ToString(CultureInfo.InvariantCulture);
        multiplierTickUISfxPlay?.Play();
        hapticService?.LightImpact();
    }

    public override Sequence AppearOfferAnimation(Sequence? sequence)
    {
        var seq = sequence ?? Tween.Sequence().SetLink(GameObject).SetUpdate(true);
        seq.AppendCallback(_multiplierBar.Play);
        seq.Append(_multiplierBar.Transform.TweenScale(1f, ScaleDuration));
        return base.AppearOfferAnimation(seq);
    }

    public override Sequence AppearContinueAnimation(Sequence? sequence)
    {
        _multiplierBar.GameObject.SetActive(false);
        return base.AppearContinueAnimation(sequence);
    }
}
