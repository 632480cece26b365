/*
 * Checks arrangers that place children on given points: markers for PredefinedChildrenArranger, or
 * a points collector on the same object for PointsCollectorChildrenArranger. Markers and Children
 * build the two sides with recognisable values, and a test then calls Validate,
 * ValidateWithAnimation or GetChildrenPositions. A child can end in three ways: moved to a point,
 * reset to the local origin because no point is left for it, or untouched because it isn't
 * arranged. The helper values are chosen so that these outcomes can't be confused.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltCore.Game.Tiny.PointsCollectors;

namespace Game.Tests.Scene;

public sealed class ChildrenArrangerTests : IDisposable
{
    /// <summary>
    /// Starting position of the children, far from the markers and from the origin, so both a move
    /// and a reset show up.
    /// </summary>
    private static readonly Vector3 Away = new(99, 99, 99);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// No marker lies at the origin, which is where a child without a point is reset to.
    /// </summary>
    private static Vector3 MarkerPosition(int k) => new(k + 1, 10, 0);

    private static Transform Markers(string name, int count, Func<int, Vector3>? position = null)
    {
        var root = new GameObject(name).Transform;
        for (int k = 0; k < count; k++)
        {
            var marker = new GameObject($"{name}{k}", root).Transform;
            marker.LocalPosition = (position ?? MarkerPosition)(k);
            // Yaws of 10, 20, 30 and so on identify the marker a child took its rotation from.
            marker.LocalEulerAngles = new Vector3(0, 10 * (k + 1), 0);
        }
        return root;
    }

    private static List<Transform> Children(Transform parent, int count)
    {
        var list = new List<Transform>();
        for (int i = 0; i < count; i++)
        {
            var child = new GameObject($"Child{i}", parent).Transform;
            child.LocalPosition = Away;
            // A scale other than one makes the reset of the scale visible too.
            child.LocalScale = new Vector3(2, 2, 2);
            list.Add(child);
        }
        return list;
    }

    // Point per child, "-" for a child that gets none and is reset.
    [Theory]
    [InlineData(OverreachArrange.None, 3, 5, "0 1 2 - -", 0)]
    [InlineData(OverreachArrange.FromStart, 3, 5, "0 1 2 0 1", 0)]
    [InlineData(OverreachArrange.ToTheEnd, 3, 5, "0 1 2 2 2", 1)]
    [InlineData(OverreachArrange.ToTheEnd, 6, 4, "0 1 2 3", 2)]
    [InlineData(OverreachArrange.FromStart, 0, 2, "- -", 0)]
    [InlineData(OverreachArrange.ToTheEnd, 0, 2, "- -", 0)]
    public void Overreach_modes_choose_the_points(OverreachArrange mode, int points, int childCount, string expected, int loop)
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        arranger._overreachArrange = mode;
        arranger.SetPointsContainer(Markers("Marker", points));
        var children = Children(arranger.Transform, childCount);

        arranger.Validate();

        var picks = expected.Split(' ');
        for (int i = 0; i < childCount; i++)
        {
            var child = children[i];
            if (picks[i] == "-")
            {
                Vec.Near(Vector3.Zero, child.LocalPosition);
                Vec.Near(Vector3.One, child.LocalScale);
            }
            else
            {
                Vec.Near(MarkerPosition(int.Parse(picks[i])), child.LocalPosition);
            }
        }
        Assert.Equal(loop, arranger.overreachLoop);
        Assert.Equal(childCount, arranger.count);
    }

    [Fact]
    public void Markers_among_the_arranged_children_stay_put()
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        var markerA = new GameObject("MarkerA", arranger.Transform).Transform;
        markerA.LocalPosition = new Vector3(1, 0, 0);
        var child = Children(arranger.Transform, 1)[0];
        var markerB = new GameObject("MarkerB", arranger.Transform).Transform;
        markerB.LocalPosition = new Vector3(2, 0, 0);
        // The points are themselves children of the arranger, so they have to be left out of the
        // arranged set. Otherwise an arrangement would move the very points it reads.
        arranger._points = [markerA, markerB];

        arranger.Validate();

        Vec.Near(new Vector3(1, 0, 0), markerA.LocalPosition);
        Vec.Near(new Vector3(2, 0, 0), markerB.LocalPosition);
        // The child is second among its siblings but first among the arranged ones, so it takes
        // the first point.
        Vec.Near(new Vector3(1, 0, 0), child.LocalPosition);
        Assert.Equal(1, arranger.count);
        Assert.True(arranger.Contains(child));
        Assert.False(arranger.Contains(markerA));
    }

    [Fact]
    public void A_new_points_container_is_used_by_the_next_arrangement()
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(Markers("Old", 2));
        var children = Children(arranger.Transform, 2);
        arranger.Validate();

        // The first container has already been used by a Validate, so points remembered from it
        // must give way to the new ones.
        arranger.SetPointsContainer(Markers("New", 2, k => new Vector3(0, 0, 5 + k)));
        arranger.Validate();

        Vec.Near(new Vector3(0, 0, 5), children[0].LocalPosition);
        Vec.Near(new Vector3(0, 0, 6), children[1].LocalPosition);
    }

    [Fact]
    public void Positions_come_back_in_the_same_list_refilled()
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(Markers("Marker", 3));
        Children(arranger.Transform, 2);

        var first = arranger.GetChildrenPositions();
        Children(arranger.Transform, 1);
        var second = arranger.GetChildrenPositions();

        // The list belongs to the arranger and is refilled on the next call. A caller that keeps
        // it sees the contents change, here from two positions to three, and must copy it to hold
        // on to a result.
        Assert.Same(first, second);
        Vec.AllNear([MarkerPosition(0), MarkerPosition(1), MarkerPosition(2)], second);
    }

    [Theory]
    [InlineData(OverreachArrange.None, "10 20 -")]
    [InlineData(OverreachArrange.FromStart, "10 20 10")]
    [InlineData(OverreachArrange.ToTheEnd, "10 20 20")]
    public void With_angles_the_children_take_the_marker_rotations(OverreachArrange mode, string expectedYaw)
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        arranger._overreachArrange = mode;
        arranger._applyAngles = true;
        arranger.SetPointsContainer(Markers("Marker", 2));
        var children = Children(arranger.Transform, 3);
        // A yaw of 45 matches no marker, so a child without a point has to be turned back to 0 for
        // the None row to hold.
        foreach (var child in children) child.LocalEulerAngles = new Vector3(0, 45, 0);

        arranger.Validate();

        var yaws = expectedYaw.Split(' ');
        for (int i = 0; i < children.Count; i++)
        {
            float yaw = yaws[i] == "-" ? 0 : float.Parse(yaws[i]);
            Vec.SameAngles(new Vector3(0, yaw, 0), children[i].LocalEulerAngles);
        }
    }

    [Fact]
    public void The_container_is_arranged_instead_of_the_own_children_when_enabled()
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        var own = Children(arranger.Transform, 1)[0];
        var other = new GameObject("Other").Transform;
        var moved = Children(other, 1)[0];
        arranger._enableContainer = true;
        arranger._container = other;
        arranger.SetPointsContainer(Markers("Marker", 1));

        arranger.Validate();

        Assert.Same(other, arranger.container);
        Vec.Near(MarkerPosition(0), moved.LocalPosition);
        // The own child keeps its starting position: the container replaces the arranger's
        // children and isn't added to them.
        Vec.Near(Away, own.LocalPosition);
    }

    [Fact]
    public void A_points_collector_arranger_puts_children_on_the_collector_points()
    {
        var go = new GameObject("Arranger");
        // The collector is put on the object before the arranger, which takes its points from
        // there.
        var grid = go.AddComponent<GridPoints>();
        grid._rowsCols = (1, 2);
        grid._size = new Vector2(2, 4);
        var arranger = go.AddComponent<PointsCollectorChildrenArranger>();
        var children = Children(go.Transform, 3);

        arranger.Validate();

        // The second number of the pair divides the depth: 4 / 2 gives cells 2 deep, centred at z
        // = -1 and z = 1. The single division across x leaves x at 0.
        Vec.Near(new Vector3(0, 0, -1), children[0].LocalPosition);
        Vec.Near(new Vector3(0, 0, 1), children[1].LocalPosition);
        Vec.Near(Vector3.Zero, children[2].LocalPosition);
        // The value equals the number of grid points, not the one child that is left over.
        Assert.Equal(2, arranger.overreachAmount);
    }

    [Fact]
    public void Kinds_without_angles_refuse_them()
    {
        var go = new GameObject("Arranger");
        go.AddComponent<CustomPoints>();
        var arranger = go.AddComponent<PointsCollectorChildrenArranger>();
        Children(go.Transform, 1);

        var asked = Assert.Throws<NotImplementedException>(() => arranger.GetChildrenPositionsAndAngles());
        Assert.Equal("Need to implement in inherit classes.", asked.Message);

        // Validate takes the path with angles once this is set, so it ends in the same exception
        // as the direct request.
        arranger.applyAngles = true;
        var validated = Assert.Throws<NotImplementedException>(() => arranger.Validate());
        Assert.Equal("Need to implement in inherit classes.", validated.Message);
    }

    [Fact]
    public void An_animated_arrangement_turns_by_the_shortest_way_and_stops_other_animations_of_the_children()
    {
        var arranger = new GameObject("Arranger").AddComponent<PredefinedChildrenArranger>();
        arranger._applyAngles = true;
        arranger._overreachArrange = OverreachArrange.None;
        var markers = Markers("Marker", 1);
        markers.GetChild(0).LocalEulerAngles = new Vector3(0, 350, 0);
        arranger.SetPointsContainer(markers);
        var children = Children(arranger.Transform, 2);
        children[0].LocalEulerAngles = new Vector3(0, 10, 0);
        // A long scale animation that is still running when the arrangement begins. It has to be
        // stopped, which the unchanged scale half a second later shows.
        children[0].TweenScale(5f, 10f);
        _host.Step();
        var scaleAtStart = children[0].LocalScale;

        arranger.ValidateWithAnimation(1f);
        _host.StepSeconds(0.5f);

        Vec.Near(scaleAtStart, children[0].LocalScale);
        float yaw = children[0].LocalEulerAngles.Y;
        // From 10 to 350 degrees the short way is 20 degrees back through 0, so the yaw stays
        // below 10 or above 350. The long way would pass through the values in between.
        Assert.True(yaw < 10f || yaw > 350f, $"went the long way: {yaw}");
        // The second child has no point, and its reset is already complete halfway through: it
        // isn't animated along with the first.
        Vec.Near(Vector3.Zero, children[1].LocalPosition);
        Vec.Near(Vector3.One, children[1].LocalScale);

        // Brings the total to 1.1 seconds, just past the animation's length, so the first child
        // must have arrived.
        _host.StepSeconds(0.6f);
        Vec.Near(MarkerPosition(0), children[0].LocalPosition);
        Vec.SameAngles(new Vector3(0, 350, 0), children[0].LocalEulerAngles);
    }
}
