using Engine.Core;
using QueltSignals;

namespace GameCore.GameScene.Spine;

/// <summary>Relays the walk animation's foot events as signals.</summary>
public class CreatureAnimationCatcher : Behaviour
{
    public TheSignal OnFootstepLeft { get; } = new();

    public TheSignal OnFootstepRight { get; } = new();

    public void FootstepLeft() => OnFootstepLeft.Dispatch();

    public void FootstepRight() => OnFootstepRight.Dispatch();
}
