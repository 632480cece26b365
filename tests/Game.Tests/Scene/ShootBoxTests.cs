/*
 * Tests a box that holds an object in front of its own camera, measures it, backs the camera off
 * to fit and shows the picture in a raw image. Rendering goes to a fake backend that counts
 * renders and paints that count into the pixels, so a test can tell which render a texture came
 * from. Box builds the rig around a far-off studio point, and Crate supplies an object with
 * several colliders for the measuring tests. The backend is set in a static property, so it is
 * installed in the constructor and removed on dispose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Components.ShootBoxes;
using QueltCore.Game.Misc;

namespace Game.Tests.Scene;

public sealed class ShootBoxTests : IDisposable
{
    /// <summary>
    /// Lies away from the origin, so a result left in local space differs from the expected world
    /// position by 100 on X.
    /// </summary>
    private static readonly Vector3 Studio = new(100, 0, 0);
    private readonly HeadlessHost _host = new();
    private readonly PaintingBackend _backend = new();

    public ShootBoxTests() => Graphics.Backend = _backend;

    public void Dispose()
    {
        Graphics.Backend = null;
        _host.Dispose();
    }

    /// <summary>Draws by filling the target with one colour per render.</summary>
    private sealed class PaintingBackend : IRenderBackend
    {
        public int Renders;

        public void Render(Camera camera) => Renders++;

        public bool ReadPixels(RenderTexture source, Span<byte> rgba)
        {
            for (int i = 0; i < rgba.Length; i += 4)
            {
                // Red carries the render count: 10 after the first render, 20 after the second.
                // The cast to byte wraps from the 26th render on, so the count is only readable in
                // short tests.
                rgba[i] = (byte)(10 * Renders);
                rgba[i + 3] = 255;
            }
            return true;
        }
    }

    private static ShootBox Box(int width = 8, int height = 4)
    {
        var box = new GameObject("ShootBox").AddComponent<ShootBox>();
        box.Transform.Position = Studio;
        var camera = new GameObject("StudioCamera", box.Transform).AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(width, height);
        box._camera = camera;
        box.rawImage = new GameObject("Picture").AddComponent<RawImage>();
        return box;
    }

    [Fact]
    public void A_capture_shows_the_rendered_picture_and_later_ones_reuse_its_texture()
    {
        var box = Box(8, 4);

        box.Capture();
        var first = box.image!;
        Assert.Equal((8, 4), (first.Width, first.Height));
        Assert.Same(first, box.rawImage!.Texture);
        Assert.Equal(10, first.GetPixel32(7, 3).R);

        // A target of another size shows that the second capture still fills the first texture: it
        // stays 8x4 while its red goes from 10 to 20.
        box._camera!.TargetTexture = new RenderTexture(16, 16);
        box.Capture();

        Assert.Same(first, box.image);
        Assert.Equal((8, 4), (first.Width, first.Height));
        Assert.Equal(20, first.GetPixel32(0, 0).R);
        Assert.Equal(2, _backend.Renders);
    }

    [Fact]
    public void Without_a_render_texture_nothing_is_captured()
    {
        var box = Box();
        box._camera!.TargetTexture = null;

        box.Capture();

        Assert.Null(box.image);
        Assert.Equal(0, _backend.Renders);
    }

    /// <summary>
    /// The second row gives a direction of length 2 and still expects a unit forward. The third
    /// gives no direction at all and expects the object to face +Z.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 0, 0, -1)]
    [InlineData(2, 0, 0, 1, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 1)]
    public void The_object_is_held_at_the_box_facing_the_direction(float dx, float dy, float dz, float fx, float fy, float fz)
    {
        var box = Box();
        box._objectDirection = new Vector3(dx, dy, dz);
        var item = new GameObject("Item");
        // Position and scale start off wrong on purpose, since being placed in the box must reset
        // both, to the box's position and to a scale of one.
        item.Transform.Position = new Vector3(5, 5, 5);
        item.Transform.LocalScale = new Vector3(3, 3, 3);

        box.SetObject(item, BoundsSource.Transform);

        Assert.Same(box.Transform, item.Transform.Parent);
        Vec.Near(Studio, item.Transform.Position);
        Vec.Near(Vector3.One, item.Transform.LocalScale);
        Vec.Near(new Vector3(fx, fy, fz), item.Transform.Forward);
    }

    /// <summary>
    /// Two colliders on the object and one on a child give each source its own answer. On Y the
    /// first spans -1 to 1 and the second 2 to 4, so together they are 5 high around 1.5. The
    /// child's spans 4.5 to 5.5 on Z, which stretches the whole to 6.5 around 2.25.
    /// ColliderChildren still gives the first box alone, as it takes a single collider and the
    /// object's own comes first.
    /// </summary>
    private static GameObject Crate()
    {
        var item = new GameObject("Crate");
        var a = item.AddComponent<BoxCollider>();
        a.Size = new Vector3(2, 2, 2);
        var b = item.AddComponent<BoxCollider>();
        b.Center = new Vector3(0, 3, 0);
        b.Size = new Vector3(1, 2, 1);
        var top = new GameObject("Top", item.Transform);
        top.Transform.LocalPosition = new Vector3(0, 0, 5);
        top.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        return item;
    }

    // Expected world box as "centre; size"; the crate sits at the studio, facing +Z.
    [Theory]
    [InlineData(BoundsSource.ColliderSelf, "100 0 0; 2 2 2")]
    [InlineData(BoundsSource.CollidersSelf, "100 1.5 0; 2 5 2")]
    [InlineData(BoundsSource.ColliderChildren, "100 0 0; 2 2 2")]
    [InlineData(BoundsSource.CollidersChildren, "100 1.5 2.25; 2 5 6.5")]
    public void Colliders_are_measured_in_the_world_around_the_object_only(BoundsSource source, string expected)
    {
        var box = Box();
        box._objectDirection = Vector3.UnitZ;

        box.SetObject(Crate(), source);

        var parts = Vec.ParseList(expected);
        Vec.Near(parts[0], box._bounds.Center);
        Vec.Near(parts[1], box._bounds.Size);
    }

    [Fact]
    public void Renderers_are_measured_in_the_world()
    {
        var box = Box();
        var item = Primitives.Create(PrimitiveType.Cube, "Cube");
        var child = Primitives.Create(PrimitiveType.Cube, "Child");
        child.Transform.SetParent(item.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);

        box.SetObject(item, BoundsSource.Transform);

        // The cubes span -0.5 to 0.5 and 1.5 to 2.5 on Y, so the joint box is 3 high around 1. The
        // Transform source therefore takes in the child's renderer too.
        Vec.Near(new Vector3(100, 1, 0), box._bounds.Center);
        Vec.Near(new Vector3(1, 3, 1), box._bounds.Size);
    }

    [Fact]
    public void A_bounds_component_box_is_carried_into_the_world()
    {
        var box = Box();
        // Facing +X is a quarter turn about Y, which carries local Z onto world X: the centre
        // offset of 1 moves to X, and the size 2, 4, 6 becomes 6, 4, 2.
        box._objectDirection = Vector3.UnitX;
        var item = new GameObject("Item");
        var own = item.AddComponent<BoundsMB>();
        own._center = new Vector3(0, 0, 1);
        own._size = new Vector3(2, 4, 6);

        box.SetObject(item, BoundsSource.BoundsMB);

        Vec.Near(new Vector3(101, 0, 0), box._bounds.Center);
        Vec.Near(new Vector3(6, 4, 2), box._bounds.Size);
    }

    [Fact]
    public void A_source_that_finds_nothing_keeps_the_previous_box()
    {
        var box = Box();
        box.SetObject(Crate(), BoundsSource.ColliderSelf);
        var before = box._bounds;

        box.SetObject(new GameObject("Bare"), BoundsSource.CollidersChildren);

        Assert.Equal(before, box._bounds);
    }

    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(1.5f, 40f)]
    public void The_camera_is_set_back_to_fit_the_largest_half_extent(float margin, float fov)
    {
        var box = Box();
        box._marginPercentage = margin;
        box._camera!.FieldOfView = fov;
        // The tilt makes sure the camera backs off along its own forward and not along a fixed
        // world axis.
        box._camera.Transform.Rotation = Quat.Euler(20, 30, 0);

        box.SetObject(Crate(), BoundsSource.ColliderSelf);

        // The crate's first collider is 2 wide, so its largest half extent is 1. With margin 1 and
        // a 60 degree view the distance is 1 / tan 30°, about 1.73; with 1.5 and 40 degrees it is
        // 1.5 / tan 20°, about 4.12.
        float distance = 1f * margin / MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        Vec.Near(Studio - box._camera.Transform.Forward * distance, box._camera.Transform.Position);
        Assert.Same(box.image, box.rawImage!.Texture);
    }

    [Fact]
    public void Clearing_destroys_the_object_and_without_one_does_nothing()
    {
        var box = Box();
        box.Clear();

        var item = Crate();
        box.SetObject(item, BoundsSource.ColliderSelf);
        box.Clear();
        // The object is checked only after a frame has passed, which gives the destruction time to
        // take effect.
        _host.Step();

        Assert.False(item);
        Assert.Null(box._object);
        box.Clear();
    }
}
