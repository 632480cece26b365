/*
 * Copies a tree in two passes that share one map from source objects to their copies. CloneTree
 * first creates the objects and components, then CopyFields fills the components, so a field can
 * refer to an object anywhere in the tree. CopyValue picks the treatment by kind of value and
 * comes back to CopyFields for nested structs and classes, while PlanFor caches which fields take
 * part. Placement follows, and Hierarchy.Refresh comes last because it runs life-cycle code.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Deep copies of object trees. Every component is re-created and its fields copied: references to objects
/// inside the copied tree are remapped to their copies, references outside it are kept; arrays, lists and
/// [Serializable] plain classes are copied, and [Serializable] structs get the same treatment for their fields;
/// [NonSerialized] fields and delegates keep the copy's own constructor values; an <see cref="ICloneFresh"/> value is
/// replaced by its answer. The copy's Awake/OnEnable run after the whole tree is built and placed.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> Plans = new();

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original._destroyed) throw new ArgumentException("The object to instantiate is destroyed.", nameof(original));
        // A component stands for its whole object: the full tree is cloned, and the map then gives
        // the copy of that component to return.
        var source = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Can't instantiate a {original.GetType().Name}.", nameof(original)),
        };
        if (parent is not null && parent.GameObject._destroyed) parent = null;

        // Keys compare by identity, so two distinct values that are Equals still get separate
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(source, map);
        clone.Name = source.Name + "(Clone)";
        // Collected up front because CopyFields adds to the map, and adding to a dictionary while
        // enumerating it throws. Transforms are left out, as CloneTree has set their pose.
        var pairs = new List<(Component From, Component To)>();
        foreach (var (from, to) in map)
            if (from is Component src && src is not Transform) pairs.Add((src, (Component)to));
        foreach (var (from, to) in pairs) CopyFields(from, to, map);

        var t = clone.Transform;
        var srcT = source.Transform;
        Vector3 worldPos = srcT.Position;
        Quaternion worldRot = srcT.Rotation;
        var scene = parent is not null ? parent.GameObject._scene : SceneManager.SceneForNewObjects;
        if (parent is null)
        {
            // Without a parent, local and world pose are the same, so the source's world pose goes
            // in: a source at local (1,0,0) under an unrotated, unscaled parent at (5,0,0) gives a
            // root at (6,0,0).
            t._localPosition = worldPos;
            t._localRotation = worldRot;
            t._localScale = srcT.LossyScale;
            scene?.AddRoot(clone);
        }
        else
        {
            t._parent = parent;
            parent._children.Add(t);
            // When false, the local pose copied from the source stays and now counts from the new
            // parent.
            if (instantiateInWorldSpace) t.SetWorldPoseKeepingScale(worldPos, worldRot, srcT.LossyScale);
        }
        clone.SetSceneRecursive(scene);
        if (position is { } p) t.Position = p;
        if (rotation is { } r) t.Rotation = r;
        // The pose fields were written directly; assigning the same value through the property
        // makes its setter run.
        t.LocalPosition = t._localPosition;
        Hierarchy.Refresh(clone);

        return original is GameObject ? (T)(object)clone : (T)map[original];
    }

    private static GameObject CloneTree(GameObject src, Dictionary<object, object> map)
    {
        var go = GameObject.CreateInScene(src.Name, null);
        // Refresh notifies only objects whose live flag changes, so a copy must start as not live
        // to be woken.
        go._live = false;
        go.Layer = src.Layer;
        go.Tag = src.Tag;
        go._activeSelf = src._activeSelf;
        map[src] = go;
        var st = src.Transform;
        var dt = go.Transform;
        dt._localPosition = st._localPosition;
        dt._localRotation = st._localRotation;
        dt._localScale = st._localScale;
        // The new object already has its transform, so that one is mapped and the loop below skips
        // the source's.
        map[st] = dt;
        foreach (var c in src._components)
        {
            if (c is Transform || c._destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            go.AddComponentInstance(copy);
            map[c] = copy;
        }
        foreach (var child in st._children)
        {
            if (child.GameObject._destroyed) continue;
            var cc = CloneTree(child.GameObject, map);
            cc.Transform._parent = dt;
            dt._children.Add(cc.Transform);
        }
        return go;
    }

    private static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var f in PlanFor(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            // An object outside the map is kept as it is; that includes a destroyed component or
            // child of the source, which CloneTree skipped.
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string: return value;
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            // A boxed copy is already independent; only its reference fields need remapping.
            if (HoldsReferences(type)) CopyFields(value, value, map);
            return value;
        }
        // Two fields that held one list get one copy. The branches below that recurse record their
        // copy before filling it, so a cycle ends here.
        if (map.TryGetValue(value, out var already)) return already;
        if (value is ICloneFresh owned)
        {
            var fresh = owned.CloneFresh();
            if (fresh is null || !type.IsInstanceOfType(fresh))
                throw new InvalidOperationException($"{type.Name}.CloneFresh gave {fresh?.GetType().Name ?? "null"}; return a new {type.Name}, or the value itself to share it.");
            map[value] = fresh;
            return fresh;
        }
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        // Matches List<> exactly. A class derived from it, or another generic collection, falls
        // through and is shared unless it implements ICloneFresh.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && !type.IsGenericType)
        {
            // Run a parameterless constructor when there is one, so [NonSerialized] fields get their initial values.
            bool hasDefault = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
            if (!hasDefault && type.Assembly == typeof(object).Assembly) return value;
            // With no parameterless constructor no constructor runs, so fields outside the plan
            // stay zero or null.
            var copy = hasDefault ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    /// <summary>True for a [Serializable] struct with a field that may need a deep copy or a remap.</summary>
    private static bool HoldsReferences(Type type) => StructPlans.GetValue(type, static t =>
    {
        // The primitive test also ends the recursion, since int is itself a struct with an int
        // field. A struct without the attribute is copied whole, its references still shared.
        if (t.IsPrimitive || t.IsEnum || !t.IsDefined(typeof(SerializableAttribute), false)) return False;
        foreach (var f in PlanFor(t))
            if (!f.FieldType.IsValueType || HoldsReferences(f.FieldType)) return True;
        return False;
    }) == True;

    private static readonly object True = new(), False = new();
    private static readonly ConditionalWeakTable<Type, object> StructPlans = new();

    private static FieldInfo[] PlanFor(Type type) => Plans.GetValue(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base classes because GetFields leaves out inherited private fields;
        // DeclaredOnly keeps the others from appearing twice. Stopping at Component leaves its own
        // state uncopied.
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
