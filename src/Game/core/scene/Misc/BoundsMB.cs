using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Misc;

/// <summary>
/// A designer-given box on an object, in its local units: its own centre and size, or those of a
/// <see cref="BoundsMBData"/> found below it or assigned. A data component found once is kept while it exists; a
/// lookup that finds nothing is tried again on the next access.
/// </summary>
public sealed class BoundsMB : Behaviour
{
    public enum CopySource
    {
        Child = 0,
        Assign = 1,
    }

    public Vector3 _center;
    public Vector3 _size;
    public bool _copyData;
    public CopySource _copyDataSource;
    public BoundsMBData? _copyDataAssign;
    /// <summary>Swap X and Z of a data component's size when reading it (not when writing).</summary>
    public bool _flipXZ;
    private BoundsMBData? _copySourceCached;

    public BoundsMBData? copySource
    {
        get
        {
            if (_copySourceCached) return _copySourceCached;
            _copySourceCached = _copyDataSource == CopySource.Child
                ? GetComponentInChildren<BoundsMBData>(includeInactive: true)
                : _copyDataAssign;
            return _copySourceCached ? _copySourceCached : null;
        }
    }

    private BoundsMBData? Data => _copyData ? copySource : null;

    public Vector3 size
    {
        get
        {
            var data = Data;
            if (!data) return _size;
            var s = data!.size;
            return _flipXZ ? new Vector3(s.Z, s.Y, s.X) : s;
        }
        set
        {
            var data = Data;
            if (data) data!.size = value;
            else _size = value;
        }
    }

    public Vector3 center
    {
        get
        {
            var data = Data;
            return data ? data!.center : _center;
        }
        set
        {
            var data = Data;
            if (data) data!.center = value;
            else _center = value;
        }
    }

    public Bounds ToBounds() => new(center, size);

    public static implicit operator Bounds(BoundsMB bounds) => bounds.ToBounds();
}
