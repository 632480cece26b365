using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Misc;

/// <summary>
/// An axis-aligned box in its object's local units, either its own or read from a <see cref="BoundsMBData"/>.
/// A data-component lookup that finds nothing is tried again on the next access, and a destroyed cached one is
/// looked up anew.
/// </summary>
public class BoundsMB : Behaviour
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
    public bool _flipXZ;
    [NonSerialized] private BoundsMBData? _copySourceCached;

    public BoundsMBData? copySource
    {
        get
        {
            if (_copySourceCached) return _copySourceCached;
            _copySourceCached = _copyDataSource == CopySource.Child
                ? GetComponentInChildren<BoundsMBData>(true)
                : _copyDataAssign;
            return _copySourceCached ? _copySourceCached : null;
        }
    }

    public Vector3 size
    {
        get
        {
            var data = DataInUse;
            if (data == null) return _size;
            var v = data!.size;
            return _flipXZ ? new Vector3(v.Z, v.Y, v.X) : v;
        }
        set
        {
            var data = DataInUse;
            if (data == null) _size = value;
            else data!.size = value;
        }
    }

    public Vector3 center
    {
        get
        {
            var data = DataInUse;
            return data == null ? _center : data!.center;
        }
        set
        {
            var data = DataInUse;
            if (data == null) _center = value;
            else data!.center = value;
        }
    }

    private BoundsMBData? DataInUse => _copyData ? copySource : null;

    public Bounds ToBounds() => new(center, size);

    public static implicit operator Bounds(BoundsMB boundsMb) => boundsMb.ToBounds();
}
