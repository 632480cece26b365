/*
 * Checks which points of a 400 x 400 screen a cutout cover paints, and which presses it lets
 * through. The paint tests build the draw list directly, without stepping the host, and test
 * single points against the shapes drawn for the cover. The press test steps the host and counts
 * clicks on an element behind the cover instead. xUnit makes a new instance for each test and
 * theory row, so the host, list and builder start fresh each time.
 */
using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class CutoutMaskTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);
    private readonly UiRenderList _list = new();
    private readonly UiRenderListBuilder _builder = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A full-screen cover with a hole of the given size centred on (200, 200) plus an offset.</summary>
    private static CutoutMask Cover(Canvas canvas, Vector2 holeSize, Vector2 holeOffset = default)
    {
        var cover = Rect(canvas, "Cover", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var mask = cover.GameObject.AddComponent<CutoutMask>();
        mask.Color = Color.Black;
        mask.Hole = Box(cover, "Hole", holeOffset, holeSize);
        return mask;
    }

    /// <summary>Whether any drawn quad or triangle of <paramref name="source"/> covers the screen point, clips respected.</summary>
    private bool Covered(Graphic source, Vector2 p)
    {
        // Built again on each call, so a change made just before, such as Hole = null, is part of
        // the answer.
        _builder.Build(_list);
        foreach (var c in _list.Commands)
        {
            if (!ReferenceEquals(c.Source, source)) continue;
            // A point exactly on a clip edge still counts as visible; only points beyond it skip
            // the command.
            if (c.HasClip && (p.X < c.Clip.XMin || p.X > c.Clip.XMax || p.Y < c.Clip.YMin || p.Y > c.Clip.YMax)) continue;
            if (c.Kind == UiDrawKind.Quad
                && (InTriangle(p, c.LowerLeft, c.UpperLeft, c.UpperRight) || InTriangle(p, c.LowerLeft, c.UpperRight, c.LowerRight)))
                return true;
            if (c.Kind != UiDrawKind.Triangles) continue;
            // Vertices are read in separate triples. The i + 2 bound leaves out an incomplete last
            // triple, so 7 vertices would give two triangles.
            for (int i = c.VertexStart; i + 2 < c.VertexStart + c.VertexCount; i += 3)
                if (InTriangle(p, _list.Vertices[i].Position, _list.Vertices[i + 1].Position, _list.Vertices[i + 2].Position)) return true;
        }
        return false;
    }

    /// <summary>
    /// Each cross product tells on which side of one edge the point lies. Mixed signs mean outside,
    /// so either winding works, and a point on an edge, where the product is zero, counts as
    /// inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>
    /// The ellipse has half-axes 100 and 50. (290, 200) gives 0.9 squared = 0.81, below 1, so it is
    /// open; (295, 245) gives 0.95 squared + 0.9 squared = 1.71, so it is covered.
    /// </summary>
    [Theory]
    // screen point -> covered, with a 200 x 100 hole centred on (200, 200)
    [InlineData(200f, 200f, false)] // centre
    [InlineData(290f, 200f, false)] // inside the ellipse near its right end
    [InlineData(200f, 245f, false)] // inside near its top
    [InlineData(295f, 245f, true)] // in the hole's box but outside the ellipse
    [InlineData(5f, 5f, true)]
    [InlineData(200f, 380f, true)]
    [InlineData(310f, 200f, true)]
    public void The_cover_leaves_exactly_the_ellipse_inside_the_hole_uncovered(float x, float y, bool covered)
    {
        var mask = Cover(Canvas(), new Vector2(200, 100));
        Assert.Equal(covered, Covered(mask, new Vector2(x, y)));
    }

    [Fact]
    public void Without_a_hole_or_with_a_closed_hole_one_quad_covers_everything()
    {
        var mask = Cover(Canvas(), Vector2.Zero);
        _builder.Build(_list);
        // Single throws unless there is exactly one command, so this also shows that the hole's
        // own rect draws nothing.
        Assert.Equal(UiDrawKind.Quad, _list.Commands.Single().Kind);
        Assert.True(Covered(mask, new Vector2(200, 200)));
        mask.Hole = null;
        Assert.True(Covered(mask, new Vector2(200, 200)));
    }

    [Fact]
    public void A_hole_larger_than_the_cover_is_cut_to_it_and_nothing_is_drawn_outside()
    {
        var canvas = Canvas();
        var panel = Box(canvas, "Panel", Vector2.Zero, new Vector2(100, 100));
        var mask = panel.GameObject.AddComponent<CutoutMask>();
        // The panel spans 150 to 250 on both axes. The hole is a circle of radius 40 around (260,
        // 200), so its right side sticks out past the panel.
        mask.Hole = Box(panel, "Hole", new Vector2(60, 0), new Vector2(80, 80));
        Assert.True(Covered(mask, new Vector2(160, 200)));
        Assert.False(Covered(mask, new Vector2(245, 200)));
        // Just outside the circle and outside the panel, so a cover shaped after the hole instead
        // of the panel would fail here.
        Assert.False(Covered(mask, new Vector2(270, 240)));
        Assert.False(Covered(mask, new Vector2(140, 140) - new Vector2(5, 5)));
        // About 47 from the hole's centre, beyond its radius of 40, so this corner of the panel
        // stays painted.
        Assert.True(Covered(mask, new Vector2(245, 155)));
    }

    [Fact]
    public void Presses_inside_the_hole_reach_what_lies_below_and_presses_on_the_cover_do_not()
    {
        var canvas = Canvas();
        var below = Box(canvas, "Below", Vector2.Zero, new Vector2(400, 400));
        below.GameObject.AddComponent<Image>();
        int belowClicks = 0;
        var trigger = below.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerClick, _ => belowClicks++);
        // Added after Below, which puts it in front, so a press gets past it only through the
        // hole.
        Cover(canvas, new Vector2(100, 100));
        _host.Step();

        _host.Click(new Vector2(200, 200));
        _host.Click(new Vector2(20, 20));

        Assert.Equal(1, belowClicks);
    }
}
