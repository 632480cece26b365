using Engine.Core;
using Engine.Physics;
using QueltSignals;

namespace QueltCore.Tools.Physics;

/// <summary>
/// Forwards one kind of physics callback of an object as a signal: each adding operation puts a new listener
/// component on the object and returns that listener's own signal (not on any hub).
/// </summary>
public static class ContactSignals
{
    /// <summary>A contact as a listener reports it; <c>collision</c> is none for trigger contacts.</summary>
    public record struct Contact(Collider? self, Collider? other, Collision? collision);

    public class ContactSignal : ASignal<Contact>;

    public abstract class ContactListenerBase : Behaviour
    {
        private bool _selfTaken;
        protected Contact _contact;

        public ContactSignal signal { get; } = new();

        protected override void Awake() => TakeSelf();

        /// <summary>Drops every subscription, then destroys this listener.</summary>
        public void Destroy()
        {
            signal.OffAll();
            EngineObject.Destroy(this);
        }

        protected void Dispatch(Collider other, Collision? collision)
        {
            TakeSelf();
            _contact.other = other;
            _contact.collision = collision;
            signal.Dispatch(_contact);
        }

        // The collider is read once, when the listener first wakes; one added later is not seen.
        private void TakeSelf()
        {
            if (_selfTaken) return;
            _selfTaken = true;
            _contact = new Contact(GetComponent<Collider>(), null, null);
        }
    }

    public sealed class CollisionEnter : ContactListenerBase, ICollisionEnterHandler
    {
        public void OnCollisionEnter(Collision collision) => Dispatch(collision.Collider, collision);
    }

    public sealed class CollisionStay : ContactListenerBase, ICollisionStayHandler
    {
        public void OnCollisionStay(Collision collision) => Dispatch(collision.Collider, collision);
    }

    public sealed class CollisionExit : ContactListenerBase, ICollisionExitHandler
    {
        public void OnCollisionExit(Collision collision) => Dispatch(collision.Collider, collision);
    }

    public sealed class TriggerEnter : ContactListenerBase, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => Dispatch(other, null);
    }

    public sealed class TriggerStay : ContactListenerBase, ITriggerStayHandler
    {
        public void OnTriggerStay(Collider other) => Dispatch(other, null);
    }

    public sealed class TriggerExit : ContactListenerBase, ITriggerExitHandler
    {
        public void OnTriggerExit(Collider other) => Dispatch(other, null);
    }

    public static ContactSignal AddCollisionEnterSignal(GameObject gameObject) => gameObject.AddComponent<CollisionEnter>().signal;
    public static ContactSignal AddCollisionStaySignal(GameObject gameObject) => gameObject.AddComponent<CollisionStay>().signal;
    public static ContactSignal AddCollisionExitSignal(GameObject gameObject) => gameObject.AddComponent<CollisionExit>().signal;
    public static ContactSignal AddTriggerEnterSignal(GameObject gameObject) => gameObject.AddComponent<TriggerEnter>().signal;
    public static ContactSignal AddTriggerStaySignal(GameObject gameObject) => gameObject.AddComponent<TriggerStay>().signal;
    public static ContactSignal AddTriggerExitSignal(GameObject gameObject) => gameObject.AddComponent<TriggerExit>().signal;
}
