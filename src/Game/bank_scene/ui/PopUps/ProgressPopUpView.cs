using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Tools.TweenAnimations;

namespace GameCore.GameScene.UI.PopUps;

/// <summary>
/// A world-space pop-up with a progress circle: <see cref="progress"/> is the circle's fill (0 to 1). Its pulse
/// (scale 1 to 1.15 and back over 0.5 s, per loop) runs once at a time: a second <see cref="PlayPulsing"/> while one
/// runs is ignored, and a finished or stopped pulse can be started again. Every tween is tagged with the view and
/// linked to its object. The template sets <see cref="_imgProgressCircle"/>.
/// </summary>
public class ProgressPopUpView : PopUpView
{
    private const float PulseScale = 1.15f;
    private const float PulseDuration = 0.5f;

    public Image? _imgProgressCircle;
    public bool _isPulsing;

    private Action? _onPulseEnd;

    public bool isPulsing => _isPulsing;

    public float progress
    {
        get => _imgProgressCircle ? _imgProgressCircle!.FillAmount : 0f;
        set
        {
            if (_imgProgressCircle) _imgProgressCircle!.FillAmount = value;
        }
    }

    /// <param name="loops">How many pulses; a negative count pulses until stopped.</param>
    public void PlayPulsing(int loops)
    {
        if (_isPulsing) return;
        _isPulsing = true;
        Transform.DOPulseScaleDefault(1f, PulseScale, PulseDuration).SetId(this).SetLink(GameObject)
            .SetLoops(loops).OnComplete(_onPulseEnd ??= () => _isPulsing = false);
    }

    public void StopPulsing()
    {
        if (!_isPulsing) return;
        _isPulsing = false;
        Tween.Kill(this);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>A linear run of the fill from 0 to 1 over <paramref name="duration"/> seconds.</summary>
    public Tweener<float> DOProgress01(float duration) =>
        Tween.Virtual(0f, 1f, duration, v => progress = v).SetEase(Ease.Linear).SetId(this).SetLink(GameObject);
}
