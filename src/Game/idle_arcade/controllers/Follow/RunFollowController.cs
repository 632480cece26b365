using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Misc;

namespace QueltSDK.Modules.IdleArcade.Controllers.Follow;

/// <summary>
/// Keeps an ordered chain of followers behind a leader (<see cref="followee"/>) and steps it once per physics
/// step while <see cref="enable"/> is set (off after construction). Each follower is listed at most once; what a
/// step does is the subclass's. Nothing in the module binds a follow controller: a game that wants followers binds
/// one in the character's context.
/// </summary>
public abstract class RunFollowController : ControllerInternal, IFixedTickable
{
    protected List<RunFollower> _followers = null!;

    public bool enable { get; set; }

    public Transform? followee { get; set; }

    public IReadOnlyList<RunFollower> followers => _followers;

    public override void Construct()
    {
        base.Construct();
        _followers = new List<RunFollower>();
    }

    public void AddFollower(RunFollower follower)
    {
        if (!_followers.Contains(follower)) _followers.Add(follower);
    }

    public void RemoveFollower(RunFollower follower) => _followers.Remove(follower);

    public void FixedTick()
    {
        if (enable) UpdateInternal(Time.FixedDeltaTime);
    }

    protected virtual void UpdateInternal(float dt) { }
}
