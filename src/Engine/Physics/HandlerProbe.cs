using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Remembers that an object has no contact-handler component, so a stay no one would hear costs two compares.
/// Components are only ever appended to an object's list or removed from it, so while the count and the last
/// component are the ones seen at the scan, no component was added since. Only the negative answer is kept: an object
/// with a handler (enabled or not) answers yes until it loses it. The probe holds the object's component list itself,
/// which saves the reads through collider and object on every step.
/// </summary>
internal struct HandlerProbe
{
    private List<Component>? _components;
    private Component? _last;
    private int _count;
    private bool _handles;

    public HandlerProbe(GameObject? go)
    {
        _components = go?._components;
        _count = -1;
    }

    public bool MayHandle()
    {
        var list = _components;
        if (list is null) return false;
        int count = list.Count;
        var last = count > 0 ? list[count - 1] : null;
        if (count == _count && ReferenceEquals(last, _last)) return _handles;
        _count = count;
        _last = last;
        _handles = false;
        for (int i = 0; i < count; i++)
            if (IsHandler(list[i])) _handles = true;
        return _handles;
    }

    public static bool IsHandler(Component c) =>
        c is ITriggerEnterHandler or ITriggerStayHandler or ITriggerExitHandler
            or ICollisionEnterHandler or ICollisionStayHandler or ICollisionExitHandler;
}
