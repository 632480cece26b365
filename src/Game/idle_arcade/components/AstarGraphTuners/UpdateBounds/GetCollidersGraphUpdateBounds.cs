using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;

/// <summary>
/// One box per collider of <see cref="_colliderOwner"/> (or, with <see cref="_fromChildren"/>, of everything under
/// it, inactive ones included), gathered once and measured on first read. A collider that is inactive in the
/// hierarchy is measured, when <see cref="_getBoundsFromInactive"/> is set, by briefly lifting its object out of
/// its parent and activating it; it goes back under the same parent with its own active flag.
/// </summary>
public class GetCollidersGraphUpdateBounds : GraphUpdateBounds
{
    public GameObject? _colliderOwner;
    public bool _fromChildren;
    public bool _getBoundsFromInactive = true;

    private List<Collider>? _colliders;
    private List<Bounds>? _bounds;

    public bool IsFromChildren() => _fromChildren;

    public override IReadOnlyList<Bounds> bounds
    {
        get
        {
            if (_bounds is null) ForceCache();
            return _bounds!;
        }
    }

    public void ForceCache()
    {
        _colliders ??= Gather();
        _bounds ??= [];
        _bounds.Clear();
        foreach (var collider in _colliders) _bounds.Add(Measure(collider));
    }

    private List<Collider> Gather()
    {
        var found = new List<Collider>();
        var owner = _colliderOwner ? _colliderOwner! : GameObject;
        if (_fromChildren) owner.GetComponentsInChildren(true, found);
        else owner.GetComponents(found);
        return found;
    }

    private Bounds Measure(Collider collider)
    {
        var go = collider.GameObject;
        if (go.ActiveInHierarchy || !_getBoundsFromInactive) return collider.Bounds;
        var parent = go.Transform.Parent;
        var wasActive = go.ActiveSelf;
        go.Transform.SetParent(null, true);
        go.SetActive(true);
        Physics.SyncTransforms();
        var box = collider.Bounds;
        go.Transform.SetParent(parent, true);
        go.SetActive(wasActive);
        return box;
    }
}
