using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using EngineInput = Engine.Input.Input;

namespace QueltCore.Tools.CameraUtils;

/// <summary>
/// A walking bob and roll driven by the "Horizontal" and "Vertical" axes. The phase runs as a triangle wave
/// 0 → 1 → −1 → 1 … while there is input and snaps to 0 without it; pure sideways input bobs without rolling.
/// The roll follows the shortest way round, so a rest roll near 0 never makes the camera spin through 360.
/// </summary>
public sealed class HandheldCamera : Behaviour
{
    public float targetTime = 0.2f;
    public float Smooth = 10f;
    public float AmplitudeHeight = 0.1f;
    public float AmplitudeRot = 1.5f;
    public float Progress;
    public int PassedStep = 1;
    public float DefCamPos;
    public float DefCamRot;
    public Transform? MyTransform;

    protected override void Start()
    {
        MyTransform = Transform;
        DefCamPos = MyTransform.LocalPosition.Y;
        DefCamRot = MyTransform.LocalEulerAngles.Z;
    }

    protected override void Update()
    {
        if (!MyTransform) return;
        float dt = Time.DeltaTime;
        float horizontal = EngineInput.GetAxisRaw("Horizontal");
        float vertical = EngineInput.GetAxisRaw("Vertical");
        float phase = Passed(horizontal, vertical, dt);

        float blend = Mathf.Clamp(dt * Smooth, 0f, 1f);
        var position = MyTransform!.LocalPosition;
        var bobTarget = new Vector3(position.X, DefCamPos + phase * AmplitudeHeight, position.Z);
        MyTransform.LocalPosition = Vector3.Lerp(position, bobTarget, blend);

        float rollPhase = MathF.Abs(horizontal) == 1f && vertical == 0f ? 0f : phase;
        var euler = MyTransform.LocalEulerAngles;
        float roll = Mathf.LerpAngle(euler.Z, DefCamRot + rollPhase * AmplitudeRot, blend);
        MyTransform.LocalEulerAngles = new Vector3(euler.X, euler.Y, roll);
    }

    private float Passed(float horizontal, float vertical, float dt)
    {
        if (horizontal == 0f && vertical == 0f)
        {
            Progress = 0f;
            PassedStep = 1;
            return 0f;
        }
        Progress += dt / targetTime * PassedStep;
        if (MathF.Abs(Progress) >= 1f) PassedStep = -PassedStep;
        return Progress;
    }
}
