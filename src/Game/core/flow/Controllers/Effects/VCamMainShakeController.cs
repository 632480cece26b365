using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Controllers.VCamControllers;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Shakes the main virtual camera by fading its noise amplitude gain from an intensity down to zero in scaled time.
/// The main camera is the scene's virtual camera controller's main (without a controller, the engine's registered
/// main virtual camera or its temporary override) when the controller is constructed; its noise is cached then, so a shake keeps acting on that camera after another becomes main.
/// Without a main camera or noise component, shakes do nothing.
/// </summary>
public class VCamMainShakeController : CoreController
{
    [Inject(Optional = true)] public VirtualCameraController? virtualCameraController;

    private CameraNoise? _perlin;

    public CameraNoise? perlin => _perlin ? _perlin : null;

    public override void Construct()
    {
        base.Construct();
        if (_perlin) return;
        var main = virtualCameraController is { } controller ? controller.main : VirtualCameras.Main;
        _perlin = main ? main!.Noise : null;
    }

    public void Shake(float intensity, float time)
    {
        Tween.Kill(this);
        var noise = _perlin;
        if (!noise) return;
        noise!.AmplitudeGain = intensity;
        Tween.Virtual(0f, 1f, time, t => noise.AmplitudeGain = intensity * (1f - Mathf.Clamp01(t)))
            .SetEase(Ease.Linear)
            .SetLink(noise.GameObject)
            .SetId(this);
    }
}
