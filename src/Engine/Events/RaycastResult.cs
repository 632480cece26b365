using System.Numerics;
using Engine.Core;

namespace Engine.Events;

/// <summary>
/// One object under a pointer, as a raycaster found it. <see cref="Depth"/> is the UI draw depth (higher is in
/// front) and <see cref="Distance"/> the distance from the event camera; the event system orders results by
/// raycaster priority, sorting layer, sorting order, depth and distance.
/// </summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    public IEventRaycaster? Module;
    public float Distance;
    /// <summary>Order within the raycaster's own results (ties keep it).</summary>
    public int Index;
    public int Depth;
    public int SortingLayer;
    public int SortingOrder;
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;
    public Vector2 ScreenPosition;

    public readonly bool IsValid => GameObject && Module is not null;

    public void Clear() => this = default;

    public override readonly string ToString() =>
        IsValid ? $"{GameObject!.Name} (distance {Distance}, depth {Depth}, order {SortingLayer}/{SortingOrder})" : "none";
}
