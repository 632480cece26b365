using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Components.GameCurrencies._3DViews;

/// <summary>
/// A physical currency piece worth <see cref="capacity"/>. While enabled and <see cref="pickable"/>, a collider
/// entering its trigger (or its collider entering one) that belongs to a consumer able to pick up, other than the one
/// that made it, picks it up: <see cref="OnPickUp"/>, then the scene's pick signal with the piece and the consumer.
/// Portable pieces (carried on a stack) are kinematic triggers with every axis frozen; dynamic ones fall and roll.
/// </summary>
public class GameCurrency3DView : LevelItem, ITriggerEnterHandler
{
    public Collider? _collider;
    public int capacity;
    public bool returnToPoolOnPickUp = true;
    public bool pickable = true;
    public GameCurrencyConsumer? spawnedBy;

    private Rigidbody? _rigidbodyCached;
    private BoundsMB? _boundsMBCached;

    public Rigidbody? rigidbody => _rigidbodyCached ? _rigidbodyCached : _rigidbodyCached = GetComponent<Rigidbody>();

    public BoundsMB? boundsMB => _boundsMBCached ? _boundsMBCached : _boundsMBCached = GetComponent<BoundsMB>();

    public Collider? collider => _collider ? _collider : _collider = GetComponent<Collider>();

    public void SetCapacity(int value) => capacity = value;

    public void SetAsDynamic()
    {
        var body = rigidbody;
        if (body)
        {
            body!.UseGravity = true;
            body.IsKinematic = false;
            body.Constraints = RigidbodyConstraints.None;
        }
        if (collider) collider!.IsTrigger = false;
    }

    public void SetAsPortable()
    {
        Tween.Kill(this);
        Tween.Kill(Transform);
        Transform.KillTweens();
        var body = rigidbody;
        if (body)
        {
            body!.UseGravity = false;
            body.IsKinematic = true;
            body.Velocity = default;
            body.AngularVelocity = default;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        if (collider) collider!.IsTrigger = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!pickable || !IsActiveAndEnabled) return;
        var consumer = other.GetComponentInParent<GameCurrencyConsumer>();
        if (!consumer || consumer == spawnedBy || !consumer!.canPickUp) return;
        OnPickUp();
        hub.Get<QCSgnl.GameCurrencySignals.Pick>().Dispatch(this, consumer);
    }

    protected virtual void OnPickUp() { }
}
