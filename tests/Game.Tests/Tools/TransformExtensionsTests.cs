/*
 * Tests the transform extensions for listing, destroying, moving and finding children, and for
 * resetting, re-pivoting, scaling and facing a camera. ParentWith builds a small hierarchy whose
 * child order follows the given names, and Names reads the order back after the call. Destruction
 * only lands when the host is stepped, so those tests call Step before they look at the children.
 * Tests of world placement note the positions first and compare them within a small tolerance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Tools.Extensions;

namespace Game.Tests.Tools;

public sealed class TransformExtensionsTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Has no behaviour of its own; it only gives the overloads that select by component type
    /// something to find.
    /// </summary>
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Each new object is appended to its parent, so the child index equals the position in names.
    /// </summary>
    private static Transform ParentWith(params string[] names)
    {
        var parent = new GameObject("Parent").Transform;
        foreach (var name in names)
            new GameObject(name, parent);
        return parent;
    }

    private static string[] Names(Transform parent) => parent.GetAllChildren().Select(t => t.Name).ToArray();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Must be called before the destruction, since it subscribes to the children present now. The
    /// returned list starts empty and fills in the order in which they are destroyed.
    /// </summary>
    private List<string> DestroyedNames(Transform parent)
    {
        var destroyed = new List<string>();
        foreach (var child in parent.GetAllChildren())
            child.GameObject.Destroyed += go => destroyed.Add(go.Name);
        return destroyed;
    }

    [Fact]
    public void GetAllChildren_lists_direct_children_in_index_order_in_a_new_list()
    {
        var parent = ParentWith("A", "B", "C");
        // A grandchild, which must not turn up in the list.
        new GameObject("A1", parent.GetChild(0));
        var first = parent.GetAllChildren();
        Assert.Equal(["A", "B", "C"], first.Select(t => t.Name));
        // With a new list per call, a caller can hold or change one while the children change.
        Assert.NotSame(first, parent.GetAllChildren());
    }

    [Fact]
    public void Reset_puts_the_local_placement_back_to_identity()
    {
        var t = new GameObject("Moved").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalEulerAngles = new Vector3(10, 20, 30);
        t.LocalScale = new Vector3(2, 2, 2);

        t.Reset();

        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Near(Vector3.Zero, t.LocalEulerAngles);
        // Compared exactly, unlike the angles above, since the rotation is expected to be identity
        // itself and not just close to it.
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    /// <summary>
    /// The number is the lowest index that is destroyed: 2 removes 4, 3 and 2, while 5 equals the
    /// child count and removes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "4", "3", "2" }, new[] { "0", "1" })]
    [InlineData(0, new[] { "4", "3", "2", "1", "0" }, new string[0])]
    [InlineData(5, new string[0], new[] { "0", "1", "2", "3", "4" })]
    public void DestroyAllChildren_from_an_index_goes_from_the_last_child_down(int startFrom, string[] destroyedOrder, string[] left)
    {
        var parent = ParentWith("0", "1", "2", "3", "4");
        var destroyed = DestroyedNames(parent);

        parent.DestroyAllChildren(startFrom);
        // Nothing has gone yet: the children are only marked, and they disappear during the step.
        Assert.Equal(5, parent.ChildCount);
        _host.Step();

        Assert.Equal(destroyedOrder, destroyed);
        Assert.Equal(left, Names(parent));
    }

    [Fact]
    public void DestroyAllChildren_spares_the_excepted_objects()
    {
        var parent = ParentWith("A", "B", "C", "D");
        var destroyed = DestroyedNames(parent);
        // B and D are spared, and the rest goes from the last child down, so C comes before A.
        parent.DestroyAllChildren(parent.GetChild(1).GameObject, parent.GetChild(3).GameObject);
        _host.Step();
        Assert.Equal(["C", "A"], destroyed);
        Assert.Equal(["B", "D"], Names(parent));

        // B and D are left now and index 0 is B, so D is the one to go.
        parent.DestroyAllChildren(parent.GetChild(0).GameObject);
        _host.Step();
        Assert.Equal(["B"], Names(parent));

        // An empty list of exceptions spares nothing.
        parent.DestroyAllChildren(Array.Empty<GameObject>());
        _host.Step();
        Assert.Empty(Names(parent));
    }

    [Fact]
    public void DestroyAllChildren_by_component_leaves_children_without_one_and_the_excepted()
    {
        var parent = ParentWith("Plain", "Marked", "Kept", "Deep");
        parent.GetChild(1).GameObject.AddComponent<Marker>();
        var kept = parent.GetChild(2).GameObject.AddComponent<Marker>();
        // The marker sits one level too deep, so Deep must survive: only a component on the child
        // itself counts.
        new GameObject("MarkedGrandchild", parent.GetChild(3)).AddComponent<Marker>();

        // Passing a component selects children by its type and spares this one, so only Marked
        // goes.
        parent.DestroyAllChildren(kept);
        _host.Step();
        Assert.Equal(["Plain", "Kept", "Deep"], Names(parent));

        // Without exceptions Kept goes too, while the children that lack the component stay
        // through both calls.
        parent.DestroyAllChildren<Marker>();
        _host.Step();
        Assert.Equal(["Plain", "Deep"], Names(parent));
    }

    [Fact]
    public void MoveAllChildren_appends_them_in_reverse_keeping_world_placement()
    {
        var source = ParentWith("A", "B", "C");
        // Source and target get different placements, so children that kept only their local
        // values would visibly end up elsewhere.
        source.Position = new Vector3(5, 0, 0);
        source.Rotation = Quat.Euler(0, 90, 0);
        var target = ParentWith("X");
        target.Position = new Vector3(0, 3, 0);
        var before = source.GetAllChildren().Select(t => (t.Position, t.Rotation)).ToArray();
        // Taken before the move, because the source has no children afterwards. Its order matches
        // before, which lets the loop compare by index.
        var moved = source.GetAllChildren();

        source.MoveAllChildren(target);

        Assert.Equal(0, source.ChildCount);
        // The children are taken from the last to the first and each is appended, so C, B and A
        // follow the X that was already there.
        Assert.Equal(["X", "C", "B", "A"], Names(target));
        for (int i = 0; i < moved.Count; i++)
        {
            Near(before[i].Position, moved[i].Position);
            Assert.True(Quaternion.Dot(before[i].Rotation, moved[i].Rotation) > 0.99999f);
        }
    }

    [Fact]
    public void PivotTo_moves_the_transform_and_leaves_the_children_in_place()
    {
        var parent = ParentWith("A", "B");
        parent.Rotation = Quat.Euler(0, 30, 0);
        // With a rotation and an uneven scale on the parent, just subtracting the pivot's shift
        // from the local positions would put the children in the wrong place.
        parent.LocalScale = new Vector3(2, 1, 1);
        parent.GetChild(0).LocalPosition = new Vector3(1, 0, 0);
        parent.GetChild(1).LocalPosition = new Vector3(0, 2, -1);
        var grandchild = new GameObject("A1", parent.GetChild(0)).Transform;
        grandchild.LocalPosition = new Vector3(0, 1, 0);
        var worlds = parent.GetAllChildren().Select(t => t.Position).ToArray();
        var grandchildWorld = grandchild.Position;

        parent.PivotTo(new Vector3(4, 5, 6));

        Near(new Vector3(4, 5, 6), parent.Position);
        Near(worlds[0], parent.GetChild(0).Position);
        Near(worlds[1], parent.GetChild(1).Position);
        // The grandchild needs no correction of its own; it stays put because its parent does.
        Near(grandchildWorld, grandchild.Position);
    }

    [Fact]
    public void BillboardView_faces_the_way_the_camera_faces()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        // The roll of 10 degrees makes the comparison of Up below meaningful, since matching
        // Forward alone would not fix the roll.
        camera.Transform.Rotation = Quat.Euler(30, 45, 10);
        var board = new GameObject("Board").Transform;
        board.Position = new Vector3(7, 0, 3);

        board.BillboardView(camera);

        // The board takes over the camera's direction. It is not turned towards the camera's
        // position, which would give another Forward from where it stands.
        Near(camera.Transform.Forward, board.Forward);
        Near(camera.Transform.Up, board.Up);
        Near(new Vector3(7, 0, 3), board.Position);
    }

    [Fact]
    public void ScaleAroundRelative_multiplies_scale_and_offset_from_the_pivot()
    {
        var t = new GameObject("Scaled").Transform;
        t.LocalPosition = new Vector3(2, 3, 0);
        t.LocalScale = new Vector3(1, 2, 1);

        // The offset from the pivot is (1, 2, 0). Times (2, 3, 1) that is (2, 6, 0), and adding
        // the pivot gives (3, 7, 0). The scale is multiplied likewise, from (1, 2, 1) to (2, 6,
        // 1).
        t.ScaleAroundRelative(new Vector3(1, 1, 0), new Vector3(2, 3, 1));

        Assert.Equal(new Vector3(3, 7, 0), t.LocalPosition);
        Assert.Equal(new Vector3(2, 6, 1), t.LocalScale);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 3f, 3f, 3f, 4f, 1f, 0f)]
    [InlineData(2f, 2f, 2f, 1f, 1f, 1f, 1.5f, 1f, 0f)]
    [InlineData(0f, 1f, 1f, 2f, 2f, 2f, 2f, 1f, 0f)]
    public void ScaleAround_sets_the_scale_about_the_pivot(float sx, float sy, float sz, float nx, float ny, float nz, float px, float py, float pz)
    {
        var t = new GameObject("Scaled").Transform;
        t.LocalPosition = new Vector3(2, 1, 0);
        t.LocalScale = new Vector3(sx, sy, sz);

        // Here the new scale is absolute, so the offset of 1 on x grows by new / old: 3 / 1 gives
        // 1 + 3 = 4, and 1 / 2 gives 1.5. An old scale of 0 has no such ratio, and x stays at 2.
        t.ScaleAround(new Vector3(1, 1, 0), new Vector3(nx, ny, nz));

        Assert.Equal(new Vector3(px, py, pz), t.LocalPosition);
        Assert.Equal(new Vector3(nx, ny, nz), t.LocalScale);
    }

    [Fact]
    public void ScaleAround_keeps_the_position_on_an_axis_whose_scale_was_zero()
    {
        var t = new GameObject("Flat").Transform;
        t.LocalPosition = new Vector3(2, 2, 2);
        t.LocalScale = new Vector3(0, 1, 1);
        t.ScaleAround(Vector3.Zero, new Vector3(2, 2, 2));
        // Only x had a scale of zero and keeps its 2. On y and z the scale doubles, which takes
        // the offset from the origin from 2 to 4.
        Assert.Equal(new Vector3(2, 4, 4), t.LocalPosition);
    }

    /// <summary>
    /// A contained match also accepts the exact name, and case counts in it, so "door" finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Door", false, new[] { "Door" })]
    [InlineData("Door", true, new[] { "Door", "Door (1)", "BackDoor" })]
    [InlineData("door", true, new string[0])]
    [InlineData("Door (1)", false, new[] { "Door (1)" })]
    public void FindAll_matches_direct_children_by_exact_or_contained_name(string name, bool contains, string[] expected)
    {
        var parent = ParentWith("Door", "Window", "Door (1)", "BackDoor");
        // Placed below Window to show that only direct children are searched; it would otherwise
        // add a second "Door".
        new GameObject("Door", parent.GetChild(1));
        Assert.Equal(expected, parent.FindAll(name, contains).Select(t => t.Name));
    }

    [Fact]
    public void FindAll_works_when_walked_and_every_walk_starts_over()
    {
        var parent = ParentWith("Window");
        // No door exists yet when this is called, and still one is found below: the search runs
        // when the result is walked, not here.
        var doors = parent.FindAll("Door");
        new GameObject("Door", parent);
        Assert.Single(doors);

        new GameObject("Door", parent);
        Assert.Equal(2, doors.Count());
        // Counting twice gives the same number, so a finished walk does not use up the result.
        Assert.Equal(2, doors.Count());
    }

    [Fact]
    public void RevertAllAddedChildren_does_nothing_in_the_running_game()
    {
        var parent = ParentWith("A", "B");
        // False reports that nothing was reverted, and the children must still be there in the
        // same order.
        Assert.False(parent.RevertAllAddedChildren());
        Assert.Equal(["A", "B"], Names(parent));
    }
}
