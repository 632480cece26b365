using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Events;

/// <summary>
/// Put on a camera: reports the 3D colliders under a pointer, nearest first, along the camera's ray through the
/// pointer (up to the far clip plane, on the camera's culling mask and <see cref="EventMask"/>). Pointers outside the
/// camera's pixel rectangle hit nothing. It ranks behind every UI raycaster.
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class PhysicsRaycaster : Behaviour, IEventRaycaster
{
    private Camera? _camera;
    private RaycastHit[] _hits = new RaycastHit[16];

    /// <summary>Layers the raycaster sees, on top of the camera's culling mask.</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>How many hits are reported at most (0 = all).</summary>
    public int MaxRayIntersections { get; set; }

    public int SortOrderPriority => int.MinValue;

    public Camera? EventCamera => _camera ? _camera : _camera = GetComponent<Camera>();

    protected override void OnEnable() => EventSystem.AddRaycaster(this);

    protected override void OnDisable() => EventSystem.RemoveRaycaster(this);

    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var camera = EventCamera;
        if (!camera || !camera!.IsActiveAndEnabled) return;
        var position = eventData.Position;
        if (!camera.PixelRect.Contains(position)) return;
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector3(position, 0f));
        float distance = camera.FarClipPlane - camera.NearClipPlane;
        int mask = camera.CullingMask & EventMask;
        int count;
        while (true)
        {
            count = Engine.Physics.Physics.RaycastNonAlloc(ray, _hits, distance, mask);
            if (count < _hits.Length || MaxRayIntersections > 0 && count >= MaxRayIntersections) break;
            _hits = new RaycastHit[_hits.Length * 2];
        }
        if (MaxRayIntersections > 0) count = Math.Min(count, MaxRayIntersections);
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i];
            resultAppendList.Add(new RaycastResult
            {
                GameObject = hit.Collider!.GameObject,
                Module = this,
                Distance = hit.Distance,
                WorldPosition = hit.Point,
                WorldNormal = hit.Normal,
                ScreenPosition = position,
                Index = resultAppendList.Count,
                SortingLayer = 0,
                SortingOrder = 0,
            });
        }
    }
}
