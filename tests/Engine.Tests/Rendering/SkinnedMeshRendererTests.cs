/*
 * Checks skinning and blend shapes on a small column of three vertices driven by two bones. The
 * constructor builds the rig, the mesh and the renderer afresh for each test; a test then moves
 * bones or sets weights and looks at the result through BakeMesh or GetDrawMesh. Blend shape
 * offsets are added first, then the bones move the vertices by their weights, and the result is
 * expressed in the renderer's own space. Expected positions are small enough to work out by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SkinnedMeshRendererTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host exists before the body object below is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly GameObject _body = new("Body");
    private readonly Transform _root;
    private readonly Transform _tip;
    private readonly Mesh _mesh;
    private readonly SkinnedMeshRenderer _smr;

    // A three-vertex column: the bottom follows the root bone, the middle both, the top the tip bone (one up).
    public SkinnedMeshRendererTests()
    {
        _root = new GameObject("Root", _body.Transform).Transform;
        _tip = new GameObject("Tip", _root).Transform;
        _tip.LocalPosition = new Vector3(0f, 1f, 0f);
        _mesh = new Mesh("Column")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 2f, 0f)],
            Normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            Uv = [new(0f, 0f), new(0f, 0.5f), new(0f, 1f)],
        };
        _mesh.Triangles = [0, 1, 2];
        _mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Pair(0, 0.5f, 1, 0.5f), BoneWeight.Single(1)];
        // A bind pose takes a vertex from mesh space into its bone's space. The tip rests at y =
        // 1, so its pose subtracts 1 and the top vertex (0, 2, 0) becomes (0, 1, 0) relative to
        // the tip.
        _mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -1f, 0f)];
        // Offsets for the full weight of 100, one per vertex.
        _mesh.AddBlendShape("Lean", [new(1f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 0f)]);
        _mesh.AddBlendShape("Stretch", [Vector3.Zero, Vector3.Zero, new(0f, 2f, 0f)]);
        _smr = _body.AddComponent<SkinnedMeshRenderer>();
        _smr.SharedMesh = _mesh;
        // The order has to match the bone indices in the weights and the bind poses: 0 is the
        // root, 1 the tip.
        _smr.Bones = [_root, _tip];
        _smr.RootBone = _root;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Bakes the current pose into a new mesh, so nothing from an earlier bake can leak into the
    /// result.
    /// </summary>
    private Vector3[] Bake()
    {
        var baked = new Mesh("Baked");
        _smr.BakeMesh(baked);
        return baked.Vertices;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Rest_pose_bakes_the_mesh_unchanged_and_keeps_its_surface()
    {
        _body.Transform.Position = new Vector3(5f, 0f, 3f); // bones ride along, so the local pose is the rest pose
        var baked = new Mesh("Baked");
        _smr.BakeMesh(baked);
        Assert.Equal(_mesh.Vertices, baked.Vertices);
        Assert.Equal(_mesh.Uv, baked.Uv);
        Assert.Equal(_mesh.Triangles, baked.Triangles);
        // The baked mesh is already deformed, so it carries no weights or shapes that could deform
        // it a second time.
        Assert.Empty(baked.BoneWeights);
        Assert.Equal(0, baked.BlendShapeCount);
        Assert.Equal("Baked", baked.Name);
    }

    [Fact]
    public void Moved_bone_carries_its_vertices_and_shares_the_middle_one()
    {
        _tip.LocalPosition = new Vector3(1f, 1f, 0f);
        var v = Bake();
        Near(new Vector3(0f, 0f, 0f), v[0]);
        // The middle vertex is weighted half and half, so it follows the tip's move of 1 only by
        // 0.5.
        Near(new Vector3(0.5f, 1f, 0f), v[1]);
        Near(new Vector3(1f, 2f, 0f), v[2]);
    }

    [Fact]
    public void Turned_bone_turns_its_vertex_and_normal_about_the_joint()
    {
        _tip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var baked = new Mesh("Baked");
        _smr.BakeMesh(baked);
        // The body stands at the origin, so world and baked coordinates agree here. The quarter
        // turn takes the top vertex to (-1, 1, 0) and its normal from x to y.
        Near(_tip.TransformPoint(new Vector3(0f, 1f, 0f)), baked.Vertices[2]);
        Near(_tip.TransformDirection(Vector3.UnitX), baked.Normals[2]);
        Near(Vector3.UnitX, baked.Normals[0]);
    }

    [Fact]
    public void Pose_is_in_the_renderer_space_when_bones_move_apart_from_it()
    {
        var rig = new GameObject("Rig").Transform;
        // Takes the bones out of the body's hierarchy, so moving the body no longer moves them.
        _root.SetParent(rig, true);
        _body.Transform.Position = new Vector3(0f, 10f, 0f);
        var v = Bake();
        // The bones hold the vertices where they were in the world, and seen from a body raised by
        // 10 the bottom is at -10 and the top at 2 - 10 = -8.
        Near(new Vector3(0f, -10f, 0f), v[0]);
        Near(new Vector3(0f, -8f, 0f), v[2]);
    }

    /// <summary>
    /// Pairs of the weight set and the weight read back. NaN needs its own case because it fails
    /// every comparison, so an ordinary clamp would let it through.
    /// </summary>
    public static TheoryData<float, float> Weights => new()
    {
        { 42.5f, 42.5f },
        { -5f, 0f },
        { 150f, 100f },
        { float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Blend_shape_weights_are_kept_within_0_and_100(float set, float stored)
    {
        _smr.SetBlendShapeWeight(1, set);
        Assert.Equal(stored, _smr.GetBlendShapeWeight(1));
        Assert.Equal(0f, _smr.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Blend_shapes_add_weighted_offsets_before_the_bones_move_them()
    {
        _smr.SetBlendShapeWeight(0, 50f);
        _smr.SetBlendShapeWeight(1, 25f);
        _tip.LocalPosition = new Vector3(0f, 2f, 0f);
        var v = Bake();
        Near(new Vector3(0.5f, 0f, 0f), v[0]);
        // Half of Lean gives x = 0.5. In height the root leaves the vertex at 1 and the raised tip
        // takes it to 2, which averages to 1.5.
        Near(new Vector3(0.5f, 1.5f, 0f), v[1]);
        Near(new Vector3(0.5f, 3.5f, 0f), v[2]); // 2 + 0.5 stretch, then one up with the tip
    }

    [Fact]
    public void Shape_lookup_by_name_and_index()
    {
        Assert.Equal(2, _mesh.BlendShapeCount);
        Assert.Equal("Stretch", _mesh.GetBlendShapeName(1));
        Assert.Equal(1, _mesh.GetBlendShapeIndex("Stretch"));
        // Names are case-sensitive, and an unknown one gives -1, whereas a bad index throws.
        Assert.Equal(-1, _mesh.GetBlendShapeIndex("stretch"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _mesh.GetBlendShapeName(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => _smr.GetBlendShapeWeight(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => _smr.SetBlendShapeWeight(-1, 10f));
    }

    [Fact]
    public void Bad_blend_shapes_are_refused_and_leave_the_mesh_as_it_was()
    {
        int version = _mesh.Version;
        // Refused for three different reasons: a name already in use, fewer offsets than vertices,
        // and a normal list of the wrong length.
        Assert.Throws<ArgumentException>(() => _mesh.AddBlendShape("Lean", new Vector3[3]));
        Assert.Throws<ArgumentException>(() => _mesh.AddBlendShape("Short", new Vector3[2]));
        Assert.Throws<ArgumentException>(() => _mesh.AddBlendShape("BadNormals", new Vector3[3], new Vector3[1]));
        Assert.Equal(2, _mesh.BlendShapeCount);
        // An unchanged version shows that the arguments are checked before anything is written.
        Assert.Equal(version, _mesh.Version);
    }

    [Fact]
    public void Missing_bones_drop_out_and_the_rest_take_their_share()
    {
        _tip.LocalPosition = new Vector3(1f, 1f, 0f);
        _root.LocalPosition = new Vector3(0f, 0f, 4f); // the tip rides on the root
        // Bone 0 has no transform now, which affects the bottom vertex entirely and the middle one
        // by half.
        _smr.Bones = [null, _tip];
        var v = Bake();
        Near(new Vector3(0f, 0f, 0f), v[0]); // no usable bone: unskinned
        // The tip's weight of 0.5 counts as the whole, so the vertex lands on the tip itself at
        // (1, 1, 4) instead of halfway.
        Near(_tip.TransformPoint(Vector3.Zero), v[1]);
        Near(_tip.TransformPoint(new Vector3(0f, 1f, 0f)), v[2]);

        // A destroyed bone counts as absent just like a null one, and with both gone the mesh
        // comes out undeformed.
        EngineObject.DestroyImmediate(_tip.GameObject);
        Assert.Equal(_mesh.Vertices, Bake());
    }

    [Fact]
    public void Baking_without_a_mesh_clears_the_target()
    {
        // Starts with a vertex, so the test can tell clearing from leaving the target alone.
        var target = new Mesh("T") { Vertices = [Vector3.One] };
        _smr.SharedMesh = null;
        _smr.BakeMesh(target);
        Assert.Equal(0, target.VertexCount);
    }

    [Fact]
    public void World_bounds_follow_the_root_bone()
    {
        _smr.LocalBounds = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        _root.LocalPosition = new Vector3(3f, 0f, 0f);
        // The local bounds are placed by the root bone: centre x is 0 + 3.
        Near(new Vector3(3f, 1f, 0f), _smr.Bounds.Center);
        _smr.RootBone = null;
        // Without a root bone the renderer's own transform takes over, and that is still at the
        // origin.
        Near(new Vector3(0f, 1f, 0f), _smr.Bounds.Center);
        Near(new Vector3(2f, 2f, 2f), _smr.Bounds.Size);
    }

    [Fact]
    public void Draw_mesh_is_rebuilt_only_when_the_pose_changes()
    {
        var plain = new GameObject("Plain").AddComponent<SkinnedMeshRenderer>();
        var still = new Mesh("Still") { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
        plain.SharedMesh = still;
        // With no bones or shapes there is nothing to compute, so the shared mesh itself is
        // returned rather than a copy.
        Assert.Same(still, plain.GetDrawMesh()); // nothing deforms it

        var posed = _smr.GetDrawMesh()!;
        int version = posed.Version;
        Assert.Same(posed, _smr.GetDrawMesh());
        Assert.Equal(version, posed.Version);

        _tip.LocalPosition = new Vector3(1f, 1f, 0f);
        Assert.Same(posed, _smr.GetDrawMesh());
        // The same mesh object is refilled, so a holder of the reference notices a new pose by its
        // version and not by its identity.
        Assert.True(posed.Version > version);
        Near(new Vector3(1f, 2f, 0f), posed.Vertices[2]);

        version = posed.Version;
        _smr.SetBlendShapeWeight(0, 100f);
        // Asked for again before the checks, so that the new weight is worked into the mesh.
        _smr.GetDrawMesh();
        Assert.True(posed.Version > version);
        // The full Lean offset adds 1 to the 1 that the moved tip already gives.
        Near(new Vector3(2f, 2f, 0f), posed.Vertices[2]);
    }
}
