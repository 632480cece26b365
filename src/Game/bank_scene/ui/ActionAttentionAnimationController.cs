using Engine.Cameras;
using Engine.Core;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>
/// Attention camera shots: stops the main character, swings an attention camera around an object and returns to the
/// main camera on <see cref="OnAnimationComplete"/>.
/// </summary>
public class ActionAttentionAnimationController : ControllerInternal
{
    public virtual void Animate(Transform attentionGrabber, float cameraDistance, Action? onReady = null, Action? onStart = null,
        int startDelay = 0, float startAngle = 6, float endAngle = -6, float duration = 5, bool looped = false)
    {
        onStart?.Invoke();
        onReady?.Invoke();
    }

    public virtual void Animate(VirtualCamera virtualCamera, Action? onReady = null, Action? onStart = null,
        int startDelay = 0, float startAngle = 6, float endAngle = -6, float duration = 5, bool looped = false)
    {
        onStart?.Invoke();
        onReady?.Invoke();
    }

    public virtual void OnAnimationComplete() { }
}
