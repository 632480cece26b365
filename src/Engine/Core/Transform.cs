/*
 * Stores each object's pose relative to its parent and computes the world pose only when it is
 * read. Local setters write the local fields and call MarkDirty, which flags the subtree; reads of
 * world position, rotation or matrix pass through EnsureWorld, which brings the parent up to date
 * first and then refills the cache. World setters convert their value into the parent's space and
 * store the result as local. SetParent keeps the links, the scene's root list and the pose in
 * step: a transform is listed in its parent's _children or, without a parent, among its scene's
 * roots.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale in a parent hierarchy. World values are cached and invalidated for the
/// whole subtree on every write, so a world pose read right after a write to any ancestor is current.
/// Left-handed, Y up, +Z forward; Euler angles in degrees applied Z, then X, then Y.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// The local pose is the source of truth; the world fields below derive from it. Writing these
    /// fields directly skips MarkDirty and can leave cached world values stale here and in the
    /// children.
    /// </summary>
    internal Vector3 _localPosition;
    internal Quaternion _localRotation = Quaternion.Identity;
    internal Vector3 _localScale = Vector3.One;
    [NonSerialized] internal Transform? _parent;
    [NonSerialized] internal readonly List<Transform> _children = new();
    /// <summary>
    /// Invariant: while this is true, every descendant is dirty too, because computing a child
    /// cleans its parent first. MarkDirty relies on that to stop early.
    /// </summary>
    [NonSerialized] private bool _dirty = true;
    [NonSerialized] private Matrix4x4 _localToWorld;
    [NonSerialized] private Quaternion _worldRotation;
    /// <summary>
    /// Counts recomputations, not writes: three writes followed by one read add 1, and rewriting an
    /// equal value still counts.
    /// </summary>
    [NonSerialized] private int _version;

    internal Transform() { }

    /// <summary>Grows on every change of this transform's world pose (own or an ancestor's).</summary>
    public int Version { get { EnsureWorld(); return _version; } }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Direct children in order, active or not.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>
    /// Lets foreach walk the direct children without boxing the enumerator. Reparenting or
    /// reordering a child inside such a loop changes the list and makes the next step throw.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    // ---- local pose ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised so the matrix built from it carries no stray scale. The value must not have
        // zero length: default(Quaternion) would turn into NaN here.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    // ---- world pose ----

    public Vector3 Position
    {
        get { EnsureWorld(); return _localToWorld.Translation; }
        set
        {
            // The parent's inverse matrix undoes its position, rotation and scale: under an
            // unrotated parent at x = 10 with scale 2, world x = 14 is stored as local x = 2.
            _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // World rotation is parent * local, so local is inverse(parent) * world.
            _localRotation = _parent is null ? q : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The world scale, approximated as the product of the local scales along the chain.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quat.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        // Built from the world Y axis rather than from the current rotation, so the earlier
        // heading is not kept.
        set => Rotation = Quat.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Quat.FromToRotation(Vector3.UnitX, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { EnsureWorld(); return _localToWorld; }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix that can't be inverted, such as one with a zero scale
    /// on an axis, gives identity, and the inverse conversions then return their input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Resets the local pose to zero position, identity rotation and unit scale.</summary>
    public void ResetLocal()
    {
        _localPosition = Vector3.Zero;
        _localRotation = Quaternion.Identity;
        _localScale = Vector3.One;
        MarkDirty();
    }

    // ---- conversions ----

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector with rotation and scale, without position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    // ---- motion ----

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // The self case rotates the offset but does not scale it, so a translation of length 1
        // moves 1 world unit whatever the scale.
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quat.Euler(eulers);
        // Multiplying on the right turns about the transform's own axes; multiplying on the left,
        // as below, turns about the world axes.
        if (relativeTo == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Quat.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quat.AngleAxis(degrees, axis);
        // Swings the offset from the pivot: with the pivot at x = 1, the position at x = 2 and 180
        // degrees about Y, the offset 1 becomes -1 and the position x = 0.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.Position, worldUp);

    // ---- hierarchy ----

    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null) return false;
        // The walk starts at this transform, so it counts as a child of itself. SetParent depends
        // on that to refuse a transform as its own parent.
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each part is matched against direct children only, so a bare name does not reach
        // grandchildren. The first match in sibling order is taken without backtracking: if the
        // first "A" has no "B", "A/B" gives null even when a second "A" has one.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Moves under <paramref name="parent"/> as its last child (none: to the root of the current scene).
    /// With <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local pose.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (GuardDestroyed(nameof(SetParent))) return;
        if (ReferenceEquals(parent, _parent)) return;
        // A cycle would make the upward walks in Root and IsChildOf run forever.
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"[Engine] Can't parent '{Name}' under its own descendant '{parent.Name}'.");
            return;
        }
        var go = GameObject;
        Vector3 wp = default, ls = default;
        Quaternion wr = default;
        // The world pose must be read before the links change, since afterwards it would be worked
        // out against the new parent.
        if (worldPositionStays)
        {
            wp = Position;
            wr = Rotation;
            ls = LossyScale;
        }
        var oldScene = go._scene;
        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(go);
        _parent = parent;
        // Without a parent the object stays in the scene it was in; otherwise it joins the
        // parent's scene.
        var newScene = parent is null ? oldScene : parent.GameObject._scene;
        if (parent is not null) parent._children.Add(this);
        else newScene?.AddRoot(go);
        if (!ReferenceEquals(newScene, oldScene)) go.SetSceneRecursive(newScene);
        if (worldPositionStays)
        {
            SetWorldPoseKeepingScale(wp, wr, ls);
        }
        // Needed when the local pose is kept: the local fields are unchanged, but the new parent
        // gives another world pose.
        MarkDirty();
        Hierarchy.Refresh(go);
        var components = go._components;
        // Count is read again on each pass, so a handler may add components during the loop.
        for (int i = 0; i < components.Count; i++)
            if (!components[i]._destroyed) components[i].HandleParentChanged();
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return GameObject._scene?.IndexOfRoot(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list is null)
        {
            GameObject._scene?.SetRootIndex(GameObject, index);
            return;
        }
        // Removing first makes the clamp work on the shortened list: with 4 children, int.MaxValue
        // becomes 3, the last place, and a negative index becomes 0.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Detaches every child to the root of the scene, keeping world poses.</summary>
    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this list.
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    /// <summary>
    /// Expects a transform without a parent, as only the scene's root list is cleaned up. Unlike
    /// SetParent, it keeps the local pose, checks for no cycle, leaves the scene reference alone
    /// and calls no HandleParentChanged.
    /// </summary>
    internal void AttachInitial(Transform parent)
    {
        var go = GameObject;
        go._scene?.RemoveRoot(go);
        _parent = parent;
        parent._children.Add(this);
        MarkDirty();
        Hierarchy.Refresh(go);
    }

    /// <summary>
    /// Only the list that holds this transform lets go of it; _parent and the children keep their
    /// links.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else GameObject._scene?.RemoveRoot(GameObject);
    }

    /// <summary>
    /// Reads the current _parent, so SetParent calls it after the new link is set.
    /// </summary>
    internal void SetWorldPoseKeepingScale(Vector3 position, Quaternion rotation, Vector3 lossyScale)
    {
        if (_parent is null)
        {
            _localPosition = position;
            _localRotation = rotation;
            _localScale = lossyScale;
        }
        else
        {
            _localPosition = _parent.InverseTransformPoint(position);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * rotation);
            var ps = _parent.LossyScale;
            // Undoes the product in LossyScale per axis: world scale 6 under a parent scale of 2
            // gives local 3. Under a parent scale of 0, SafeDiv keeps 6 instead of producing
            // infinity.
            _localScale = new Vector3(SafeDiv(lossyScale.X, ps.X), SafeDiv(lossyScale.Y, ps.Y), SafeDiv(lossyScale.Z, ps.Z));
        }
        MarkDirty();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!_dirty) return;
        // Vectors are rows here, so the leftmost factor applies first: scale, then rotation, then
        // translation, and the parent's matrix last.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Combined from quaternions rather than extracted from the matrix, which may hold
            // scale and shear. Normalising stops rounding errors from building up along deep
            // chains.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _version++;
        _dirty = false;
    }
}
