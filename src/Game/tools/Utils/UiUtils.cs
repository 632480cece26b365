/*
 * Asks the given event system, or the current one, whether the pointer is over something; with no
 * current system the answer is false. One pair relies on the system's own pointer test, the other
 * raycasts and inspects the hits.
 */
using Engine.Events;
using Engine.Input;
using Engine.UI;

namespace QueltCore.Tools.Utils;

/// <summary>Whether the pointer is over the interface.</summary>
public static class UiUtils
{
    private static readonly List<RaycastResult> s_results = new();

    public static bool IsPointerOverGameObject() => EventSystem.Current is { } es && IsPointerOverGameObject(es);

    public static bool IsPointerOverGameObject(EventSystem eventSystem)
    {
        if (eventSystem.IsPointerOverGameObject()) return true;
        // A touch is asked about by its finger id, and only while its phase is Began.
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            return eventSystem.IsPointerOverGameObject(Input.GetTouch(0).FingerId);
        return false;
    }

    public static bool IsPointerOverUIObject() => EventSystem.Current is { } es && IsPointerOverUIObject(es);

    public static bool IsPointerOverUIObject(EventSystem eventSystem)
    {
        var data = new PointerEventData(eventSystem) { Position = Input.MousePosition };
        eventSystem.RaycastAll(data, s_results);
        bool hit = false;
        // Hits without a RectTransform are not interface elements, so they don't count.
        foreach (var r in s_results)
            if (r.GameObject && r.GameObject!.GetComponent<RectTransform>() is not null) { hit = true; break; }
        s_results.Clear();
        return hit;
    }
}
