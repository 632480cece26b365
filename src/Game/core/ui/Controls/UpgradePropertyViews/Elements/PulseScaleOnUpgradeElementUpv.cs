using Engine.Tweening;
using QueltCore.Tools.TweenAnimations;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>Pulses its transform once per change notification of the upgrade, on real time so a paused game still shows it.</summary>
public class PulseScaleOnUpgradeElementUpv : UpgradePropertyViewElement
{
    public float _fromScale = 1f;
    public float _toScale = 1.2f;
    public float _duration = 0.5f;

    public override void Validate(bool animate) { }

    public override void OnUpgrade() => Transform.DOPulseScaleDefault(_fromScale, _toScale, _duration).SetUpdate(true);
}
