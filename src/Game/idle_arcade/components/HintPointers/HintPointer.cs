using Engine.Core;
using QueltCore.Game.Tiny;

namespace QueltSDK.Modules.IdleArcade.Components.HintPointers;

/// <summary>A pointer at the current goal, shown and hidden by the compass; it moves with its follow component.</summary>
public class HintPointer : Behaviour
{
    public bool _manualAssignFollowTarget;

    private FollowTarget? _follow;

    public FollowTarget? follow
    {
        get => _follow ? _follow : _follow = GetComponent<FollowTarget>();
        set => _follow = value;
    }

    public bool IsManualAssignFollowTarget() => _manualAssignFollowTarget;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Follows <paramref name="target"/> at a world <paramref name="offset"/>, re-applied at once; without a follow component nothing moves.</summary>
    public void Follow(Transform? target, System.Numerics.Vector3 offset)
    {
        var f = follow;
        if (!f) return;
        f!.target = target;
        f.offset = offset;
        f.Validate(false);
    }
}
