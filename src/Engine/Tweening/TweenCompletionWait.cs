using Engine.Coroutines;

namespace Engine.Tweening;

/// <summary>A routine wait for a tween: it ends when the tween completes or is killed.</summary>
public sealed class TweenCompletionWait(TweenHandle handle) : CustomYieldInstruction
{
    public override bool KeepWaiting => handle.Tween is { IsActive: true, IsComplete: false };
}
