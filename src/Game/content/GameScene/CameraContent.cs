using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>Camera shakes: a short sharp one on every hit taken, a soft one on a trampoline's take-off and a heavier one on landing.</summary>
public static class CameraContent
{
    public const float ShakeFrequency = 4f;
    public const int ShakeSeed = 7;

    public static readonly Vector3 ShakeOffset = new(0.25f, 0.25f, 0f);
    public static readonly Vector3 ShakeTurn = new(1.2f, 1.2f, 0.6f);

    /// <summary>The main camera's shake on <paramref name="vcam"/>: still until the shake controller sets its gains on a hit or a trampoline.</summary>
    public static CameraNoise Noise(GameObject vcam)
    {
        var noise = vcam.AddComponent<CameraNoise>();
        noise.AmplitudeGain = 0f;
        noise.PositionAmplitude = ShakeOffset;
        noise.RotationAmplitude = ShakeTurn;
        noise.Frequency = ShakeFrequency;
        // A fixed pattern: the shake draws nothing from the shared random source the level's runs are seeded with.
        noise.Seed = ShakeSeed;
        return noise;
    }

    public static CameraData Build()
    {
        var data = new CameraData { Name = nameof(CameraData) };
        data._shakeValue[CamShakeType.TakeDamage] = new CameraData.ShakeData { amplitude = 0.8f, frequency = 2.5f, time = 0.25f };
        data._shakeValue[CamShakeType.TrampolineJump] = new CameraData.ShakeData { amplitude = 0.5f, frequency = 1.2f, time = 0.2f };
        data._shakeValue[CamShakeType.TrampolineLanding] = new CameraData.ShakeData { amplitude = 1.3f, frequency = 1.6f, time = 0.35f };
        return data;
    }
}
