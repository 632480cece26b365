/*
 * Checks where a BoundsMB takes its size and centre from: its own fields, or a BoundsMBData
 * component on a child object. Make gives the owner values that differ from those AddData puts on
 * the child, so a result shows which source answered. xUnit creates a new instance of the class
 * for each test case, so the host starts afresh and Dispose ends it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using QueltCore.Game.Misc;

namespace Game.Tests.Scene;

public sealed class BoundsMBTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static BoundsMB Make(bool copy, bool flip = false)
    {
        var b = new GameObject("Item").AddComponent<BoundsMB>();
        b._center = new Vector3(9f, 9f, 9f);
        b._size = new Vector3(4f, 5f, 6f);
        b._copyData = copy;
        b._flipXZ = flip;
        return b;
    }

    private static BoundsMBData AddData(BoundsMB owner, bool inactive = false)
    {
        var child = new GameObject("Data", owner.Transform);
        child.SetActive(!inactive);
        var d = child.AddComponent<BoundsMBData>();
        d.center = new Vector3(1f, 1f, 1f);
        d.size = new Vector3(1f, 2f, 3f);
        return d;
    }

    [Fact]
    public void Without_a_data_component_the_own_values_serve_and_the_lookup_is_retried()
    {
        var b = Make(copy: true);
        Assert.Equal(new Vector3(4f, 5f, 6f), b.size);
        Assert.Equal(new Vector3(9f, 9f, 9f), b.center);
        // The two reads above found no data, and that miss must not be remembered. The child is
        // inactive, so the lookup has to include inactive objects too.
        AddData(b, inactive: true);
        Assert.Equal(new Vector3(1f, 2f, 3f), b.size);
    }

    [Theory]
    [InlineData(true, 3f, 2f, 1f)]
    [InlineData(false, 1f, 2f, 3f)]
    public void Flip_swaps_x_and_z_of_the_data_size_on_read_only(bool flip, float x, float y, float z)
    {
        var b = Make(copy: true, flip: flip);
        var data = AddData(b);
        Assert.Equal(new Vector3(x, y, z), b.size);
        // The setter stores the value unswapped while the getter swaps it: with flip on, writing
        // (3, 2, 1) puts (3, 2, 1) in the data and reads back as (1, 2, 3).
        b.size = new Vector3(3f, 2f, 1f);
        Assert.Equal(new Vector3(3f, 2f, 1f), data.size);
        Assert.Equal(flip ? new Vector3(1f, 2f, 3f) : new Vector3(3f, 2f, 1f), b.size);
        Assert.Equal(new Vector3(1f, 1f, 1f), b.center);
    }

    [Fact]
    public void Flip_leaves_the_own_size_and_centre_alone()
    {
        var b = Make(copy: false, flip: true);
        AddData(b);
        Assert.Equal(new Vector3(4f, 5f, 6f), b.size);
        Assert.Equal(new Vector3(9f, 9f, 9f), b.center);
        b.center = Vector3.Zero;
        Assert.Equal(Vector3.Zero, b._center);
        // The implicit conversion to Bounds carries half sizes as extents, so (4, 5, 6) gives (2,
        // 2.5, 3).
        Bounds box = b;
        Assert.Equal(new Vector3(2f, 2.5f, 3f), box.Extents);
    }

    [Fact]
    public void A_destroyed_cached_data_component_is_dropped_and_looked_up_again()
    {
        var b = Make(copy: true);
        var first = AddData(b);
        Assert.Same(first, b.copySource);
        EngineObject.DestroyImmediate(first.GameObject);
        // Assert.Null looks at the reference itself, so the property has to return a real null
        // here, not a reference to the destroyed component.
        Assert.Null(b.copySource);
        Assert.Equal(new Vector3(4f, 5f, 6f), b.size);
        var second = AddData(b);
        second.size = new Vector3(7f, 7f, 7f);
        Assert.Equal(new Vector3(7f, 7f, 7f), b.size);
        b._copyDataSource = BoundsMB.CopySource.Assign;
        Assert.Same(second, b.copySource);
    }
}
