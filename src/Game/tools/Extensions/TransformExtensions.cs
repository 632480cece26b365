using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Tools.Extensions;

/// <summary>
/// Resetting, listing, destroying and moving children; combined renderer boxes; pivot moves; facing a camera's
/// direction; scaling about a pivot; finding children by name. The bounds operations move the measured
/// transforms for the duration of the call only and always put them back.
/// <para>
/// <see cref="ScaleAround"/> with a current scale of zero on an axis keeps the position on that axis: there is
/// no ratio to scale the offset by.
/// </para>
/// </summary>
public static class TransformExtensions
{
    /// <summary>The direct children in index order, as a new list.</summary>
    public static List<Transform> GetAllChildren(this Transform transform)
    {
        var children = new List<Transform>(transform.ChildCount);
        for (int i = 0; i < transform.ChildCount; i++)
            children.Add(transform.GetChild(i));
        return children;
    }

    public static void Reset(this Transform transform)
    {
        transform.ResetPosition();
        transform.ResetRotation();
        transform.ResetScale();
    }

    public static void ResetPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ResetRotation(this Transform transform) => transform.LocalEulerAngles = Vector3.Zero;

    public static void ResetScale(this Transform transform) => transform.LocalScale = Vector3.One;

    /// <summary>Destroys the children from the last down to index <paramref name="startFrom"/>; lower indices stay.</summary>
    public static void DestroyAllChildren(this Transform transform, int startFrom = 0)
    {
        for (int i = transform.ChildCount - 1; i >= startFrom; i--)
            transform.GetChild(i).GameObject.DestroyGameObject();
    }

    /// <summary>Destroys every child, last first, except the objects given.</summary>
    public static void DestroyAllChildren(this Transform transform, params GameObject[] except)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject;
            if (!Contains(except, child))
                child.DestroyGameObject();
        }
    }

    public static void DestroyAllChildren(this Transform transform, GameObject except)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject;
            if (child != except)
                child.DestroyGameObject();
        }
    }

    /// <summary>Destroys, last first, the children whose own object carries a T that is not one of <paramref name="except"/>; children without a T stay.</summary>
    public static void DestroyAllChildren<T>(this Transform transform, params T[] except) where T : Component
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            var marker = child.GetComponent<T>();
            if (marker != null && !Contains(except, marker))
                child.GameObject.DestroyGameObject();
        }
    }

    /// <summary>
    /// Re-parents the children under <paramref name="newParent"/>, last first, keeping their world placement.
    /// Each lands last, so they end up after the new parent's own children in reverse order.
    /// </summary>
    public static void MoveAllChildren(this Transform transform, Transform newParent)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            transform.GetChild(i).SetParent(newParent);
    }

    /// <inheritdoc cref="CalculateBounds(Transform, bool, Renderer[])"/>
    public static Bounds CalculateBounds(this Transform transform, params Renderer[] except) =>
        transform.CalculateBounds(false, except);

    /// <summary>
    /// The box around the renderers of active objects in the subtree, measured with the transform at the world
    /// origin and unrotated (its scale applies): centre relative to the transform's position, in its own axes.
    /// The empty box when no renderer counts. The first renderer that is not excepted starts the box whatever
    /// its kind.
    /// </summary>
    public static Bounds CalculateBounds(this Transform transform, bool ignoreParticleSystems, params Renderer[] except)
    {
        var renderers = transform.GameObject.GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0)
            return default;

        var position = transform.Position;
        var rotation = transform.Rotation;
        transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        try
        {
            var first = FirstNotExcepted(renderers, except);
            if (first == null)
                return default;

            var box = first!.Bounds;
            for (int i = 1; i < renderers.Length; i++)
            {
                var renderer = renderers[i];
                if ((ignoreParticleSystems && IsParticleSystemRenderer(renderer)) || Contains(except, renderer))
                    continue;
                box.Encapsulate(renderer.Bounds);
            }
            return box;
        }
        finally
        {
            transform.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>
    /// Like <see cref="CalculateBounds(Transform, bool, Renderer[])"/> with every renderer counted, but the box
    /// starts as the transform's world position, which it therefore always encloses.
    /// </summary>
    public static Bounds CalculateBoundsWithTransforms(this Transform transform)
    {
        var position = transform.Position;
        var rotation = transform.Rotation;
        var box = new Bounds(position, Vector3.Zero);
        transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        try
        {
            foreach (var renderer in transform.GameObject.GetComponentsInChildren<Renderer>())
                box.Encapsulate(renderer.Bounds);
            return box;
        }
        finally
        {
            transform.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>
    /// Starting from the empty box at the origin (always enclosed), for each transform in order: grows the box by
    /// its renderers measured unrotated in place, then shifts the box's centre by minus the transform's position.
    /// </summary>
    public static Bounds CalculateBounds(this IEnumerable<Transform> transforms)
    {
        var box = default(Bounds);
        foreach (var transform in transforms)
        {
            var rotation = transform.Rotation;
            transform.Rotation = Quaternion.Identity;
            try
            {
                foreach (var renderer in transform.GameObject.GetComponentsInChildren<Renderer>())
                    box.Encapsulate(renderer.Bounds);
                box.Center -= transform.Position;
            }
            finally
            {
                transform.Rotation = rotation;
            }
        }
        return box;
    }

    /// <summary>Moves the transform to <paramref name="position"/> while its direct children keep their world positions.</summary>
    public static void PivotTo(this Transform transform, Vector3 position)
    {
        var offset = transform.Position - position;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            child.Position += offset;
        }
        transform.Position = position;
    }

    /// <summary>Puts the pivot at the centre of the renderers' box, children staying in place.</summary>
    public static void MovePivotToBoundsCenter(this Transform transform)
    {
        var box = transform.CalculateBounds(false);
        transform.PivotTo(box.Center + transform.Position);
    }

    /// <summary>Turns the transform to face the way the camera faces (not towards the camera), sharing its up.</summary>
    public static void BillboardView(this Transform transform, Camera _camera)
    {
        var view = _camera.Transform;
        transform.LookAt(transform.Position + view.Forward, view.Up);
    }

    /// <summary>Multiplies the scale by <paramref name="scaleFactor"/> about <paramref name="pivot"/>, given in the parent's space.</summary>
    public static void ScaleAroundRelative(this Transform target, Vector3 pivot, Vector3 scaleFactor)
    {
        target.LocalPosition = pivot + scaleFactor * (target.LocalPosition - pivot);
        target.LocalScale = scaleFactor * target.LocalScale;
    }

    /// <summary>Sets the scale to <paramref name="newScale"/> about <paramref name="pivot"/>, given in the parent's space.</summary>
    public static void ScaleAround(this Transform target, Vector3 pivot, Vector3 newScale)
    {
        var current = target.LocalScale;
        var ratio = new Vector3(Ratio(newScale.X, current.X), Ratio(newScale.Y, current.Y), Ratio(newScale.Z, current.Z));
        target.LocalPosition = pivot + (target.LocalPosition - pivot) * ratio;
        target.LocalScale = newScale;
    }

    /// <summary>
    /// Direct children named exactly <paramref name="name"/> (ordinal), or containing it when <paramref name="contains"/>.
    /// Lazy: each walk starts again at the first child and re-reads the child count at every step.
    /// </summary>
    public static IEnumerable<Transform> FindAll(this Transform transform, string name, bool contains = false)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            var childName = child.Name;
            if (contains ? childName.Contains(name, StringComparison.Ordinal) : string.Equals(childName, name, StringComparison.Ordinal))
                yield return child;
        }
    }

    // No particle renderer exists in the engine yet; once it does, this is the one place that tells it apart.
    private static bool IsParticleSystemRenderer(Renderer renderer) => renderer is ParticleSystemRenderer;

    private static float Ratio(float next, float current) => current == 0f ? 1f : next / current;

    private static Renderer? FirstNotExcepted(Renderer[] renderers, Renderer[] except)
    {
        foreach (var renderer in renderers)
        {
            if (!Contains(except, renderer))
                return renderer;
        }
        return null;
    }

    private static bool Contains<T>(T[] items, T item) where T : EngineObject
    {
        foreach (var candidate in items)
        {
            if (candidate == item)
                return true;
        }
        return false;
    }
}
