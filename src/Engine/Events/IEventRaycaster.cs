using Engine.Rendering;

namespace Engine.Events;

/// <summary>
/// Finds what lies under a pointer (UI graphics, 3D colliders...). Register with
/// <see cref="EventSystem.AddRaycaster"/> while active and remove on disable. Results of a raycaster with a higher
/// <see cref="SortOrderPriority"/> come in front of all results of lower ones.
/// </summary>
public interface IEventRaycaster
{
    /// <summary>Higher is in front. UI overlay canvases use their sort order; world raycasters use <see cref="int.MinValue"/>.</summary>
    int SortOrderPriority { get; }

    /// <summary>The camera whose view the raycaster casts through; none for screen-space overlays.</summary>
    Camera? EventCamera => null;

    /// <summary>Appends the hits under <paramref name="eventData"/>'s position, in front-to-back order.</summary>
    void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);
}
