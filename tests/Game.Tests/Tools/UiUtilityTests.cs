/*
 * Checks helpers for rect sizing, hit tests, bounds, scrolling and clamping, and for saving PNGs
 * and deleting folders. The layout tests build small rect trees through Rect and Canvas, call one
 * helper and compare the geometry with values worked out by hand. The file tests work under a
 * temporary folder that is also handed to the host, where the persistent-data helpers then write.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Plugins.Tools.QueltTools.Extensions;
using QueltCore.Tools.Extensions;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class UiUtilityTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test its own folder, so files from one run cannot affect another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quelt-ui-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public UiUtilityTests() => _host = new HeadlessHost(400, 400, _dir);

    public void Dispose()
    {
        // The host is ended before its folder is deleted. The check is needed because
        // Directory.Delete throws on a missing path, and many tests never create the folder.
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Both anchors get the same point, so the rect does not stretch with its parent and SizeDelta
    /// is its actual size.
    /// </summary>
    private static RectTransform Rect(Transform parent, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = new GameObject("r", parent).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return rt;
    }

    private static Canvas Canvas() => new GameObject("Canvas").AddComponent<Canvas>();

    [Fact]
    public void SetSize_with_pivot_at_zero_moves_only_the_right_edge()
    {
        var rt = Rect(Canvas().Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var min = rt.OffsetMin;
        var max = rt.OffsetMax;
        // With the pivot on the left edge, the extra 100 units of width all go to the right, so
        // OffsetMin stays put.
        rt.SetSize(200, 100);
        Assert.Equal(min, rt.OffsetMin);
        Assert.Equal(max + new Vector2(100, 0), rt.OffsetMax);
        rt.Pivot = new Vector2(0.5f);
        rt.SetHeight(50);
        Assert.Equal(new Vector2(200, 50), rt.Rect.Size);
    }

    /// <summary>
    /// The centred 100 x 50 rect reaches 50 sideways and 25 up and down. Points exactly on the edge
    /// count as inside; 51 is just outside.
    /// </summary>
    [Theory]
    [InlineData(50f, 25f, true)]
    [InlineData(51f, 0f, false)]
    [InlineData(-50f, -25f, true)]
    public void Contains_uses_the_size_around_the_anchored_position(float x, float y, bool inside)
    {
        var rt = Rect(Canvas().Transform, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 50));
        Assert.Equal(inside, rt.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void TransformBoundsTo_of_none_is_the_empty_box_and_of_a_rect_its_corners()
    {
        var canvas = Canvas();
        // The cast gives null a static type, which lets the extension method be called on it.
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), ((RectTransform?)null).TransformBoundsTo(canvas.Transform));
        var rt = Rect(canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(10, 0), new Vector2(40, 20));
        var b = rt.TransformBoundsTo(canvas.Transform);
        // The centre at x = 10 with half sizes 20 and 10 gives corners from (-10, -10) to (30,
        // 10).
        Assert.Equal(new Vector3(-10, -10, 0), b.Min);
        Assert.Equal(new Vector3(30, 10, 0), b.Max);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-1f, 1f)]
    [InlineData(5f, 0f)]
    [InlineData(-3f, 1f)]
    public void ScrollToCenter_sets_the_clamped_goal_at_once(float itemOffset, float expected)
    {
        var canvas = Canvas();
        var view = Rect(canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        var content = new GameObject("content", view.Transform).AddComponent<RectTransform>();
        // The content stretches across the view's width and hangs from its top edge, so it is 300
        // high against a view of 100 and can scroll by 200.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 300);
        // Offset 0 puts the item at mid-content, which is position 0.5. Each unit moves it 100
        // down, or 0.5 of the scroll range: -1 gives exactly 1, while 5 would give -2 and is
        // clamped to 0.
        var item = Rect(content.Transform, new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -150 - 100 * itemOffset), new Vector2(10, 10));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.ScrollToCenter(item);
        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
        // The first argument picks an axis, and 3 lies beyond the three components of a vector.
        Assert.Throws<IndexOutOfRangeException>(() => scroll.NormalizeScrollDistance(3, 1f));
    }

    [Fact]
    public void KeepInsideParent_clamps_and_reports_a_parent_without_a_rect()
    {
        var canvas = Canvas();
        var parent = Rect(canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 100));
        var target = Rect(parent.Transform, Vector2.Zero, new Vector2(0.5f), new Vector2(190, -20), new Vector2(40, 20));
        RectTransformUtils.KeepInsideParent(target, padding: 5);
        // The half size plus the padding must fit on each side: x is limited to 200 - 20 - 5 = 175
        // and y is lifted to 10 + 5 = 15.
        Assert.Equal(new Vector3(175, 15, 0), target.Transform.Position);

        var loose = new GameObject("loose");
        var child = new GameObject("c", loose.Transform).AddComponent<RectTransform>();
        child.Transform.Position = new Vector3(3, 4, 0);
        // Clearing first ensures that the message found below comes from this call.
        Log.Collector.Clear();
        RectTransformUtils.KeepInsideParent(child);
        Assert.Contains(Log.Collector.GetEntries(), e => e.Message == "Parent is not RectTransform");
        Assert.Equal(new Vector3(3, 4, 0), child.Transform.Position);
    }

    [Fact]
    public void Png_save_changes_the_extension_creates_the_folder_and_loads_back()
    {
        // Unequal sides and one red pixel in a corner reveal swapped dimensions or a flipped image
        // after the round trip.
        var tex = new Texture2D(3, 2);
        tex.SetPixel(2, 1, new Color(1, 0, 0, 1));
        TextureSpriteUtils.SavePngToPersistantDataPath(tex, Path.Combine("shots", "a.jpg"));
        var file = Path.Combine(_dir, "shots", "a.png");
        Assert.True(File.Exists(file));
        var sprite = TextureSpriteUtils.LoadSpritePngFromPersistantDataPath(Path.Combine("shots", "a.png"));
        Assert.NotNull(sprite);
        Assert.Equal(new Rect(0, 0, 3, 2), sprite!.Rect);
        Assert.Equal(new Color32(255, 0, 0, 255), sprite.Texture.GetPixel32(2, 1));
        Assert.Null(TextureSpriteUtils.LoadSpritePNG(Path.Combine(_dir, "missing.png")));
    }

    [Fact]
    public void DeleteDirectory_removes_the_tree_and_fails_on_a_missing_one()
    {
        var root = Path.Combine(_dir, "Saves");
        // Files and folders at several depths require the deletion to be recursive.
        Directory.CreateDirectory(Path.Combine(root, "a", "b"));
        File.WriteAllText(Path.Combine(root, "a", "b", "f.data"), "x");
        File.WriteAllText(Path.Combine(root, "g.data"), "y");
        FileSystemUtils.DeleteDirectory(root);
        Assert.False(Directory.Exists(root));
        Assert.Throws<DirectoryNotFoundException>(() => FileSystemUtils.DeleteDirectory(root));
    }
}
