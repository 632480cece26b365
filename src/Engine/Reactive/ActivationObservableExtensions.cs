using Engine.Core;
using R3;

namespace Engine.Reactive;

/// <summary>
/// Streams of an object's activation: a value each time it becomes active in the hierarchy or stops being so.
/// A subscriber does not get the current state first. The streams end when the object is destroyed.
/// </summary>
public static class ActivationObservableExtensions
{
    public static Observable<Unit> OnEnableAsObservable(this GameObject gameObject)
    {
        var trigger = gameObject.GetOrAddComponent<ObservableEnableTrigger>();
        return Observable.FromEvent(h => trigger.BecameEnabled += h, h => trigger.BecameEnabled -= h).TakeUntilDestroyed(gameObject);
    }

    public static Observable<Unit> OnDisableAsObservable(this GameObject gameObject)
    {
        var trigger = gameObject.GetOrAddComponent<ObservableEnableTrigger>();
        return Observable.FromEvent(h => trigger.BecameDisabled += h, h => trigger.BecameDisabled -= h).TakeUntilDestroyed(gameObject);
    }

    /// <summary>True when the object becomes active in the hierarchy, false when it stops being so.</summary>
    public static Observable<bool> OnActiveChangedAsObservable(this GameObject gameObject) =>
        gameObject.OnEnableAsObservable().Select(static _ => true).Merge(gameObject.OnDisableAsObservable().Select(static _ => false));
}
