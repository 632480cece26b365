/*
 * Turns trigger and collision callbacks into text entries in one static list, so a test can check
 * which messages came, how often and in what order across several objects. A test attaches a
 * recorder through Record, steps the physics, then reads Log or calls Count. Entries carry only
 * the id and the other collider's name, so both should be distinct within a test.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact message its object gets into one shared log, as "id.Kind(other)".</summary>
internal sealed class ContactRecorder : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>Shared by all recorders; tests clear it in their constructor.</summary>
    public static readonly List<string> Log = new();

    public string Id = "";
    public Collision? LastCollision;

    public static ContactRecorder Record(Component component, string id)
    {
        var r = component.GameObject.AddComponent<ContactRecorder>();
        r.Id = id;
        return r;
    }

    public static int Count(string entry) => Log.Count(e => e == entry);

    public void OnTriggerEnter(Collider other) => Log.Add($"{Id}.TriggerEnter({other.Name})");
    public void OnTriggerStay(Collider other) => Log.Add($"{Id}.TriggerStay({other.Name})");
    public void OnTriggerExit(Collider other) => Log.Add($"{Id}.TriggerExit({other.Name})");
    public void OnCollisionEnter(Collision c) { LastCollision = c; Log.Add($"{Id}.CollisionEnter({c.Collider.Name})"); }
    public void OnCollisionStay(Collision c) { LastCollision = c; Log.Add($"{Id}.CollisionStay({c.Collider.Name})"); }
    /// <summary>
    /// Leaves LastCollision alone, so after an exit it still holds the last enter or stay.
    /// </summary>
    public void OnCollisionExit(Collision c) => Log.Add($"{Id}.CollisionExit({c.Collider.Name})");
}
