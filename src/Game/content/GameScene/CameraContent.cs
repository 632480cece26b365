using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>Camera shakes: a short sharp one on every hit taken, a soft one on a trampoline's take-off and a heavier one on landing.</summary>
public static class CameraContent
{
    public static CameraData Build()
    {
        var data = new CameraData { Name = nameof(CameraData) };
        data._shakeValue[CamShakeType.TakeDamage] = new CameraData.ShakeData { amplitude = 0.8f, frequency = 2.5f, time = 0.25f };
        data._shakeValue[CamShakeType.TrampolineJump] = new CameraData.ShakeData { amplitude = 0.5f, frequency = 1.2f, time = 0.2f };
        data._shakeValue[CamShakeType.TrampolineLanding] = new CameraData.ShakeData { amplitude = 1.3f, frequency = 1.6f, time = 0.35f };
        return data;
    }
}
