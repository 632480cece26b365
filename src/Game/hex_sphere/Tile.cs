using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace QueltCore.HexSphere;

/// <summary>
/// One tile of a <see cref="Hexsphere"/>: its group (which picks its material from the planet's four arrays, flat or
/// extruded, hexagon or pentagon), navigation data, an extrusion that turns the flat polygon into a prism on its
/// first call and moves only the top afterwards, objects placed on its top, and a saved copy of its mesh.
/// A click on its collider (a press and release on it that never moved past the event system's drag threshold, so a
/// drag that orbits the camera is no click) goes to <see cref="OnTileClickedAction"/>. Main thread only.
/// <see cref="ID"/> only grows; <see cref="OnTileClickedAction"/> and the demo's first pick are cleared when a host
/// starts, so no listener of an ended run is called.
/// </summary>
public class Tile : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler
{
    public static int ID;
    public static Action<Tile>? OnTileClickedAction;

    private static Tile? s_selectedTile;

    public Hexsphere? parentPlanet;
    public List<Tile> neighborTiles = [];
    public bool navigable = true;
    public int pathCost = 1;
    public int GroupID;
    public int id;
    public Renderer? tileRenderer;
    public float ExtrudedHeight;
    public bool isHexagon;
    public bool IsInverted;
    public List<GameObject> PlacedObjects = [];

    private bool _hasBeenExtruded;
    private Material? _tileMaterial;
    private Color _hilightColor = new(0.2f, 0.2f, 0.2f, 0.5f);
    private Vector3[] _vertices = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    static Tile() => EngineRuntime.Started += static () =>
    {
        OnTileClickedAction = null;
        s_selectedTile = null;
    };

    /// <summary>The centre of the renderer's world box (the object's position without a renderer).</summary>
    public Vector3 center => tileRenderer ? tileRenderer!.Bounds.Center : Transform.Position;

    public Vector3 centerRenderer => center;

    /// <summary>The middle of the tile's top in world space: raised along the tile's up by the extrusion.</summary>
    public Vector3 FaceCenter
    {
        get
        {
            float scale = parentPlanet ? parentPlanet!.planetScale : 1f;
            return Transform.Position + (IsInverted ? -1f : 1f) * Transform.Up * ExtrudedHeight * scale;
        }
    }

    public bool HasBeenExtruded => _hasBeenExtruded;

    /// <summary>The material the tile shows when not highlighted or recoloured.</summary>
    public Material? TileMaterial => _tileMaterial;

    protected override void Awake() => tileRenderer = GetComponent<Renderer>();

    public void Initialize()
    {
        tileRenderer = GetComponent<Renderer>();
        id = ID++;
    }

    public int getID() => id;

    public void SetGroupID(int groupId)
    {
        GroupID = groupId;
        if (!parentPlanet || !tileRenderer) return;
        var planet = parentPlanet!;
        var materials = isHexagon
            ? _hasBeenExtruded ? planet.GroupMaterials_HexExtruded : planet.GroupMaterials_Hex
            : _hasBeenExtruded ? planet.GroupMaterials_PentExtruded : planet.GroupMaterials_Pent;
        if ((uint)groupId >= (uint)materials.Length) return;
        tileRenderer!.SharedMaterial = materials[groupId];
        _tileMaterial = tileRenderer.SharedMaterial;
    }

    /// <summary>Shows a copy of the current material in <paramref name="color"/>; the tile's own material is kept for highlights.</summary>
    public void SetColor(Color color)
    {
        if (!tileRenderer) return;
        var source = tileRenderer!.SharedMaterial;
        var copy = source is null ? new Material("Tile") : new Material(source);
        copy.Color = color;
        tileRenderer.SharedMaterial = copy;
    }

    public void SetMaterial(Material material)
    {
        _tileMaterial = material;
        if (tileRenderer) tileRenderer!.SharedMaterial = material;
    }

    public void SetHighlight(bool on)
    {
        if (!tileRenderer || _tileMaterial is null) return;
        if (!on)
        {
            tileRenderer!.SharedMaterial = _tileMaterial;
            return;
        }
        tileRenderer!.SharedMaterial = new Material(_tileMaterial) { Color = _hilightColor + _tileMaterial.Color };
    }

    public void SetExtrusionHeight(float height) => Extrude(height - ExtrudedHeight);

    /// <summary>
    /// Raises the tile by <paramref name="heightDelta"/> planet units (times the planet's scale) along the planet's
    /// radius. A prism raised by nothing is left exactly as it is (no rounding through the transforms).
    /// </summary>
    public void Extrude(float heightDelta)
    {
        if (_hasBeenExtruded && heightDelta == 0f) return;
        ExtrudedHeight += heightDelta;
        var filter = GetComponent<MeshFilter>();
        var mesh = filter ? filter!.SharedMesh : null;
        if (mesh is null) return;
        var vertices = mesh.Vertices;
        if (!_hasBeenExtruded)
        {
            var origin = Transform.InverseTransformPoint(center);
            var lower = new List<Vector3>(vertices);
            lower.Sort(new ClockwiseComparer(origin));
            var raised = new List<Vector3>(lower.Count);
            foreach (var v in lower) raised.Add(Raise(v, heightDelta));
            var prism = new Mesh(mesh.Name);
            prism.Vertices = TilePrism.Vertices(lower, raised);
            prism.Triangles = TilePrism.Triangles(mesh.Triangles, lower.Count);
            prism.RecalculateNormals();
            prism.RecalculateBounds();
            prism.Uv = isHexagon ? generateHexUvs() : generatePentUvs();
            Assign(filter!, prism);
            _hasBeenExtruded = true;
            SetGroupID(GroupID);
            return;
        }
        foreach (int i in TilePrism.RaisedVertices(vertices.Length / 5)) vertices[i] = Raise(vertices[i], heightDelta);
        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        Assign(filter!, mesh);
    }

    public Vector2[] generateHexUvs() => TilePrism.HexUvs();

    public Vector2[] generatePentUvs() => TilePrism.PentUvs();

    /// <summary>Puts <paramref name="obj"/> on the tile's top, standing along the tile's up, as its child.</summary>
    public void placeObject(GameObject obj)
    {
        obj.Transform.Position = FaceCenter;
        obj.Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, Transform.Up);
        obj.Transform.SetParent(Transform, true);
        PlacedObjects.Add(obj);
    }

    public void DeleteLastPlacedObject()
    {
        if (PlacedObjects.Count == 0) return;
        DestroyImmediate(PlacedObjects[^1]);
        PlacedObjects.RemoveAt(PlacedObjects.Count - 1);
    }

    public void DeletePlacedObjects()
    {
        foreach (var obj in PlacedObjects)
            if (obj) DestroyImmediate(obj);
        PlacedObjects.Clear();
    }

    /// <summary>The tiles of this tile's group joined to it through neighbours of the same group, in visiting order, this tile first.</summary>
    public List<Tile> GetConnectedGroup()
    {
        var result = new List<Tile>();
        var found = new HashSet<Tile>();
        var stack = new Stack<Tile>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var tile = stack.Pop();
            if (!found.Add(tile)) continue;
            result.Add(tile);
            foreach (var n in tile.neighborTiles)
                if (n.GroupID == GroupID) stack.Push(n);
        }
        return result;
    }

    /// <summary>Latitude (90 at the planet's up) and longitude (signed, from the planet's forward about its up), in degrees.</summary>
    public Vector2 GetCoordinates()
    {
        if (!parentPlanet) return Vector2.Zero;
        var planet = parentPlanet!.Transform;
        var d = Transform.Position - planet.Position;
        var u = planet.Up;
        var f = planet.Forward;
        float latitude = 90f - Vec3.Angle(d, u);
        float uu = u.LengthSquared();
        var p = uu < float.Epsilon ? d : d - u * Vector3.Dot(d, u) / uu;
        return new Vector2(latitude, Hexsphere.SignedAngle(p, f, u));
    }

    public void SaveMeshData(string path)
    {
        _ = path;
        var filter = GetComponent<MeshFilter>();
        var mesh = filter ? filter!.SharedMesh : null;
        if (mesh is null) return;
        _vertices = mesh.Vertices;
        _triangles = mesh.Triangles;
        _uvs = mesh.Uv;
    }

    /// <summary>Rebuilds the mesh from the saved copy when the filter has none; the collider takes the filter's mesh either way.</summary>
    public void RestoreMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter && filter!.SharedMesh is null)
        {
            var mesh = new Mesh("Tile") { Vertices = _vertices };
            mesh.Triangles = _triangles;
            mesh.Uv = _uvs;
            mesh.RecalculateBounds();
            mesh.RecalculateNormals();
            filter.SharedMesh = mesh;
        }
        RestoreCollision();
    }

    public void RestoreCollision()
    {
        var collider = GetComponent<MeshCollider>();
        var filter = GetComponent<MeshFilter>();
        if (collider && filter) collider!.SharedMesh = filter!.SharedMesh;
    }

    public void OnPointerClick(PointerEventData eventData) => OnTileClickedAction?.Invoke(this);

    // A press that became a drag (it moved past the threshold) ends without a click, wherever it is released.
    public void OnBeginDrag(PointerEventData eventData) => eventData.EligibleForClick = false;

    public void OnDrag(PointerEventData eventData) { }

    /// <summary>The first call picks this tile; a call on another tile then draws the path between them and clears the pick (a failed search keeps it).</summary>
    public void pathfindingDrawDemo()
    {
        if (!s_selectedTile)
        {
            s_selectedTile = this;
            return;
        }
        if (s_selectedTile == this) return;
        var nav = parentPlanet ? parentPlanet!.navManager : null;
        if (!nav) return;
        if (!nav!.findPath(s_selectedTile!, this, out var path)) return;
        nav.drawPath(path);
        s_selectedTile = null;
    }

    public void NeightbourCount()
    {
        foreach (var n in neighborTiles) Log.Info($"Dist {Vector3.Distance(Transform.Position, n.Transform.Position)}");
    }

    public void TestTttttt()
    {
        var filter = GetComponent<MeshFilter>();
        var mesh = filter ? filter!.SharedMesh : null;
        if (mesh is null) return;
        var vertices = mesh.Vertices;
        for (int k = 0; k < vertices.Length; k++)
        {
            var marker = new GameObject(k.ToString(System.Globalization.CultureInfo.InvariantCulture), Transform);
            marker.Transform.LocalPosition = vertices[k];
        }
    }

    // The radial raise: along the planet's radius through the point, in world units scaled by the planet.
    private Vector3 Raise(Vector3 local, float heightDelta)
    {
        var world = Transform.TransformPoint(local);
        var planet = parentPlanet ? parentPlanet!.Transform.Position : Vector3.Zero;
        float scale = parentPlanet ? parentPlanet!.planetScale : 1f;
        var d = Vec3.Normalized(world - planet);
        return Transform.InverseTransformPoint(world + d * heightDelta * scale);
    }

    private void Assign(MeshFilter filter, Mesh mesh)
    {
        var collider = GetComponent<MeshCollider>();
        if (collider) collider!.SharedMesh = mesh;
        filter.SharedMesh = mesh;
    }
}
