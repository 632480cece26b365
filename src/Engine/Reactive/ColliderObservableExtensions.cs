/*
 * Adapts a collider's events to R3 streams. Each method wraps one event with FromEvent, which adds
 * a handler per subscription and removes it when that subscription ends, so nothing is attached
 * until someone subscribes and earlier contacts are not replayed. TakeUntilDestroyed then
 * completes the stream through the owning object's destroy event.
 */
using Engine.Physics;
using R3;

namespace Engine.Reactive;

/// <summary>A collider's trigger and collision callbacks as streams; each ends when the collider's object is destroyed.</summary>
public static class ColliderObservableExtensions
{
    /// <summary>
    /// The collider's GameObject is read when this is called, not on subscription, so the collider
    /// must already be non-null here.
    /// </summary>
    public static Observable<Collider> OnTriggerEnterAsObservable(this Collider collider) =>
        Observable.FromEvent<Collider>(h => collider.TriggerEntered += h, h => collider.TriggerEntered -= h).TakeUntilDestroyed(collider);

    public static Observable<Collider> OnTriggerStayAsObservable(this Collider collider) =>
        Observable.FromEvent<Collider>(h => collider.TriggerStaying += h, h => collider.TriggerStaying -= h).TakeUntilDestroyed(collider);

    public static Observable<Collider> OnTriggerExitAsObservable(this Collider collider) =>
        Observable.FromEvent<Collider>(h => collider.TriggerExited += h, h => collider.TriggerExited -= h).TakeUntilDestroyed(collider);

    public static Observable<Collision> OnCollisionEnterAsObservable(this Collider collider) =>
        Observable.FromEvent<Collision>(h => collider.CollisionEntered += h, h => collider.CollisionEntered -= h).TakeUntilDestroyed(collider);

    public static Observable<Collision> OnCollisionExitAsObservable(this Collider collider) =>
        Observable.FromEvent<Collision>(h => collider.CollisionExited += h, h => collider.CollisionExited -= h).TakeUntilDestroyed(collider);
}
