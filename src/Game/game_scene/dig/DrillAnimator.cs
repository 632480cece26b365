using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace GameCore.GameScene.Dig;

/// <summary>
/// Spins a drill model while digging and, when asked, pulses its holder's scale. <see cref="Rotate"/> with the
/// current state does nothing; stopping leaves the drill where it is and brings the scale back to 1.
/// </summary>
public class DrillAnimator : Behaviour
{
    public Transform? _drill;
    public Vector3 _axis = new(0f, 0f, 360f);
    public float _rotTime = 0.3f;
    public float _scaleValue = 1.1f;
    public float _scaleTime = 0.15f;
    public float _delay;
    public bool _rotateFromStart;
    public bool _isApplyScale;
    private bool _isEnabled;

    public bool IsEnabled => _isEnabled;

    protected override void Start()
    {
        if (_rotateFromStart) Rotate(true);
    }

    public void Rotate(bool isEnable)
    {
        if (isEnable == _isEnabled) return;
        _isEnabled = isEnable;
        Transform.KillTweens();
        if (_drill) _drill!.KillTweens();
        if (isEnable)
        {
            if (_drill)
                _drill!.TweenLocalRotate(_axis, _rotTime, RotateMode.LocalAxisAdd)
                    .SetLoops(-2, LoopType.Incremental).SetEase(Ease.Linear).SetLink(GameObject);
            if (_isApplyScale)
                Transform.TweenScale(_scaleValue, _scaleTime).SetEase(Ease.OutSine)
                    .SetLoops(-1, LoopType.Yoyo).SetDelay(_delay).SetLink(GameObject);
        }
        else Transform.TweenScale(1f, _scaleTime).SetEase(Ease.InSine).SetLink(GameObject);
    }
}
