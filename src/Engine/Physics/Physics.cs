/*
 * Static front to the running host's physics world; it keeps no state of its own. Each call looks
 * up the current world and passes on a setting or runs a query on its PhysicsQueries, which first
 * syncs moved transforms if needed. Overloads taking a Ray unpack it and call the vector forms.
 * Casts and overlaps come back in lists that PhysicsQueries reuses from call to call, so every
 * method here takes the first hit, spreads the list into a new array or copies it into the
 * caller's buffer before returning. Because of those shared lists, queries must not run at the
 * same time on several threads.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// Queries and settings of the running host's physics world. Every query takes a layer mask and a trigger rule
/// (<see cref="QueryTriggerInteraction.UseGlobal"/> follows <see cref="QueriesHitTriggers"/>). A max distance of
/// <see cref="float.PositiveInfinity"/> is allowed. Multi-hit results hold one hit per collider, nearest first, ties
/// in collider creation order; non-allocating forms fill the buffer in that order, drop what does not fit and
/// return the count, so a buffer of one holds the nearest hit. Overlaps list colliders in creation order.
/// Queries see transforms as they were at the last physics step or at the first query of the frame, whichever is
/// later; <see cref="SyncTransforms"/> pushes later moves at once.
/// </summary>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);
    /// <summary>
    /// -1 has all 32 bits set, so the mask test passes for every layer. Overlaps default to this
    /// mask while casts default to DefaultRaycastLayers, so an overlap also finds colliders on
    /// layer 2 that a default ray passes through.
    /// </summary>
    public const int AllLayers = -1;
    /// <summary>
    /// With layer 2 this is 1 &lt;&lt; 2 = 4, and DefaultRaycastLayers is its complement, -5.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;

    /// <summary>
    /// Looked up on each call and not cached, because a host's world disposes its engine world when
    /// it is detached and a kept reference would outlive it.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>
    /// Read from and written straight to the engine world, which starts at (0, -9.81, 0).
    /// </summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Starts true. It is read when a query begins, and only for UseGlobal; Ignore and Collide
    /// override it.
    /// </summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Starts false. Only the ray callbacks read it, so sphere casts and overlaps do not change
    /// with it.
    /// </summary>
    public static bool QueriesHitBackfaces
    {
        get => World.QueriesHitBackfaces;
        set => World.QueriesHitBackfaces = value;
    }

    /// <summary>
    /// Rays, sphere casts and tree overlaps filter by their own layer mask and do not consult this
    /// matrix.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Matrix.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.Matrix.IsIgnored(layer1, layer2);

    /// <summary>
    /// Also records the current frame and step, so the next query in the same frame does not sync
    /// again. Query, move, query therefore gives the old pose the second time unless this is called
    /// after the move.
    /// </summary>
    public static void SyncTransforms() => World.SyncTransforms();

    // ---- rays ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The direction is normalised first, so distances are in world units whatever its length:
    /// direction (0, 0, 5) with maxDistance 10 reaches 10 units, not 50. A direction of almost no
    /// length, or a negative or NaN maxDistance, gives no hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var hits = World.Queries.Ray(origin, direction, maxDistance, layerMask, queryTriggerInteraction, nearestOnly: true);
        // On a miss hitInfo is default, so callers must go by the returned bool.
        hitInfo = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The spread makes a new array that later queries cannot change; with no hits it is empty, not
    /// null.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        [.. World.Queries.Ray(origin, direction, maxDistance, layerMask, queryTriggerInteraction, nearestOnly: false)];

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastNonAlloc(ray.Origin, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        // nearestOnly must stay false, since true would trim the list to one hit. No cap is
        // passed, because the nearest hits are known only once all are collected and sorted.
        return Copy(World.Queries.Ray(origin, direction, maxDistance, layerMask, queryTriggerInteraction, nearestOnly: false), results);
    }

    // ---- sphere casts ----

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // A radius that is not above zero gives no hit; it does not turn into a ray.
        var hits = World.Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, nearestOnly: true);
        hitInfo = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        [.. World.Queries.SphereCast(ray.Origin, radius, ray.Direction, maxDistance, layerMask, queryTriggerInteraction, nearestOnly: false)];

    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCastNonAlloc(ray.Origin, radius, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Copy(World.Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, nearestOnly: false), results);
    }

    // ---- overlaps ----

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        [.. World.Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction)];

    /// <summary>
    /// A radius of zero is tested as a tiny sphere of 1e-6, while a negative or NaN radius finds
    /// nothing.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        // The buffer length is the cap, so exact tests stop once it is full. A count equal to the
        // length can mean more colliders overlap, and those kept are the earliest created, not the
        // nearest.
        return Copy(World.Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, results.Length), results);
    }

    /// <summary>
    /// <see cref="OverlapSphereNonAlloc"/> for many small spheres a frame on one mask (a crowd's neighbour search):
    /// the same colliders in the same order, found through a grid over the mask's colliders that is built once per
    /// change of the world instead of through the world's tree (see <see cref="OverlapGrid"/>).
    /// </summary>
    public static int OverlapSphereGridNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        // The world keeps one grid per distinct mask and searches them in a list, so callers
        // should share a few masks instead of varying them per call.
        return Copy(World.Queries.OverlapSphereGrid(position, radius, layerMask, queryTriggerInteraction, results.Length), results);
    }

    /// <summary>
    /// Negative half extents are made positive. A default orientation is replaced by identity
    /// before the query, and any other is normalised, so it need not have unit length.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        [.. World.Queries.OverlapBox(center, halfExtents, Orientation(orientation), layerMask, queryTriggerInteraction)];

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation = default,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Copy(World.Queries.OverlapBox(center, halfExtents, Orientation(orientation), layerMask, queryTriggerInteraction, results.Length), results);
    }

    /// <summary>A default (all-zero) quaternion means no turn.</summary>
    private static Quaternion Orientation(Quaternion q) => q == default ? Quaternion.Identity : Quaternion.Normalize(q);

    /// <summary>
    /// Slots past the returned count keep their old contents: 2 found with a buffer of 8 returns 2
    /// and leaves slots 2 to 7 as they were, so callers must read only the first n. With 5 found
    /// and a buffer of 3, the last 2 are dropped; an empty buffer returns 0.
    /// </summary>
    private static int Copy<T>(IReadOnlyList<T> found, T[] results)
    {
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }
}
