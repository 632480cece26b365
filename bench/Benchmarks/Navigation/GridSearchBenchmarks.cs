using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Physics;

namespace Benchmarks.Navigation;

/// <summary>
/// A 100 × 100 grid of one-unit nodes on a floor, crossed by nine walls that leave a gap at alternate ends, so the
/// path from one corner to the other snakes through the whole grid. Measures one A* search (8 neighbours, and 4)
/// and one full scan against the physics world.
/// </summary>
[MemoryDiagnoser]
public class GridSearchBenchmarks
{
    private const int Size = 100;
    private HeadlessHost _host = null!;
    private GridGraph _graph = null!;
    private readonly PathResult _result = new();
    private readonly Vector3 _start = new(0.5f, 0f, 0.5f);
    private readonly Vector3 _end = new(Size - 0.5f, 0f, Size - 0.5f);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(Size * 0.5f, -0.5f, Size * 0.5f);
        floor.Size = new Vector3(Size, 1f, Size);
        for (int i = 1; i <= 9; i++)
        {
            var wall = new GameObject($"Wall{i}") { Layer = 8 };
            bool gapAtTop = i % 2 == 1;
            wall.Transform.Position = new Vector3(i * 10f + 0.5f, 0.5f, gapAtTop ? 45f : 55f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 90f);
        }
        _graph = PathGraphs.AddGridGraph("Main");
        _graph.SetDimensions(Size, Size, 1f);
        _graph.Center = new Vector3(Size * 0.5f, 0f, Size * 0.5f);
        _graph.Collision.Mask = 1 << 8;
        _graph.Collision.HeightMask = 1 << 0;
        _graph.Scan();
        if (!_graph.FindPath(_start, _end, _result)) throw new InvalidOperationException("the benchmark grid has no path");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public long SearchEightNeighbours()
    {
        _graph.Neighbours = NeighbourMode.Eight;
        _graph.FindPath(_start, _end, _result);
        return _result.Cost;
    }

    [Benchmark]
    public long SearchFourNeighbours()
    {
        _graph.Neighbours = NeighbourMode.Four;
        _graph.FindPath(_start, _end, _result);
        _graph.Neighbours = NeighbourMode.Eight;
        return _result.Cost;
    }

    [Benchmark]
    public int Scan()
    {
        _graph.Scan();
        return _graph.Nodes.Count;
    }
}
