/*
 * Measures planet generation and path search on two separate spheres. One is built in Setup and
 * stays intact for the searches, while the other is built and stripped again inside each
 * BuildPlanet call. Each benchmark returns a count, so its result is used and the work can't be
 * optimized away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using QueltCore.HexSphere;

namespace Benchmarks.HexSphere;

/// <summary>
/// A planet at the highest detail level (10242 tiles): the subdivided mesh alone, a whole build with its tile
/// objects and meshes (with and without their mesh colliders), and one path search between two opposite tiles with every fourth tile costing 3.
/// </summary>
[MemoryDiagnoser]
public class HexsphereBenchmarks
{
    private HeadlessHost _host = null!;
    private Hexsphere _planet = null!;
    private Hexsphere _built = null!;
    private NavigationManager _nav = null!;
    private Tile _start = null!;
    private Tile _end = null!;
    private readonly List<Vector3> _vectors = [];
    private readonly List<int> _indices = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _nav = new GameObject("Nav").AddComponent<NavigationManager>();
        _built = new GameObject("Built").AddComponent<Hexsphere>();
        _built.detailLevel = PlanetMesh.MaxDetailLevel;
        _built.navManager = _nav;
        _built.BuildPlanet();
        // Uneven costs make the search weigh tiles rather than just count them. Index 0 is
        // included, so the start tile costs 3 too.
        for (int i = 0; i < _built.tiles.Count; i += 4) _built.tiles[i].pathCost = 3;
        _start = _built.tiles[0];
        // For a sphere centred on the origin, the dot product falls from R² at the start to -R² at
        // the opposite point, so the smallest value marks the farthest tile.
        _end = _built.tiles.OrderBy(t => Vector3.Dot(t.Transform.Position, _start.Transform.Position)).First();
        if (!_nav.findPath(_start, _end, out _)) throw new InvalidOperationException("the benchmark planet has no path");
        _planet = new GameObject("Planet").AddComponent<Hexsphere>();
        _planet.detailLevel = PlanetMesh.MaxDetailLevel;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int GenerateMesh()
    {
        PlanetMesh.Build(PlanetMesh.MaxDetailLevel, _vectors, _indices);
        return PlanetMesh.TrianglesByVertex(_vectors, _indices).Count;
    }

    /// <summary>
    /// Only BuildPlanet reads this; the other two benchmarks do the same work for both values.
    /// </summary>
    [Params(true, false)]
    public bool Colliders { get; set; }

    [Benchmark]
    public int BuildPlanet()
    {
        _planet.GenerateTileColliders = Colliders;
        _planet.BuildPlanet();
        int count = _planet.TileCount;
        // The count is read first, since deleting the tiles ends each call with an empty planet
        // for the next one.
        _planet.deleteTiles();
        return count;
    }

    [Benchmark]
    public int FindPathAcross()
    {
        _nav.findPath(_start, _end, out var path);
        return path.Count;
    }
}
