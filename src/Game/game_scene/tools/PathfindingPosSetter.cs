using Engine.Core;
using QueltCore.HexSphere;

namespace GameCore.GameScene.Tools;

/// <summary>
/// Lays path points for a hex-sphere planet. <see cref="SetPoints"/> puts one empty point <see cref="_height"/> above
/// every <see cref="Tile"/> of the scene extruded by more than <see cref="MinHeight"/> and at most
/// <see cref="_maxHeight"/>, and moves it under <see cref="_holder"/> where it stands. <see cref="AddBetweenPoints"/>
/// adds a "BetweenPoint" at the midpoint of every ordered pair of transforms under the holder (the holder included)
/// closer than <see cref="distance"/> but not at the same place, all under a new "Holder" group; each close pair thus
/// gives two midpoints.
/// </summary>
public class PathfindingPosSetter : Behaviour
{
    public const float MinHeight = 0.1f;
    public const string PointName = "Point";
    public const string GroupName = "Holder";
    public const string BetweenPointName = "BetweenPoint";

    public float _maxHeight = 1f;
    public Transform? _holder;
    public float _height = 0.5f;
    public float distance = 1f;

    public void SetPoints()
    {
        foreach (var tile in GameObject.FindObjectsByType<Tile>(true))
        {
            float height = tile.ExtrudedHeight;
            if (height <= MinHeight || height > _maxHeight) continue;
            var point = new GameObject(PointName);
            point.Transform.SetParent(tile.Transform, false);
            point.Transform.LocalPosition = new System.Numerics.Vector3(0f, _height, 0f);
            point.Transform.SetParent(_holder, true);
        }
    }

    /// <summary>Returns the new group, or none without a holder.</summary>
    public GameObject? AddBetweenPoints()
    {
        if (!_holder) return null;
        var points = _holder!.GetComponentsInChildren<Transform>(true);
        var group = new GameObject(GroupName);
        foreach (var a in points)
            foreach (var b in points)
            {
                float d = System.Numerics.Vector3.Distance(a.Position, b.Position);
                if (d <= 0f || d >= distance) continue;
                var between = new GameObject(BetweenPointName);
                between.Transform.SetParent(group.Transform, false);
                between.Transform.Position = (a.Position + b.Position) * 0.5f;
            }
        return group;
    }
}
