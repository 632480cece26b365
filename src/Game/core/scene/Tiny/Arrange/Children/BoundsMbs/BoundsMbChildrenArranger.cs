using System.Numerics;
using Engine.Mathematics;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Tiny.Arrange.Children.BoundsMbs;

/// <summary>
/// Lays items out by the boxes they carry. The arranged children are the objects with a <see cref="BoundsMB"/>
/// on the container and at any depth below it (inactive ones with <see cref="ChildrenArranger.includeInactive"/>),
/// in hierarchy order, the container itself first when it carries one.
/// </summary>
public abstract class BoundsMbChildrenArranger : ChildrenArranger
{
    public Vector3 _start;
    public Vector3 _gap;
    [NonSerialized] protected List<BoundsMB>? _boundsMb;
    [NonSerialized] protected List<Bounds>? _bounds;

    public Vector3 start
    {
        get => _start;
        set => _start = value;
    }

    public Vector3 gap
    {
        get => _gap;
        set => _gap = value;
    }

    protected List<Bounds> bounds => _bounds ??= new List<Bounds>();

    protected override void PrepareInternal()
    {
        bounds.Clear();
        var found = _boundsMb ??= new List<BoundsMB>();
        found.Clear();
        container.GameObject.GetComponentsInChildren(_includeInactive, found);
        foreach (var box in found)
        {
            children.Add(box.Transform);
            bounds.Add(box.ToBounds());
        }
    }
}
