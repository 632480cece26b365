/*
 * Renders small scenes with an orthographic camera into a 32 by 32 texture, reads the pixels back
 * and judges them by colour. OrthoCamera sets up the view, Build makes one green object per
 * renderer kind, and RenderMiddle draws and returns the centre pixel. All need an open
 * DesktopHost, so each test creates that first or is skipped where no window can open. Thresholds
 * are loose, so that small differences in shading do not matter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Desktop;

/// <summary>Draws each kind of renderer into a render texture through the real desktop host and reads it back.</summary>
public sealed class EffectRenderingTests
{
    /// <summary>
    /// Build's object is moved to this layer in both runs, and the culled run removes just this bit
    /// from the camera's mask.
    /// </summary>
    private const int HiddenLayer = 5;

    /// <summary>
    /// Pairs each of the eight kinds with both culling states, sixteen cases in all. The drawn case
    /// matters to the culled one: without it, a renderer that drew nothing would pass.
    /// </summary>
    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { "block", "texture", "sprite", "particles", "line", "trail", "skinned", "disc" })
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void EveryRendererKindDrawsGreenInTheMiddleUnlessCulledByLayer(string kind, bool culled)
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "effects");
        var camera = OrthoCamera();
        var target = Build(kind);
        // Set on the object that Build returns, so that object must be the one carrying the
        // renderer.
        target.Layer = HiddenLayer;
        // 1 << 5 is the bit for layer 5, and its complement keeps the other layers visible.
        if (culled) camera.CullingMask = ~(1 << HiddenLayer);

        var middle = RenderMiddle(camera);
        // The limit on red matters for "block", whose material is red and would show if the
        // property block were ignored.
        if (culled) Assert.True(middle.G < 30, $"{kind} drew on a culled layer: {middle}");
        else Assert.True(middle.G > 150 && middle.R < 80, $"{kind} should be green in the middle, was {middle}");
    }

    [SkippableFact]
    public void ReadBackPictureSurvivesAPngRoundTrip()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "png");
        var camera = OrthoCamera();
        var quad = Primitives.Create(PrimitiveType.Quad);
        // Centred at (1, 1) and 2 wide, the quad covers 0 to 2 in x and y, the upper right quarter
        // of a view that runs from -2 to 2.
        quad.Transform.Position = new Vector3(1f, 1f, 5f);
        quad.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The scene has no light of its own, so the emission colour makes the quad red without
        // one.
        quad.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Color = Color.Red, EmissionColor = Color.Red };
        camera.Render();
        var image = new Texture2D(32, 32);
        Assert.True(image.ReadPixels(camera.TargetTexture!));

        // Starts at 1 by 1 to show that LoadImage takes its size from the PNG.
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(image.EncodeToPNG()));
        Assert.Equal((32, 32), (loaded.Width, loaded.Height));
        // PNG is lossless, so the bytes must match exactly, row order included.
        Assert.Equal(image.RawData.ToArray(), loaded.RawData.ToArray());
        // Pixel 28 of 32 lies near 1.5 units and pixel 4 near -1.5. Rows count from the bottom, so
        // (28, 28) is upper right.
        Assert.True(loaded.GetPixel32(28, 28).R > 200, "upper right should be red");
        Assert.True(loaded.GetPixel32(4, 4).R < 30, "lower left should be clear");
    }

    [SkippableFact]
    public void A_disc_arc_draws_only_its_sweep()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "disc");
        var camera = OrthoCamera();
        var disc = new GameObject("Disc").AddComponent<Disc>();
        disc.Transform.Position = new Vector3(0f, 0f, 5f);
        disc.Radius = 1.5f;
        disc.Color = Color.Green;
        // From the top, clockwise down to the bottom: the right half only.
        disc.AngleRadiansStart = MathF.PI / 2f;
        // The end angle is below the start, so the sweep passes through 0, the right-hand side.
        // Pixels 24 and 8 are each about one unit from the centre, within the 1.5 radius, and
        // differ only in side.
        disc.AngleRadiansEnd = -MathF.PI / 2f;
        camera.Render();
        var image = new Texture2D(32, 32);
        Assert.True(image.ReadPixels(camera.TargetTexture!));
        Assert.True(image.GetPixel32(24, 16).G > 150, $"right of the centre: {image.GetPixel32(24, 16)}");
        Assert.True(image.GetPixel32(8, 16).G < 30, $"left of the centre: {image.GetPixel32(8, 16)}");
    }

    /// <summary>
    /// An orthographic size of 2 is half the view's height, so the square target shows 4 by 4 units
    /// at 8 pixels per unit. The camera stays at the origin looking along +Z, which is why the
    /// scenes are placed at z = 5.
    /// </summary>
    private static Camera OrthoCamera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.Orthographic = true;
        camera.OrthographicSize = 2f;
        // Drawing into a texture makes the result independent of the window's own size.
        camera.TargetTexture = new RenderTexture(32, 32);
        return camera;
    }

    private static Color32 RenderMiddle(Camera camera)
    {
        camera.Render();
        var image = new Texture2D(32, 32);
        Assert.True(image.ReadPixels(camera.TargetTexture!));
        // The target is released once its pixels have been copied into image, so this is meant to
        // be called once per camera.
        camera.TargetTexture!.Release();
        return image.GetPixel32(16, 16);
    }

    private static Texture2D Solid(Color color)
    {
        var t = new Texture2D(2, 2);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++) t.SetPixel(x, y, color);
        // SetPixel changes the copy in memory; Apply sends it to the graphics side, where the
        // renderers sample it.
        t.Apply();
        return t;
    }

    /// <summary>
    /// Each branch must cover the middle of the view in green at z = 5 and return the object that
    /// holds the renderer, since the caller puts the layer on it. A new kind needs a name in Kinds
    /// as well as a case here.
    /// </summary>
    private static GameObject Build(string kind)
    {
        var at = new Vector3(0f, 0f, 5f);
        switch (kind)
        {
            case "block":
            {
                var quad = Primitives.Create(PrimitiveType.Quad);
                quad.Transform.Position = at;
                quad.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                var renderer = quad.GetComponent<MeshRenderer>()!;
                // Deliberately the wrong colour: the middle turns green only if the property block
                // set below overrides both values.
                renderer.SharedMaterial = new Material { Color = Color.Red, EmissionColor = Color.Red };
                var block = new MaterialPropertyBlock();
                block.SetColor(MaterialProperties.Color, Color.Green);
                block.SetColor(MaterialProperties.EmissionColor, Color.Green);
                renderer.SetPropertyBlock(block, 0);
                return quad;
            }
            case "texture":
            {
                var quad = Primitives.Create(PrimitiveType.Quad);
                quad.Transform.Position = at;
                quad.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                // The material is white, so any green has to come from the texture.
                quad.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Color = Color.White, MainTexture = Solid(Color.Green) };
                return quad;
            }
            case "sprite":
            {
                var go = new GameObject("Sprite");
                go.Transform.Position = at;
                // Two pixels at one pixel per unit make a sprite 2 units wide, and the (0.5, 0.5)
                // pivot centres it on the object.
                go.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(Solid(Color.Green), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f);
                return go;
            }
            case "disc":
            {
                var go = new GameObject("Disc");
                go.Transform.Position = at;
                var disc = go.AddComponent<Disc>();
                disc.Radius = 1f;
                disc.Color = Color.Green;
                return go;
            }
            case "particles":
            {
                var go = new GameObject("Particles");
                // Inactive while it is configured, so the component does not wake before
                // PlayOnAwake has been turned off. It is active again before Emit.
                go.SetActive(false);
                var ps = go.AddComponent<ParticleSystem>();
                ps.Main.PlayOnAwake = false;
                // With no speed and no shape the single particle stays at the object's position,
                // and its size of 2 covers the middle.
                ps.Main.StartSpeed = 0f;
                ps.Main.StartSize = 2f;
                ps.Main.StartColor = Color.Green;
                ps.Shape.Enabled = false;
                go.Transform.Position = at;
                go.SetActive(true);
                ps.Emit(1);
                return go;
            }
            case "line":
            {
                var line = new GameObject("Line").AddComponent<LineRenderer>();
                // The line spans the view from left to right, and a width of 1 puts the centre
                // well inside it.
                line.SetPositions([new Vector3(-2f, 0f, 5f), new Vector3(2f, 0f, 5f)]);
                line.WidthMultiplier = 1f;
                line.StartColor = line.EndColor = Color.Green;
                return line.GameObject;
            }
            case "skinned":
            {
                // The mesh sits far off to the side; only its bone, moved back, brings it into view.
                var source = Primitives.Create(PrimitiveType.Quad).GetComponent<MeshFilter>()!.SharedMesh!;
                // Vertices are doubled and shifted to x = 10, outside the view. With identity bind
                // poses the bone's offset of -10 brings them back to the object, so green in the
                // middle shows both that skinning is applied and that culling does not go by the
                // unskinned place.
                var mesh = new Mesh("Away")
                {
                    Vertices = source.Vertices.Select(v => v * 2f + new Vector3(10f, 0f, 0f)).ToArray(),
                    Normals = source.Normals,
                };
                mesh.Triangles = source.Triangles;
                // Needs the vertex count, so the vertices must be set before it. Each vertex
                // follows bone 0 entirely.
                mesh.BoneWeights = Enumerable.Repeat(BoneWeight.Single(0), mesh.VertexCount).ToArray();
                mesh.BindPoses = [Matrix4x4.Identity];
                var go = new GameObject("Skinned");
                go.Transform.Position = at;
                var bone = new GameObject("Bone", go.Transform).Transform;
                bone.LocalPosition = new Vector3(-10f, 0f, 0f);
                var smr = go.AddComponent<SkinnedMeshRenderer>();
                smr.SharedMesh = mesh;
                smr.Bones = [bone];
                smr.SharedMaterial = new Material { Color = Color.Green, EmissionColor = Color.Green };
                return go;
            }
            default:
            {
                // Reached by "trail", the one name in Kinds without a case label.
                var go = new GameObject("Trail");
                go.Transform.Position = new Vector3(-2f, 0f, 5f);
                var trail = go.AddComponent<TrailRenderer>();
                trail.WidthMultiplier = 1f;
                trail.StartColor = trail.EndColor = Color.Green;
                // The frame runs while the object is at the left edge, so the trail has a point
                // there before the move. The strip to the new place at x = 2 then crosses the
                // middle.
                EngineRuntime().Frame(0.1f);
                go.Transform.Position = new Vector3(2f, 0f, 5f);
                return go;
            }
        }
    }

    /// <summary>
    /// Build is static and is not given the host, so the running loop is fetched from the runtime;
    /// a host must be open by then.
    /// </summary>
    private static Engine.Hosting.EngineLoop EngineRuntime() => Engine.Hosting.EngineRuntime.RequireLoop();
}
