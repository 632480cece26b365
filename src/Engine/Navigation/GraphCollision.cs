using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// How a grid scan probes the world. The height check casts a ray down onto <see cref="HeightMask"/> from
/// <see cref="FromHeight"/> above the graph's plane and stands the node on the hit (no hit: the node stays on the
/// plane, or becomes unwalkable with <see cref="UnwalkableWhenNoGround"/>). The collision check marks a node
/// unwalkable when a non-trigger collider on <see cref="Mask"/> overlaps a box <see cref="Diameter"/> node sizes
/// wide and <see cref="Height"/> tall, starting <see cref="CollisionOffset"/> above the node (so the ground under
/// it does not count).
/// </summary>
public sealed class GraphCollision
{
    public bool CollisionCheck { get; set; } = true;

    public int Mask { get; set; } = Physics.Physics.DefaultRaycastLayers;

    /// <summary>Width of the probe, in node sizes.</summary>
    public float Diameter { get; set; } = 1f;

    public float Height { get; set; } = 2f;

    public float CollisionOffset { get; set; } = 0.05f;

    public bool HeightCheck { get; set; } = true;

    public int HeightMask { get; set; } = Physics.Physics.DefaultRaycastLayers;

    public float FromHeight { get; set; } = 100f;

    public bool UnwalkableWhenNoGround { get; set; }

    public GraphCollision Clone() => (GraphCollision)MemberwiseClone();
}
