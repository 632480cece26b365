/*
 * Covers the extension methods that measure the box around a transform's renderers and move a
 * pivot to its centre. The tests place unit cubes with the Cube helper, call the method, and
 * compare the box with numbers worked out by hand. Measuring may move the transform for a while,
 * so many tests also check that position and rotation are the same afterwards. The overloads do
 * not all use the same frame, and the expected values show where they differ.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Tools.Extensions;

namespace Game.Tests.Tools;

public sealed class TransformBoundsTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cube has edges of 1 around its pivot, from -0.5 to 0.5, and the expected boxes build on
    /// that. The parent is set without keeping the world placement, and localPosition is then
    /// relative to it.
    /// </summary>
    private static MeshRenderer Cube(string name, Transform? parent = null, Vector3 localPosition = default)
    {
        var cube = Primitives.Create(PrimitiveType.Cube, name);
        if (parent != null)
            cube.Transform.SetParent(parent, false);
        cube.Transform.LocalPosition = localPosition;
        return cube.GetComponent<MeshRenderer>()!;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private static void PoseKept(Transform t, Vector3 position, Quaternion rotation)
    {
        Near(position, t.Position);
        // The dot product of two equal unit quaternions is 1, so this allows only a tiny
        // difference in rotation.
        Assert.True(Quaternion.Dot(rotation, t.Rotation) > 0.99999f);
    }

    [Fact]
    public void Without_renderers_the_box_is_empty_and_the_transform_untouched()
    {
        var t = new GameObject("Bare").Transform;
        t.Position = new Vector3(3, 4, 5);
        var rotation = Quat.Euler(0, 40, 0);
        t.Rotation = rotation;
        int version = t.Version;

        Assert.Equal(default, t.CalculateBounds());
        // The pose alone could not tell an untouched transform from one that was moved and put
        // back; an unchanged Version can.
        Assert.Equal(version, t.Version);
        PoseKept(t, new Vector3(3, 4, 5), rotation);
    }

    [Fact]
    public void When_every_renderer_is_excepted_the_box_is_empty_and_the_pose_restored()
    {
        var root = Cube("Root");
        var child = Cube("Child", root.Transform, new Vector3(2, 0, 0));
        root.Transform.Position = new Vector3(1, 2, 3);
        var rotation = Quat.Euler(10, 20, 30);
        root.Transform.Rotation = rotation;

        // With nothing left to measure the result is the default box, and the pose must still come
        // back, here for both overloads that take exceptions.
        Assert.Equal(default, root.Transform.CalculateBounds(root, child));
        Assert.Equal(default, root.Transform.CalculateBounds(true, root, child));
        PoseKept(root.Transform, new Vector3(1, 2, 3), rotation);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(45f, 1f)]
    [InlineData(0f, 2f)]
    public void A_single_cube_is_measured_in_the_transform_own_frame(float yaw, float scale)
    {
        var cube = Cube("Cube");
        var t = cube.Transform;
        t.Position = new Vector3(10, 0, 0);
        var rotation = Quat.Euler(0, yaw, 0);
        t.Rotation = rotation;
        t.LocalScale = new Vector3(scale);

        var box = t.CalculateBounds();

        // Position and rotation are left out of the measurement, so the centre is zero although
        // the cube stands at x = 10. At 45 degrees a world-aligned box would be about 1.41 wide,
        // but the size stays 1. Scale does count, so a scale of 2 gives 2.
        Near(Vector3.Zero, box.Center);
        Near(new Vector3(scale), box.Size);
        PoseKept(t, new Vector3(10, 0, 0), rotation);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Particle_renderers_count_unless_ignored(bool ignoreParticleSystems, bool reachesTheEffect)
    {
        var root = Cube("Root");
        var effect = new GameObject("Sparks", root.Transform);
        effect.Transform.LocalPosition = new Vector3(0, 0, 6);
        effect.AddComponent<ParticleSystem>();

        var box = root.Transform.CalculateBounds(ignoreParticleSystems);

        // The cube ends at z = 0.5 and the effect sits at z = 6, so only a counted particle
        // renderer can take the box past 5.
        Assert.Equal(reachesTheEffect, box.Max.Z > 5f);
        Assert.True(box.Min.Z <= -0.5f + Tolerance);
    }

    [Fact]
    public void The_box_holds_the_renderers_of_active_descendants_except_the_excepted()
    {
        var root = Cube("Root");
        root.Transform.Position = new Vector3(-4, 0, 7);
        var above = Cube("Above", root.Transform, new Vector3(0, 2, 0));
        var hidden = Cube("Hidden", root.Transform, new Vector3(0, 0, 9));
        hidden.GameObject.SetActive(false);

        var box = root.Transform.CalculateBounds();
        // The cubes span y from -0.5 to 0.5 and from 1.5 to 2.5, together -0.5 to 2.5, hence
        // centre 1 and height 3. The inactive cube at z = 9 would have stretched the depth.
        Near(new Vector3(0, 1, 0), box.Center);
        Near(new Vector3(1, 3, 1), box.Size);

        var withoutAbove = root.Transform.CalculateBounds(above);
        Near(Vector3.Zero, withoutAbove.Center);
        Near(Vector3.One, withoutAbove.Size);

        // With the first renderer excepted the next one starts the box.
        var withoutRoot = root.Transform.CalculateBounds(root);
        // A box that began empty at the origin and then grew would reach from y = 0 to 2.5, so the
        // size of 1 shows that the origin is not included.
        Near(new Vector3(0, 2, 0), withoutRoot.Center);
        Near(Vector3.One, withoutRoot.Size);
    }

    [Fact]
    public void Bounds_with_transforms_always_enclose_the_former_world_position()
    {
        var cube = Cube("Cube");
        cube.Transform.Position = new Vector3(10, 0, 0);

        var box = cube.Transform.CalculateBoundsWithTransforms();

        // The cube is measured around the origin, -0.5 to 0.5, and the box then grows to take in
        // the point (10, 0, 0). So only the upper x changes, from 0.5 to 10.
        Near(new Vector3(-0.5f, -0.5f, -0.5f), box.Min);
        Near(new Vector3(10, 0.5f, 0.5f), box.Max);
        Near(new Vector3(10, 0, 0), cube.Transform.Position);
    }

    [Fact]
    public void Bounds_of_a_list_enclose_the_origin_before_shifting_by_each_position()
    {
        var cube = Cube("Cube");
        cube.Transform.Position = new Vector3(10, 0, 0);
        var rotation = Quat.Euler(0, 45, 0);
        cube.Transform.Rotation = rotation;

        var box = new List<Transform> { cube.Transform }.CalculateBounds();

        // With its rotation taken out the cube spans x from 9.5 to 10.5. Taking in the origin
        // makes that 0 to 10.5, and moving it back by the position of 10 gives -10 to 0.5.
        Assert.Equal(-10f, box.Min.X, Tolerance);
        Assert.Equal(0.5f, box.Max.X, Tolerance);
        Near(new Vector3(0, -0.5f, -0.5f), new Vector3(0, box.Min.Y, box.Min.Z));
        PoseKept(cube.Transform, new Vector3(10, 0, 0), rotation);
        // An empty list gives the default box.
        Assert.Equal(default, new List<Transform>().CalculateBounds());
    }

    [Fact]
    public void MovePivotToBoundsCenter_moves_the_pivot_and_keeps_the_drawing_in_place()
    {
        var root = new GameObject("Root").Transform;
        root.Position = new Vector3(1, 0, 0);
        var cube = Cube("Cube", root, new Vector3(2, 0, 0));

        root.MovePivotToBoundsCenter();

        // The cube's centre is at 1 + 2 = 3, so the pivot goes there. The child keeps its world
        // position, which leaves it a local offset of zero.
        Near(new Vector3(3, 0, 0), root.Position);
        Near(new Vector3(3, 0, 0), cube.Transform.Position);
        Near(Vector3.Zero, cube.Transform.LocalPosition);
    }
}
