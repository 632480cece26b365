using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Levels;

/// <summary>
/// Base of objects that live inside a level. Its box is cached; an empty cached box is measured again on the
/// next read, so an item that renders nothing yet is measured on every read.
/// </summary>
public class LevelItem : CoreView
{
    private const float EmptyEpsilon = 9.99999944e-11f;

    protected Bounds _cachedBounds;
    protected Level? _cachedLevel;

    /// <summary>The nearest level upward from the item, itself included; cached once found.</summary>
    public Level? level
    {
        get
        {
            if (_cachedLevel) return _cachedLevel;
            _cachedLevel = GameObject.GetComponentInParent<Level>(true);
            return _cachedLevel;
        }
    }

    public Bounds bounds
    {
        get
        {
            if (IsEmpty(_cachedBounds) || !Application.IsPlaying)
            {
                var box = GetComponent<BoundsMB>();
                _cachedBounds = box ? box!.ToBounds() : Transform.CalculateBounds();
            }
            return _cachedBounds;
        }
    }

    public void CacheBounds(params Renderer[] except) => _cachedBounds = Transform.CalculateBounds(except);

    public Bounds GetBounds(bool cached, params Renderer[] except)
    {
        if (cached && !IsEmpty(_cachedBounds)) return _cachedBounds;
        CacheBounds(except);
        return _cachedBounds;
    }

    public override void Destroy(float t)
    {
        if (isDestroyed || !this)
        {
            Log.Error("This Level Item has been already destroyed.");
            return;
        }
        base.Destroy(t);
        hub.Get<QCSgnl.LevelItemSignals.Destroy>().Dispatch(this);
    }

    private static bool IsEmpty(Bounds b)
        => b.Center.LengthSquared() < EmptyEpsilon && b.Extents.LengthSquared() < EmptyEpsilon;
}
