using System.Numerics;
using Engine.Core;
using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Pointers;

/// <summary>
/// Points the shared forward and above pointers at one target at a time. A pointer is only switched when asked;
/// releasing a target other than the current one changes nothing.
/// </summary>
public class CompassPointersController : ControllerInternal
{
    public const float DefaultOffsetY = 2.25f;

    public GameObject? forwardPointer;
    public GameObject? abovePointer;

    public Transform? target { get; private set; }
    public Vector3 targetPoint => target is null ? Vector3.Zero : target.Position + new Vector3(0f, offsetY, 0f);
    public float offsetY { get; private set; } = DefaultOffsetY;

    public void SetTarget(Transform? newTarget, float newOffsetY, bool showForwardPointer, bool showAbovePointer)
    {
        target = newTarget;
        offsetY = newOffsetY;
        bool has = newTarget is not null;
        if (showForwardPointer && forwardPointer) forwardPointer!.SetActive(has);
        if (showAbovePointer && abovePointer) abovePointer!.SetActive(has);
        if (has && abovePointer && showAbovePointer) abovePointer!.Transform.Position = targetPoint;
    }

    public void ReleaseTarget(Transform released)
    {
        if (target is not null && ReferenceEquals(target, released)) SetTarget(null, DefaultOffsetY, true, true);
    }
}
