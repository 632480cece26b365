using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Controllers.Follow;

/// <summary>
/// A snake-like chain: in list order each follower moves towards the one before it (the first towards the
/// leader) as it stands after this same step. Farther than the settings' <c>distance</c> it closes at
/// <c>speed</c> units per second; nearer it slows with the square of the gap, so it never overtakes; it turns
/// towards its target's rotation by the same fraction. Without a leader nothing moves.
/// </summary>
public class SnakeRunFollowController : RunFollowController
{
    public SnakeRunFollowSettings settings => SnakeRunFollowSettings.def ?? s_defaults;

    private static readonly SnakeRunFollowSettings s_defaults = new();

    protected override void UpdateInternal(float dt)
    {
        if (!followee) return;
        float distance = settings.distance, speed = settings.speed;
        Transform target = followee!;
        // Plain loop over the list: this runs every physics step.
        for (int i = 0; i < _followers.Count; i++)
        {
            var follower = _followers[i].Transform;
            float d = Vector3.Distance(follower.Position, target.Position);
            float k = d < distance ? d / distance : 1f / d;
            float c = k * speed * dt;
            follower.Position = Vector3.Lerp(follower.Position, target.Position, Mathf.Clamp01(c));
            follower.Rotation = Quat.Slerp(follower.Rotation, target.Rotation, c);
            target = follower;
        }
    }
}
