/*
 * Checks how a Transform derives world pose from its parent's, what reparenting preserves and
 * which way its axes turn. Each test builds objects under the HeadlessHost and reads the results
 * straight after setting them, with no frame stepped, so world values must be up to date on the
 * next read. Vectors are compared through Near.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rotations leave small float errors, so points count as equal when less than 0.0001 apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Moving_a_parent_moves_children_at_once()
    {
        var p = new GameObject("P").Transform;
        var c = new GameObject("C", p).Transform;
        c.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(0, 0, 1), c.Position);
        // A yaw of 90 turns +Z into +X, taking the child from (0, 0, 1) to (1, 0, 0). Doubling the
        // parent's scale then gives (2, 0, 0), and raising the parent by 5 gives (2, 5, 0).
        p.Rotation = Quat.Euler(0, 90, 0);
        Near(new Vector3(1, 0, 0), c.Position);
        p.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(2, 0, 0), c.Position);
        p.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), c.Position);
        Near(new Vector3(0, 0, 1), c.InverseTransformPoint(c.TransformPoint(new Vector3(0, 0, 1))));
    }

    [Fact]
    public void SetParent_keeps_world_or_local_pose()
    {
        var p = new GameObject("P").Transform;
        p.Position = new Vector3(5, 0, 0);
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(1, 1, 1);
        // The world pose is kept by default, so the local one absorbs the parent's offset: 1 - 5 =
        // -4 in x.
        a.SetParent(p);
        Near(new Vector3(1, 1, 1), a.Position);
        Near(new Vector3(-4, 1, 1), a.LocalPosition);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(1, 1, 1);
        // With false the local (1, 1, 1) is kept, and the world position becomes 5 + 1 = 6 in x.
        b.SetParent(p, false);
        Near(new Vector3(6, 1, 1), b.Position);
        Assert.Equal(1, b.GetSiblingIndex());
        b.SetSiblingIndex(0);
        Assert.Same(b, p.GetChild(0));
        // Detaching also keeps the world pose, so b stays at x = 6.
        b.SetParent(null);
        Near(new Vector3(6, 1, 1), b.Position);
    }

    /// <summary>
    /// Positive yaw turns forward to the right, and negative pitch tips it up.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Forward_follows_left_handed_euler_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("T").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void LookAt_points_forward_at_target()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, t.Forward);
        // The target has the same z and a smaller x, so forward is -X. That yaw is read back as
        // 270, not as -90.
        t.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, t.Forward);
        Assert.Equal(270f, t.EulerAngles.Y, 3);
    }
}
