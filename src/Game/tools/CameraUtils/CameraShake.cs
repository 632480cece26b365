using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Tools.CameraUtils;

/// <summary>
/// Shakes a transform around its rest position while <see cref="shakeDuration"/> runs down in game time; at rest
/// it holds the transform at <see cref="originalPos"/> every frame. Game time stands still while paused, so a
/// shake started then lasts until the game resumes.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public Vector3 originalPos;

    protected override void Awake()
    {
        if (!camTransform) camTransform = Transform;
    }

    protected override void OnEnable()
    {
        originalPos = camTransform!.LocalPosition;
    }

    protected override void Update()
    {
        if (!camTransform) return;
        if (shakeDuration > 0f)
        {
            camTransform!.LocalPosition = originalPos + Rand.InsideUnitSphere * shakeAmount;
            shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            camTransform!.LocalPosition = originalPos;
        }
    }
}
