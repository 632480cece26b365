/*
 * Tests two scene markers that supply positions from child grids: an entrance path that draws one
 * random point from each grid, and a set of stroll points that gathers its grids. Grid builds
 * small 2 x 2 grids under a given parent, and the tests compare results with each grid's own
 * points.
 */
using System.Numerics;
using Engine.Core;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltSDK.Modules.IdleArcade.Components.Misc;

namespace Game.Tests.IdleArcade;

public sealed class SceneMarkersTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static GridPoints Grid(string name, Vector3 at, Transform parent)
    {
        var grid = new GameObject(name, parent).AddComponent<GridPoints>();
        grid.Transform.Position = at;
        grid._size = new Vector2(1f, 1f);
        grid._rowsCols = (2, 2);
        return grid;
    }

    [Fact]
    public void A_path_over_three_grids_takes_one_point_from_each_in_order_and_varies()
    {
        var path = new GameObject("Entrance").AddComponent<DefaultVisitorEnterPath>();
        // The grids are 1 wide and stand 10 apart, so a point cannot be mistaken for one of a
        // neighbouring grid.
        var grids = new[] { Grid("Door", new Vector3(0f, 0f, 0f), path.Transform), Grid("Hall", new Vector3(10f, 0f, 0f), path.Transform), Grid("Desk", new Vector3(20f, 0f, 0f), path.Transform) };
        path._gridPoints = [.. grids];

        var seen = new HashSet<Vector3>();
        for (int n = 0; n < 30; n++)
        {
            var points = path.GetPathPoints();
            Assert.Equal(3, points.Count);
            for (int i = 0; i < 3; i++) Assert.Contains(points[i], grids[i].GetPoints());
            seen.Add(points[0]);
        }
        // With four equally likely points, 30 identical draws have a chance of 0.25 to the power
        // 29, so this check does not fail by bad luck in practice.
        Assert.True(seen.Count > 1, "points are drawn at random");
        Assert.Contains(path.GetSpawnPoint(), grids[0].GetPoints());
        // A path without grids falls back to the origin instead of throwing.
        Assert.Equal(Vector3.Zero, new GameObject("Empty").AddComponent<DefaultVisitorEnterPath>().GetSpawnPoint());
    }

    [Fact]
    public void Stroll_points_gather_inactive_collectors_too()
    {
        var stroll = new GameObject("Stroll").AddComponent<VisitorStrollPoints>();
        Grid("A", Vector3.Zero, stroll.Transform);
        Grid("B", Vector3.One, stroll.Transform).GameObject.SetActive(false);
        Assert.Equal(["A", "B"], stroll.pointsCollector.Select(p => p.GameObject.Name));
    }
}
