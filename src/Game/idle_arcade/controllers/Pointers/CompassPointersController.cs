/*
 * Guides the player to a place with two injected pointers reused for each new target, and with
 * copies of a settings template kept per target. SetHost fixes where the forward pointer rides,
 * while SetTarget only turns it and puts the above pointer over the target itself. The copies sit
 * in a dictionary keyed by transform, which SetTarget and ReleaseTarget don't touch, so each copy
 * needs its own release call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Pointers;

/// <summary>
/// Drives the two shared hint pointers at one target at a time, and hands out extra above pointers, one per target.
/// A pointer is only switched when asked; releasing a target other than the current one changes nothing. Setting no
/// target hides both shared pointers and keeps the remembered one.
/// </summary>
public class CompassPointersController : ControllerInternal
{
    public const float DefaultOffsetY = 2.25f;
    public const float HostOffsetY = 0.5f;

    [Inject] public AbovePointer _abovePointer = null!;
    [Inject] public ForwardPointer _forwardPointer = null!;

    private readonly Dictionary<Transform, AbovePointer> _freeAbovePointers = new();

    public Transform? target { get; private set; }

    public void SetHost(Transform host) => _forwardPointer.Follow(host, new Vector3(0f, HostOffsetY, 0f));

    public void SetTarget(Transform? newTarget, float offsetY, bool showForwardPointer, bool showAbovePointer) =>
        SetTarget(newTarget, new Vector3(0f, offsetY, 0f), showForwardPointer, showAbovePointer);

    public void SetTarget(Transform? newTarget, Vector3 offset, bool showForwardPointer, bool showAbovePointer)
    {
        // Returns before target is assigned, so a non-null target doesn't prove that a pointer is
        // showing.
        if (newTarget is null)
        {
            _abovePointer.Hide();
            _forwardPointer.Hide();
            return;
        }
        target = newTarget;
        // A false flag skips a pointer rather than hiding it: if the above pointer is over A, a
        // call for B with showAbovePointer false leaves it over A.
        if (showAbovePointer)
        {
            _abovePointer.Show();
            _abovePointer.Follow(newTarget, offset);
        }
        if (showForwardPointer)
        {
            _forwardPointer.Show();
            _forwardPointer.Aim(newTarget);
        }
    }

    public void ReleaseTarget(Transform released)
    {
        if (target is not null && ReferenceEquals(target, released)) SetTarget(null, DefaultOffsetY, true, true);
    }

    public AbovePointer SetFreeAbovePointerFor(Transform forTarget, float offsetY) =>
        SetFreeAbovePointerFor(forTarget, new Vector3(0f, offsetY, 0f));

    public AbovePointer SetFreeAbovePointerFor(Transform forTarget, Vector3 offset)
    {
        // A repeat call ignores its offset: asking for height 2 and then 3 keeps 2 until the
        // pointer is released.
        if (_freeAbovePointers.TryGetValue(forTarget, out var existing)) return existing;
        var template = IdleArcadeSettings.def?.abovePointer
            ?? throw new InvalidOperationException("Set the above pointer template in the idle-arcade settings.");
        var copy = EngineObject.Instantiate(template, level ? level!.Transform : null);
        var pointer = copy.GetComponent<AbovePointer>()
            ?? throw new InvalidOperationException("The above pointer template needs an AbovePointer component.");
        pointer.Show();
        pointer.Follow(forTarget, offset);
        // Stored only after the component check, so a throw leaves no entry behind.
        _freeAbovePointers[forTarget] = pointer;
        return pointer;
    }

    public void ReleaseFreeAbovePointerFor(Transform forTarget)
    {
        // Removing the entry makes a second release do nothing and lets a later request build a
        // new copy.
        if (!_freeAbovePointers.Remove(forTarget, out var pointer)) return;
        EngineObject.Destroy(pointer.GameObject);
    }
}
