/*
 * Checks a circle graphic by its number of draw commands and by how near and far its vertices lie
 * from the rect's centre.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class ProceduralCircleImageTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rect is only 20 x 20, so a reach of 50 comes from the radius. The stroke goes inwards,
    /// 50 - 10 = 40, and falloff adds a second command without passing the radius.
    /// </summary>
    [Theory]
    // radius, stroke, falloff -> commands, farthest vertex, nearest vertex from the centre
    [InlineData(50f, 0f, 0f, 1, 50f, 0f)] // disc
    [InlineData(50f, 10f, 0f, 1, 50f, 40f)] // ring
    [InlineData(50f, 80f, 0f, 1, 50f, 0f)] // stroke past the centre: disc
    [InlineData(50f, 10f, 4f, 2, 50f, 40f)] // ring with a soft outer band
    [InlineData(0f, 10f, 0f, 0, 0f, 0f)]
    public void Circle_draws_a_disc_or_ring_around_the_rect_centre(float radius, float stroke, float falloff, int commands, float far, float near)
    {
        var canvas = Canvas("c", 0);
        var circle = Box(canvas, "circle", new Vector2(100f, 100f), new Vector2(20f, 20f)).GameObject.AddComponent<ProceduralCircleImage>();
        circle.Radius = radius;
        circle.StrokeWidth = stroke;
        circle.Falloff = falloff;
        var list = new UiRenderList();
        new UiRenderListBuilder().Build(list);
        Assert.Equal(commands, list.Commands.Count);
        // A zero radius draws nothing, and Max and Min throw on an empty array.
        if (commands == 0) return;
        var centre = circle.RectTransform.GetScreenRect().Center;
        var d = list.Vertices.Select(v => Vector2.Distance(v.Position, centre)).ToArray();
        // Compared to two decimals, which allows for rounding in the computed vertex positions.
        Assert.Equal(far, d.Max(), 2);
        Assert.Equal(near, d.Min(), 2);
    }
}
