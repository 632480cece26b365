using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Components.ShootBoxes;

/// <summary>
/// A small studio that makes a still picture of a 3D object for the UI: validation holds the object at the box,
/// turns it to face <see cref="_objectDirection"/>, measures it, frames it with the studio camera, renders one
/// frame into the camera's render texture and copies that into <see cref="image"/>, shown by
/// <see cref="rawImage"/>. The picture texture is made on the first capture and reused, even if the render
/// texture's size changes later (the copy is clipped to it).
/// <para>
/// Every measure is a world-space box: a bounds component's box is carried from the object's space into the
/// world, and several colliders are joined starting from the first of them. A source that finds nothing keeps
/// the previous box. Without a camera or render texture nothing is captured.
/// </para>
/// </summary>
public class ShootBox : CoreBehaviourWithValidate
{
    public Camera? _camera;
    public float _marginPercentage = 1f;
    public GameObject? _object;
    public BoundsSource _boundsSource = BoundsSource.Transform;
    public Vector3 _objectDirection = new(0f, 0f, -1f);
    public Bounds _bounds;
    public RawImage? rawImage;
    public Texture2D? image;
    [NonSerialized] private readonly List<Collider> _colliders = new();

    public void SetObject(GameObject value, BoundsSource boundsSource)
    {
        _object = value;
        _boundsSource = boundsSource;
        Validate();
    }

    public void Clear()
    {
        if (!_object) return;
        Destroy(_object!);
        _object = null;
    }

    /// <summary>Renders the studio camera once and copies the result into <see cref="image"/>.</summary>
    public void Capture()
    {
        if (!_camera) return;
        var target = _camera!.TargetTexture;
        if (target is null) return;
        image ??= new Texture2D(target.Width, target.Height) { Name = Name + " Shot" };
        _camera.Render();
        image.ReadPixels(target, 0, 0, target.Width, target.Height);
        image.Apply();
        if (rawImage) rawImage!.Texture = image;
    }

    protected override void ValidateInternal(bool animate)
    {
        if (_object)
        {
            Place(_object!.Transform);
            Measure(_object);
        }
        if (_camera) Frame(_camera!);
        Capture();
    }

    /// <summary>
    /// Sets the camera back from the box centre along its own forward axis so the box's largest half-extent
    /// times the margin fills half the vertical field of view. Done in world space, wherever the camera hangs.
    /// </summary>
    private void Frame(Camera camera)
    {
        var e = _bounds.Extents;
        float largest = MathF.Max(e.X, MathF.Max(e.Y, e.Z));
        float distance = largest * _marginPercentage / MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        camera.Transform.Position = _bounds.Center - camera.Transform.Forward * distance;
    }

    private void Place(Transform target)
    {
        target.SetParent(Transform, false);
        target.LocalPosition = Vector3.Zero;
        target.LocalScale = Vector3.One;
        var direction = _objectDirection;
        target.LocalRotation = direction.LengthSquared() > 1e-12f
            ? Quat.LookRotation(Vector3.Normalize(direction))
            : Quaternion.Identity;
    }

    private void Measure(GameObject target)
    {
        switch (_boundsSource)
        {
            case BoundsSource.Transform:
                JoinRenderers(target);
                break;
            case BoundsSource.ColliderSelf:
                UseFirst(target.GetComponent<Collider>());
                break;
            case BoundsSource.ColliderChildren:
                UseFirst(target.GetComponentInChildren<Collider>());
                break;
            case BoundsSource.CollidersSelf:
                _colliders.Clear();
                target.GetComponents(_colliders);
                JoinColliders();
                break;
            case BoundsSource.CollidersChildren:
                _colliders.Clear();
                target.GetComponentsInChildren(false, _colliders);
                JoinColliders();
                break;
            case BoundsSource.BoundsMB:
                var box = target.GetComponent<BoundsMB>();
                if (box) _bounds = ToWorld(target.Transform, box!.ToBounds());
                break;
        }
    }

    private void JoinRenderers(GameObject target)
    {
        var renderers = target.GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0) return;
        var box = renderers[0].Bounds;
        for (int i = 1; i < renderers.Length; i++) box.Encapsulate(renderers[i].Bounds);
        _bounds = box;
    }

    private void UseFirst(Collider? collider)
    {
        if (collider) _bounds = collider!.Bounds;
    }

    private void JoinColliders()
    {
        if (_colliders.Count == 0) return;
        var box = _colliders[0].Bounds;
        for (int i = 1; i < _colliders.Count; i++) box.Encapsulate(_colliders[i].Bounds);
        _bounds = box;
        _colliders.Clear();
    }

    private static Bounds ToWorld(Transform space, Bounds local)
    {
        var world = new Bounds(space.TransformPoint(local.Center), Vector3.Zero);
        var e = local.Extents;
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y, (corner & 4) == 0 ? -e.Z : e.Z);
            world.Encapsulate(space.TransformPoint(local.Center + offset));
        }
        return world;
    }
}
