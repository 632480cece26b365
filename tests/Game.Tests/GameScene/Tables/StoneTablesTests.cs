/*
 * Tables for two rules of StonesController: how a stone's position becomes its cell, and when a
 * search around a point finds it. Each row builds a fresh DigWorld with one stone, so a result
 * depends on that stone alone.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using GameCore.GameScene.Dig;

namespace Game.Tests.GameScene.Tables;

public sealed class StoneTablesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DigWorld _world;

    public StoneTablesTests()
    {
        Log.Collector.Clear();
        _world = new DigWorld();
    }

    public void Dispose() => _host.Dispose();

    // position offset, local x, local z, cell x, cell z
    [Theory]
    [InlineData(0.5f, 3.7f, 2.2f, 3, 1)]
    [InlineData(0.5f, 0.9f, 0.5f, 0, 0)]
    [InlineData(0f, 4f, 7.999f, 4, 7)]
    [InlineData(0f, 0.99f, 1f, 0, 1)]
    [InlineData(1.5f, 1.2f, 2f, 0, 0)]   // -0.3 truncates toward zero, not down
    [InlineData(-1f, 2.5f, 0f, 3, 1)]
    public void A_stones_cell_is_its_local_x_and_z_less_the_offset_truncated_toward_zero(float offset, float x, float z, int cellX, int cellZ)
    {
        // The offset is set before InitIndexes, which reads it. A negative offset moves cells up:
        // with -1, x 2.5 becomes 3.5, cell 3, and z 0 becomes 1.
        _world.Stones._positionOffset = offset;
        var stone = _world.Stone(new Vector3(x, 5f, z));
        _world.Build();
        _world.StonesController.InitIndexes();
        Assert.Equal((cellX, cellZ), stone.Index);
        Assert.Same(stone, _world.StonesController.StoneAt(cellX, cellZ));
    }

    // squared reach, distance of the stone from the point, found
    [Theory]
    [InlineData(9f, 2.99f, true)]
    [InlineData(9f, 3f, false)]
    [InlineData(9f, 0f, true)]
    [InlineData(3f, 1.7f, true)]      // the reach is compared with the squared distance: 1.7² = 2.89
    [InlineData(3f, 1.75f, false)]    // 3.06
    [InlineData(0f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    public void A_stone_is_found_when_its_squared_distance_is_below_the_reach(float reach, float distance, bool found)
    {
        var point = new Vector3(0f, 10f, 0f);
        // The point is at height 10 and the stone is moved from it along z, so the search must
        // measure from the point and not from the world's origin.
        var stone = _world.Stone(point + Vector3.UnitZ * distance);
        _world.Build();
        var stones = _world.StonesController.GetUnitsInPoint(point, reach);
        Assert.Equal(found, stones.Contains(stone));
        stone.GameObject.SetActive(false);
        // Once inactive, the stone is missing even in the rows that found it a moment ago, so
        // activity is checked at each search.
        Assert.Empty(_world.StonesController.GetUnitsInPoint(point, reach));
    }
}
