using Engine.Cameras;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.VCamControllers;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Shakes the main virtual camera's noise: a shake sets the amplitude and frequency gains of its kind and fades the
/// amplitude to 0 over its time (default ease); the frequency stays. A shake during another starts a second fade
/// without stopping the first. Without a main camera noise, shakes do nothing.
/// </summary>
public class CameraShakeController : ControllerInternal, ICameraShakeController
{
    [Inject] private CameraData _data = null!;
    [Inject] private VirtualCameraController _cameraController = null!;

    private CameraNoise? _camPerlin;
    private TweenBase? _tweenerCore;

    public override void Construct()
    {
        var main = _cameraController.main;
        _camPerlin = main ? main!.GetComponent<CameraNoise>() : null;
        base.Construct();
    }

    public void Shake(CamShakeType type)
    {
        if (!_camPerlin) return;
        var noise = _camPerlin!;
        var s = _data.ShakeValue[type];
        noise.AmplitudeGain = s.amplitude;
        noise.FrequencyGain = s.frequency;
        // Static lambdas over the target: closures here allocated on every hit the player took.
        _tweenerCore = Tween.To(noise, static n => ((CameraNoise)n).AmplitudeGain, static (n, v) => ((CameraNoise)n).AmplitudeGain = v, 0f, s.time)
            .SetLink(noise.GameObject);
    }
}
