using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace GameCore.GameScene.Tools;

/// <summary>
/// Pulses a button and its label (<see cref="second"/>: the first child, or <see cref="_secondParam"/> when
/// <see cref="_useFirstChildAsSecondParam"/> is off) while the component is enabled. Disabling it or clicking the
/// button stops both pulses and puts both scales back to 1. The tweens carry the component as their id and end
/// with its object.
/// </summary>
public class PulsingButtonAnimation : Behaviour
{
    public bool _useFirstChildAsSecondParam = true;
    public Transform? _secondParam;

    [NonSerialized] private Button? _button;
    [NonSerialized] private Action? _stop;

    public Transform? second => _useFirstChildAsSecondParam ? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null) : _secondParam;

    private Button? button => _button ??= GetComponent<Button>();

    protected override void Start()
    {
        if (button) button!.OnClick.AddListener(_stop ??= Stop);
    }

    protected override void OnEnable()
    {
        var label = second;
        if (label)
        {
            var (main, other) = GCAnimations.PlayPulseScaleButtonAndLabelAnimation(Transform, label!);
            main.SetId(this).SetLink(GameObject);
            other.SetId(this).SetLink(GameObject);
        }
        else GCAnimations.PlayPulse(Transform).SetId(this).SetLink(GameObject);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        if (_stop is not null && button) button!.OnClick.RemoveListener(_stop);
    }

    public void Stop()
    {
        Tween.Kill(this);
        Transform.LocalScale = Vector3.One;
        var label = second;
        if (label) label!.LocalScale = Vector3.One;
    }
}
