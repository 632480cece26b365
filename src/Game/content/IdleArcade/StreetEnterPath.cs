using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace QueltCore.Content.IdleArcade;

/// <summary>The street visitors come in by: its marker children in order, the first where they appear (and leave).</summary>
public class StreetEnterPath : Behaviour, IVisitorEnterPath
{
    private readonly List<Vector3> _points = [];

    public Vector3 GetSpawnPoint() => GetPathPoints()[0];

    public IReadOnlyList<Vector3> GetPathPoints()
    {
        _points.Clear();
        foreach (var child in Transform) _points.Add(child.Position);
        if (_points.Count == 0) throw new InvalidOperationException($"Give {GameObject.Name} at least one marker child.");
        return _points;
    }
}
