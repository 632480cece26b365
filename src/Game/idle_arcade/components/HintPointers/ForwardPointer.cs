using Engine.Core;
using Engine.Tweening;
using QueltCore.Game.Tiny;

namespace QueltSDK.Modules.IdleArcade.Components.HintPointers;

/// <summary>
/// A pointer turned towards its aim target. With <see cref="_hideWhenCloseToTarget"/> its model shrinks away once
/// the target is within <see cref="_hideAtDistance"/> and grows back beyond it; each crossing runs one tween.
/// </summary>
public class ForwardPointer : HintPointer
{
    private const float Duration = 0.3f;

    public GameObject? _pointerModel;
    public bool _hideWhenCloseToTarget;
    public float _hideAtDistance = 2f;
    public bool _pointerHidden;

    private AimTarget? _aim;

    public AimTarget? aim => _aim ? _aim : _aim = GetComponent<AimTarget>();

    /// <summary>Turns the pointer towards <paramref name="target"/> from now on; without an aim component nothing turns.</summary>
    public void Aim(Transform? target)
    {
        var a = aim;
        if (a) a!.target = target;
    }

    protected override void Update()
    {
        if (!_hideWhenCloseToTarget || !_pointerModel) return;
        var a = aim;
        if (!a || !a!.target) return;
        var model = _pointerModel!;
        float d = System.Numerics.Vector3.Distance(Transform.Position, a.target!.Position);
        if (d > _hideAtDistance && _pointerHidden)
        {
            Tween.Kill(model);
            _pointerHidden = false;
            model.SetActive(true);
            model.Transform.TweenScale(1f, Duration).SetEase(Ease.OutBack).SetLink(GameObject).SetId(model);
        }
        else if (d <= _hideAtDistance && !_pointerHidden)
        {
            Tween.Kill(model);
            _pointerHidden = true;
            model.Transform.TweenScale(0f, Duration).SetEase(Ease.InBack).SetLink(GameObject).SetId(model)
                .OnComplete(() => model.SetActive(false));
        }
    }
}
