/*
 * Plays the arrangement demo in a headless host and checks it through its scene objects. The
 * constructor loads the scene over a temporary data folder and keeps the built demo, which both
 * tests then shuffle. One test compares the boxes' names and cells before, during and after the
 * slide; the other checks that a shuffle leaves the studio picture alone.
 */
using System.Numerics;
using App.Demo;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace App.Tests;

/// <summary>The arrangement demo played headless: shuffles keep the grid cells and the studio keeps its picture.</summary>
public sealed class ArrangeDemoTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly ArrangeDemo _demo;

    public ArrangeDemoTests()
    {
        _host = new HeadlessHost(dataPath: _folder.Path);
        ArrangeDemo? built = null;
        // The builder callback hands the demo out through the captured local, so it must have run
        // before the field is assigned below.
        SceneManager.Register("Arrange", scene => built = ArrangeDemo.Build(scene));
        SceneManager.LoadScene("Arrange");
        _host.Step(2);
        _demo = built!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private List<(string Name, Vector3 Cell)> Layout() =>
        _demo.Arranger.Transform.Children.Select(c => (c.Name, Round(c.LocalPosition))).ToList();

    /// <summary>
    /// Rounding to three decimals absorbs float drift from the slide, so cells can be compared by
    /// exact equality in hash sets.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Fact]
    public void A_shuffle_slides_the_boxes_into_the_same_cells_in_a_new_order()
    {
        Rand.Seed(5);
        var before = Layout();

        _demo.Shuffle();
        _host.StepSeconds(ArrangeDemo.MoveDuration / 2);
        var moving = Layout();
        // With the half step before, 1.5 times MoveDuration has passed, so the slide is over.
        _host.StepSeconds(ArrangeDemo.MoveDuration);
        var after = Layout();

        Assert.Equal(ArrangeDemo.BoxCount, after.Count);
        Assert.Equal(before.Select(b => b.Cell).ToHashSet(), after.Select(a => a.Cell).ToHashSet());
        // Compares names in child order, so a shuffle must reorder the children themselves.
        Assert.NotEqual(before.Select(b => b.Name), after.Select(a => a.Name));
        Assert.Contains(moving, m => !before.Select(b => b.Cell).Contains(m.Cell));
    }

    [Fact]
    public void The_studio_pictures_the_figure_at_the_render_texture_size()
    {
        Assert.NotNull(_demo.Picture);
        Assert.Equal((ArrangeDemo.PictureSize, ArrangeDemo.PictureSize), (_demo.Picture!.Width, _demo.Picture.Height));
        Assert.Equal(ArrangeDemo.PictureSize, _demo.StudioTexture.Width);
        var picture = _demo.Picture;

        _demo.Shuffle();

        Assert.Same(picture, _demo.Picture);
        Assert.Same(_demo.ShootBox.Transform, _demo.ShootBox._object!.Transform.Parent);
    }
}
