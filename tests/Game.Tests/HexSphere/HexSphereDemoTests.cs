using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

public sealed class HexSphereDemoTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public HexSphereDemoTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    [Fact]
    public void Clicking_a_tile_walks_the_unit_there_along_the_drawn_path()
    {
        HexSphereFixture.LoadDemo(_host);
        var unit = GameObject.FindFirstObjectByType<MobileUnit>()!;
        var start = unit.currentTile!;
        var goal = start.neighborTiles[0].neighborTiles.First(t => t.navigable && !start.neighborTiles.Contains(t) && t != start);
        _host.Click(HexSphereFixture.OnScreen(goal.FaceCenter));
        _host.Step();
        Assert.True(unit.moving, "the unit did not start walking");
        Assert.True(_host.StepUntil(() => !unit.moving, 600), "the walk did not end");
        Assert.Same(goal, unit.currentTile);
    }
}
