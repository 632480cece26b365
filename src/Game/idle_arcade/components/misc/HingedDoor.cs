using Engine.Core;
using Engine.Physics;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>
/// A physics door whose leaves swing on their hinges when pushed. While locked every leaf is kinematic, so nothing
/// can push it; unlocked leaves are dynamic. It locks itself at creation as <see cref="_lockedAtStart"/> says.
/// </summary>
public class HingedDoor : Behaviour
{
    public List<Rigidbody> _doorRigidbodies = [];
    public bool _lockedAtStart = true;

    public bool isLocked { get; private set; }

    protected override void Awake() => SetLocked(_lockedAtStart);

    public void SetLocked(bool locked)
    {
        isLocked = locked;
        foreach (var body in _doorRigidbodies)
            if (body) body.IsKinematic = locked;
    }
}
