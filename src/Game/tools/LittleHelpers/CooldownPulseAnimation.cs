using System.Numerics;
using Engine.Core;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>
/// A pulse that answers repeated kicks: each kick adds to the scale and halves the next kick; the scale then
/// sinks back to 1 in real time (0.5 per second, at most 1.25 once a frame has passed).
/// </summary>
public sealed class CooldownPulseAnimation : Behaviour
{
    public bool _useOwnTransformAsTarget = true;
    public Transform? _target;
    public float _scale = 1f;
    public float _scaleRatio = 0.5f;

    public Transform? target => _useOwnTransformAsTarget ? Transform : _target;

    public bool IsUseOwnTransformAsTarget() => _useOwnTransformAsTarget;

    public void PlayAdvanced() => Kick();

    public void PlaySimple() => Kick();

    private void Kick()
    {
        _scale += _scaleRatio;
        _scaleRatio *= 0.5f;
    }

    protected override void Update()
    {
        if (_scale <= 1f) return;
        float dt = Time.UnscaledDeltaTime;
        _scaleRatio = Math.Clamp(_scaleRatio + 0.25f * dt, 0.05f, 0.5f);
        _scale = Math.Clamp(_scale - 0.5f * dt, 1f, 1.25f);
        var t = target;
        if (t) t!.LocalScale = new Vector3(_scale);
    }
}
