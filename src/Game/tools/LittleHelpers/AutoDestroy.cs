/*
 * Start draws one random delay and schedules the removal once, through a delayed scale tween or a
 * delayed destroy, so field changes after Start have no effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Tools.Extensions;

namespace QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>Removes its object after a random delay, shrinking it away first when asked to.</summary>
public class AutoDestroy : Behaviour
{
    public Vector2 destroyDelayMinMax = new(1f, 3f);
    public bool scaleDown = true;
    public float scaleDownDuration = 0.35f;
    /// <summary>
    /// InBack pulls backwards first, so the object swells slightly before shrinking.
    /// </summary>
    public Ease scaleDownEase = Ease.InBack;

    protected override void Start()
    {
        float delay = Rand.Range(destroyDelayMinMax.X, destroyDelayMinMax.Y);
        if (scaleDown)
        {
            // The shrink runs after the delay, so with the defaults removal comes 1.35 to 3.35
            // seconds after Start, not 1 to 3.
            Transform.TweenScale(0f, scaleDownDuration)
                .SetDelay(delay)
                .SetEase(scaleDownEase)
                .SetLink(GameObject)
                .OnComplete(this.DestroyGameObject);
        }
        else
        {
            Destroy(GameObject, delay);
        }
    }
}
