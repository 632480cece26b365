using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using QueltCore.Tools.TweenAnimations;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>
/// An attract pulse: hides its listed objects, pulses <see cref="_pulseTrs"/> endlessly and plays its effect; stopping
/// shrinks the pulse back to 1 in 0.25 s, then deactivates the item and shows the hidden objects again.
/// </summary>
public class PulseAndVfxAnimationItem : AnimationItem
{
    public List<GameObject> _hideOnPlay = [];
    public Transform _pulseTrs = null!;
    public float _pulseScaleFrom = 1f;
    public float _pulseScaleTo = 1.25f;
    public float _pulseDuration = 0.5f;
    public ParticleSystem? _vfx;

    protected override object defaultId => _pulseTrs;

    protected override void PlayInternal(Sequence seq)
    {
        foreach (var go in _hideOnPlay) go.SetActive(false);
        seq.AppendCallback(() =>
        {
            _pulseTrs.DOPulseScaleDefault(_pulseScaleFrom, _pulseScaleTo, _pulseDuration).SetLoops(-1);
            if (_vfx)
            {
                _vfx!.GameObject.SetActive(true);
                _vfx.Play(true);
            }
        });
    }

    protected override void StopInternal()
    {
        if (_vfx) _vfx!.Stop(true);
        _pulseTrs.TweenScale(1f, 0.25f).SetLink(GameObject).OnComplete(() =>
        {
            StopComplete();
            foreach (var go in _hideOnPlay) go.SetActive(true);
        });
    }
}
