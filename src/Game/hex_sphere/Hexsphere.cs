using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace QueltCore.HexSphere;

/// <summary>
/// A planet tiled by hexagons and twelve pentagons: the dual of an icosahedron subdivided <see cref="detailLevel"/>
/// times (clamped to 0..5) and projected onto the unit sphere. <see cref="BuildPlanet"/> makes one "Tile" object per
/// vertex, each with its flat mesh, a <see cref="Tile"/>, a collider and its 5 or 6 neighbours, or one combined mesh
/// on the planet itself; the build runs with the planet at the origin and unrotated and puts it back afterwards.
/// A second build without <see cref="deleteTiles"/> leaves the first tiles where they are and lists only the new.
/// <para>Decide: a planet leaves <see cref="planetInstances"/> when it is destroyed (the list holds live planets, so a
/// reloaded scene finds its own planet first), and the list is emptied when a host starts. <see cref="Planet_ID"/>
/// only grows. Corners go to a tile's frame through the planet's transform, so a planet scaled before its build gets
/// tiles that fit it too. A sphere collider spans the tile's mesh box from its middle; a box collider is the mesh box,
/// at least <see cref="MinColliderThickness"/> thick so a flat tile still has a volume.</para>
/// </summary>
public class Hexsphere : Behaviour
{
    public const string TileName = "Tile";
    public const string HelperName = "Helper Transform";
    public const float MinColliderThickness = 0.01f;

    public static readonly List<Hexsphere> planetInstances = [];
    public static int Planet_ID;

    public int planetID;
    public bool generateOnPlay;
    public bool GenerateAsSingleMesh;
    public bool Invert;
    public NavigationManager? navManager;
    public bool GenerateTileColliders = true;
    public int TileCount;
    public int detailLevel;
    public Material?[] GroupMaterials_Hex = [];
    public Material?[] GroupMaterials_Pent = [];
    public Material?[] GroupMaterials_HexExtruded = [];
    public Material?[] GroupMaterials_PentExtruded = [];
    public float planetScale = 1f;
    private List<Vector3> _vectors = [];
    private List<int> _indices = [];
    public List<Tile> tiles = [];
    public bool tilesGenerated;
    public TileColliderType TileColliderType;

    static Hexsphere() => EngineRuntime.Started += planetInstances.Clear;

    protected override void Start()
    {
        planetID = Planet_ID++;
        planetInstances.Add(this);
        if (generateOnPlay && !tilesGenerated) BuildPlanet();
        if (navManager) navManager!.worldTiles = tiles;
    }

    protected override void OnDestroy() => planetInstances.Remove(this);

    public void BuildPlanet()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        try
        {
            detailLevel = PlanetMesh.ClampDetail(detailLevel);
            PlanetMesh.Build(detailLevel, _vectors, _indices);
            var byVertex = PlanetMesh.TrianglesByVertex(_vectors, _indices);
            if (GenerateAsSingleMesh) BuildSingleMesh(byVertex);
            else BuildTiles(byVertex);
        }
        finally { Transform.SetPositionAndRotation(position, rotation); }
    }

    private void BuildTiles(List<KeyValuePair<Vector3, List<MeshTriangle>>> byVertex)
    {
        tiles = new List<Tile>(byVertex.Count);
        var tileAt = new Dictionary<Vector3, Tile>(byVertex.Count);
        foreach (var (vertex, triangles) in byVertex)
        {
            var tile = CreateTile(vertex, triangles);
            tiles.Add(tile);
            tileAt[vertex] = tile;
        }
        for (int i = 0; i < byVertex.Count; i++)
        {
            var tile = tiles[i];
            var neighbours = new List<Tile>(6);
            foreach (var triangle in byVertex[i].Value)
                foreach (var corner in triangle.Vertices)
                    if (tileAt.TryGetValue(corner, out var other) && other != tile && !neighbours.Contains(other)) neighbours.Add(other);
            tile.neighborTiles = neighbours;
        }
        tilesGenerated = true;
        TileCount = tiles.Count;
        if (navManager) navManager!.worldTiles = tiles;
    }

    private void BuildSingleMesh(List<KeyValuePair<Vector3, List<MeshTriangle>>> byVertex)
    {
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        if (GetComponent<MeshRenderer>() is null) GameObject.AddComponent<MeshRenderer>().SharedMaterial = GroupMaterials_Hex[0];
        var verts = new List<Vector3>();
        var tris = new List<int>();
        var normals = new List<Vector3>();
        var helper = new GameObject(HelperName, Transform);
        try
        {
            foreach (var (vertex, triangles) in byVertex) GenerateTileSubMesh(vertex, triangles, verts, tris, normals, helper.Transform);
        }
        finally { DestroyImmediate(helper); }
        var mesh = new Mesh("Hexsphere") { Vertices = [.. verts] };
        mesh.Triangles = [.. tris];
        mesh.Normals = [.. normals];
        mesh.RecalculateBounds();
        filter.SharedMesh = mesh;
    }

    /// <summary>Makes the tile of one mesh vertex: a polygon over the incentres of the triangles around it.</summary>
    public Tile CreateTile(Vector3 center, List<MeshTriangle> adjacentTris)
    {
        var go = new GameObject(TileName, Transform);
        var filter = go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.Transform.LocalPosition = center;

        var corners = Corners(adjacentTris, out var tileCenter, out var sum);
        go.Transform.LocalPosition = tileCenter;
        var up = sum - Transform.Position;
        go.Transform.Rotation = Quat.LookRotation(Transform.TransformPoint(corners[0]) - go.Transform.Position, Invert ? -up : up);
        for (int i = 0; i < corners.Count; i++) corners[i] = go.Transform.InverseTransformPoint(Transform.TransformPoint(corners[i]));
        corners.Sort(new ClockwiseComparer(Vector3.Zero));

        int n = corners.Count;
        var fan = new int[3 * (n - 2)];
        for (int i = 2, t = 0; i < n; i++, t += 3)
        {
            fan[t] = 0;
            fan[t + 1] = i - 1;
            fan[t + 2] = i;
        }
        var mesh = new Mesh(TileName) { Vertices = [.. corners] };
        mesh.Triangles = fan;
        mesh.Uv = TilePrism.FlatUvs(n);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        filter.SharedMesh = mesh;

        var tile = go.AddComponent<Tile>();
        tile.isHexagon = n == 6;
        if (GenerateTileColliders) AddCollider(go, mesh);
        tile.parentPlanet = this;
        tile.IsInverted = Invert;
        tile.Initialize();
        tile.SetGroupID(0);
        return tile;
    }

    /// <summary>Appends one tile polygon of the combined mesh: its sorted corners, one radial normal per corner and a fan.</summary>
    public void GenerateTileSubMesh(Vector3 faceVertex, List<MeshTriangle> adjacentTris, List<Vector3> verts, List<int> tris, List<Vector3> normals, Transform helperTransform)
    {
        _ = faceVertex;
        int start = verts.Count;
        var corners = Corners(adjacentTris, out var tileCenter, out _);
        var radial = Transform.TransformPoint(tileCenter) - Transform.Position;
        helperTransform.LocalPosition = tileCenter;
        helperTransform.Rotation = Quat.FromToRotation(Vector3.UnitY, Invert ? -radial : radial);
        for (int i = 0; i < corners.Count; i++)
        {
            corners[i] = helperTransform.InverseTransformPoint(Transform.TransformPoint(corners[i]));
            normals.Add(radial);
        }
        corners.Sort(new ClockwiseComparer(Vector3.Zero));
        foreach (var corner in corners) verts.Add(Transform.InverseTransformPoint(helperTransform.TransformPoint(corner)));
        for (int j = 1; j <= adjacentTris.Count - 2; j++)
        {
            tris.Add(start);
            tris.Add(start + j);
            tris.Add(start + j + 1);
        }
    }

    public void removeTileColliders()
    {
        foreach (var tile in tiles)
            if (tile && tile.GetComponent<Collider>() is { } collider) Destroy(collider);
    }

    /// <summary>Gives every tile a random group of the hexagon materials (group 0 without any); group 2 is not navigable.</summary>
    public void generateRandomRegions()
    {
        foreach (var tile in tiles)
        {
            int group = GroupMaterials_Hex.Length == 0 ? 0 : Rand.Range(0, GroupMaterials_Hex.Length);
            tile.SetGroupID(group);
            tile.navigable = group != 2;
        }
    }

    public void setWorldScale(float scale)
    {
        Transform.LocalScale = new Vector3(scale);
        planetScale = scale;
    }

    public void deleteTiles()
    {
        foreach (var tile in tiles)
            if (tile) DestroyImmediate(tile.GameObject);
        _indices.Clear();
        _vectors.Clear();
        tiles.Clear();
        tilesGenerated = false;
        TileCount = 0;
    }

    public void MapBuilder() { }

    /// <summary>The angle in degrees from <paramref name="a"/> to <paramref name="b"/>, negative when (a × b)·n is.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 planeNorm)
    {
        float angle = Vec3.Angle(a, b);
        return Vector3.Dot(Vector3.Cross(a, b), planeNorm) < 0f ? -angle : angle;
    }

    private static List<Vector3> Corners(List<MeshTriangle> adjacentTris, out Vector3 tileCenter, out Vector3 sum)
    {
        var corners = new List<Vector3>(adjacentTris.Count);
        sum = Vector3.Zero;
        foreach (var triangle in adjacentTris)
        {
            var incentre = triangle.GetIncenter();
            corners.Add(incentre);
            sum += incentre;
        }
        tileCenter = sum / corners.Count;
        return corners;
    }

    private void AddCollider(GameObject go, Mesh mesh)
    {
        var box = mesh.Bounds;
        switch (TileColliderType)
        {
            case TileColliderType.Mesh:
                go.AddComponent<MeshCollider>().SharedMesh = mesh;
                break;
            case TileColliderType.Sphere:
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Center = box.Center;
                sphere.Radius = MathF.Max(box.Extents.X, MathF.Max(box.Extents.Y, box.Extents.Z));
                break;
            case TileColliderType.Box:
                var collider = go.AddComponent<BoxCollider>();
                collider.Center = box.Center;
                collider.Size = Vector3.Max(box.Size, new Vector3(MinColliderThickness));
                break;
            default:
                throw new InvalidOperationException($"Unknown tile collider type {TileColliderType}. Use Mesh, Sphere or Box.");
        }
    }
}
