using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace QueltCore.Game.Views.MeshGenerators;

/// <summary>
/// Draws a flat fan-shaped field of view in front of its object on <see cref="Generate"/>: <see cref="iterations"/>
/// + 1 rays of <see cref="radius"/> spread over <see cref="apertureAngle"/> degrees about the object's up axis,
/// each cut short where it hits a collider on a <see cref="hollowMask"/> layer (the rays test <see cref="hitMask"/>).
/// The mesh lives on a separate unparented object "Sight" at the world origin, so its world-space vertices draw in
/// place; it is made when the component is created and destroyed with it. Generate lists, when given a list, every
/// distinct collider a ray hit.
/// </summary>
public class SightGenerator : Behaviour
{
    public int iterations = 12;
    public float apertureAngle = 45f;
    public float radius = 5f;
    public LayerMask hitMask = LayerMask.Everything;
    public LayerMask hollowMask = LayerMask.Everything;
    private Material? _material;
    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    private readonly List<Vector3> _vertices = new();
    private readonly List<int> _triangles = new();
    private Vector2[] _uv = [];

    /// <summary>The material of the generated mesh; setting it reaches the renderer at once.</summary>
    public Material? material
    {
        get => _material;
        set
        {
            _material = value;
            if (_meshRenderer) _meshRenderer!.SharedMaterial = value;
        }
    }

    public Mesh? mesh => _meshFilter ? _meshFilter!.SharedMesh : null;

    public GameObject? sightObject => _meshFilter ? _meshFilter!.GameObject : null;

    protected override void Awake()
    {
        var go = new GameObject("Sight");
        _meshFilter = go.AddComponent<MeshFilter>();
        _meshFilter.SharedMesh = new Mesh("Sight");
        _meshRenderer = go.AddComponent<MeshRenderer>();
        _meshRenderer.SharedMaterial = _material;
    }

    protected override void OnDestroy()
    {
        if (_meshFilter) Destroy(_meshFilter!.GameObject);
    }

    public void Generate(List<Collider>? gotInSight = null)
    {
        gotInSight?.Clear();
        var m = mesh;
        if (m is null) return;
        m.Clear();
        _vertices.Clear();
        _triangles.Clear();
        int steps = Math.Max(1, iterations);
        var t = Transform;
        var origin = t.Position;
        var up = t.Up;
        var forward = t.Forward;
        _vertices.Add(origin);
        for (int i = 0; i <= steps; i++)
        {
            float angle = apertureAngle / steps * i - apertureAngle * 0.5f;
            var direction = Vector3.Transform(forward, Quat.AngleAxis(angle, up));
            float length = radius;
            if (Physics.Raycast(origin, direction, out var hit, radius, hitMask) && hit.Collider)
            {
                var collider = hit.Collider!;
                if (gotInSight is not null && !gotInSight.Contains(collider)) gotInSight.Add(collider);
                if (hollowMask.Contains(collider.GameObject.Layer)) length = hit.Distance;
            }
            _vertices.Add(origin + direction * length);
            if (i > 0)
            {
                _triangles.Add(0);
                _triangles.Add(i);
                _triangles.Add(i + 1);
            }
        }
        if (_uv.Length != _vertices.Count) _uv = new Vector2[_vertices.Count];
        for (int i = 0; i < _vertices.Count; i++)
            _uv[i] = new Vector2((_vertices[i].X - origin.X) / radius, (_vertices[i].Z - origin.Z) / radius);
        m.Vertices = _vertices.ToArray();
        m.Uv = _uv;
        m.SetTriangles(_triangles, 0);
    }
}
