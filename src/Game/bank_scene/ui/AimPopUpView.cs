using Engine.Core;
using Engine.Tweening;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Tools.TweenAnimations;

namespace GameCore.GameScene.UI.PopUps;

/// <summary>
/// A world-space marker over something to aim at: while enabled its icon pulses (1 to 1.15 and back over 0.5 s)
/// without end; the pulse is tagged with the view and stops when it is disabled. The scene sets <see cref="_iconAim"/>.
/// </summary>
public class AimPopUpView : PopUpView
{
    public const float PulseScale = 1.15f;
    public const float PulseDuration = 0.5f;

    public Transform? _iconAim;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_iconAim) return;
        Tween.Kill(this);
        _iconAim!.DOPulseScaleDefault(1f, PulseScale, PulseDuration).SetLoops(-1).SetId(this);
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        base.OnDisable();
    }
}
