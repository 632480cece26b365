using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Desktop;

/// <summary>
/// The desktop renderer's mesh batches, drawn into a render texture through the real window and read back: each
/// instance keeps its own place and colours, what the camera cannot see is left out, and see-through objects blend
/// over what lies behind them whatever order they were enabled in.
/// </summary>
public sealed class MeshBatchingTests
{
    private const int Size = 32;

    // An orthographic camera 4 units tall looking down +z at the origin, cleared to black.
    private static Camera MakeCamera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.Orthographic = true;
        camera.OrthographicSize = 2f;
        camera.TargetTexture = new RenderTexture(Size, Size);
        return camera;
    }

    // A unit quad facing the camera; black, so what it shows is its emission alone (no light is set).
    private static GameObject Quad(Vector3 at, Material material, Color? emission = null)
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.Transform.Position = at;
        quad.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var renderer = quad.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        if (emission is { } e)
        {
            var block = new MaterialPropertyBlock();
            block.SetColor(MaterialProperties.EmissionColor, e);
            renderer.SetPropertyBlock(block);
        }
        return quad;
    }

    private static Texture2D Draw(Camera camera)
    {
        camera.Render();
        var image = new Texture2D(Size, Size);
        Assert.True(image.ReadPixels(camera.TargetTexture!));
        return image;
    }

    private static MeshBatcher Batcher => ((SceneRenderer)Graphics.Backend!).Meshes;

    [SkippableFact]
    public void Objects_of_one_mesh_and_material_are_drawn_in_one_call_each_in_its_own_place_and_colour()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "batching");
        var camera = MakeCamera();
        var shared = new Material { Color = Color.Black };
        Quad(new Vector3(1f, 1f, 5f), shared, Color.Red);
        Quad(new Vector3(-1f, 1f, 5f), shared, Color.Green);
        Quad(new Vector3(-1f, -1f, 5f), shared, Color.Blue);
        Quad(new Vector3(1f, -1f, 5f), shared, Color.White);

        var image = Draw(camera);

        Assert.Equal(1, Batcher.Calls);
        Assert.Equal(new Color32(255, 0, 0, 255), image.GetPixel32(28, 28));
        Assert.Equal(new Color32(0, 255, 0, 255), image.GetPixel32(4, 28));
        Assert.Equal(new Color32(0, 0, 255, 255), image.GetPixel32(4, 4));
        Assert.Equal(new Color32(255, 255, 255, 255), image.GetPixel32(28, 4));
    }

    [SkippableFact]
    public void Objects_outside_the_view_are_left_out_and_those_inside_are_still_drawn()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "culling");
        var camera = MakeCamera();
        var material = new Material { Color = Color.Black, EmissionColor = Color.Red };
        Quad(new Vector3(1f, 1f, 5f), material);
        Quad(new Vector3(10f, 0f, 5f), material);
        Quad(new Vector3(0f, 0f, -5f), material);
        Quad(new Vector3(0f, 0f, 2000f), material);

        var image = Draw(camera);

        Assert.Equal(3, Batcher.Culled);
        Assert.Equal(255, image.GetPixel32(28, 28).R);
        Assert.Equal(0, image.GetPixel32(4, 4).R);
    }

    [SkippableFact]
    public void A_mesh_whose_box_was_never_fitted_is_drawn_rather_than_culled()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "unfitted");
        var camera = MakeCamera();
        var quad = Quad(new Vector3(10f, 0f, 5f), new Material { Color = Color.Black, EmissionColor = Color.Red });
        var source = quad.GetComponent<MeshFilter>()!.SharedMesh!;
        // The vertices sit ten units back towards the view's centre; the box stays the empty one it started with.
        var shifted = new Mesh("shifted") { Vertices = Array.ConvertAll(source.Vertices, v => v - new Vector3(5f, 0f, 0f)) };
        shifted.SetTriangles(source.Triangles, 0, calculateBounds: false);
        quad.GetComponent<MeshFilter>()!.SharedMesh = shifted;

        var image = Draw(camera);

        Assert.Equal(0, Batcher.Culled);
        Assert.Equal(255, image.GetPixel32(16, 16).R);
    }

    [SkippableTheory]
    // the see-through object is enabled before the opaque one behind it
    [InlineData(true)]
    [InlineData(false)]
    public void A_see_through_object_blends_over_the_opaque_one_behind_it_in_either_enable_order(bool translucentFirst)
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "blending");
        var camera = MakeCamera();
        var glass = new Material { Color = new Color(0f, 0f, 0f, 0.5f), EmissionColor = Color.Red };
        var wall = new Material { Color = Color.Black, EmissionColor = Color.Blue };
        if (translucentFirst)
        {
            Quad(new Vector3(0f, 0f, 5f), glass);
            Quad(new Vector3(0f, 0f, 6f), wall);
        }
        else
        {
            Quad(new Vector3(0f, 0f, 6f), wall);
            Quad(new Vector3(0f, 0f, 5f), glass);
        }

        var pixel = Draw(camera).GetPixel32(16, 16);

        Assert.InRange(pixel.R, 120, 135);
        Assert.InRange(pixel.B, 120, 135);
    }
}
