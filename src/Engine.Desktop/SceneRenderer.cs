/*
 * Draws cameras through two entry points, DrawScene for a whole frame and Render for one camera on
 * demand, which meet in DrawCamera. That picks the surface, DrawView sets up the viewport and
 * clears it, and DrawRenderers sorts the live renderers into batched meshes and later effects
 * between Begin3D and End3D. Raylib queues its own geometry, so the queue is flushed before a
 * viewport, matrix or direct GL change that must not affect shapes already queued. Drawing a
 * camera into a render texture creates its GPU target in a shared table, which texture lookups and
 * ReadPixels then only read.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;
using Material = Engine.Rendering.Material;
using RenderTexture = Engine.Rendering.RenderTexture;
using Texture2D = Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the live scene with Raylib: each enabled camera by depth (into its target texture or its screen
/// viewport), clearing with its background; of the enabled renderers on a layer in its culling mask, first the
/// mesh renderers and skinned mesh renderers in their current pose that the camera's frustum reaches, batched by
/// <see cref="MeshBatcher"/> (by queue, then by mesh and texture) and lit by the brightest directional light, with
/// their main texture and property-block colours over the material's, then sprites, lines, trails and particles
/// unlit and see-through, each kind by the drawer registered for it in <see cref="RendererKinds"/>; the debug
/// overlay's lines on screen cameras; then screen text on top, scaled with the window (see <see cref="ScreenScale"/>).
/// </summary>
internal sealed unsafe class SceneRenderer : IRenderBackend, IDisposable
{
    private const uint GlDepthBufferBit = 0x100;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly EffectDrawer _effects;
    private readonly RendererKinds _kinds = new();
    private readonly MeshBatcher _batcher;
    /// <summary>
    /// Effects of the view being drawn, held back until its meshes are done. Refilled for each
    /// camera, so it means nothing outside DrawRenderers.
    /// </summary>
    private readonly List<(Renderer Renderer, Action<Renderer, Camera> Draw)> _effectList = new();
    /// <summary>
    /// Albedo texture the material came with, read before the batcher receives the material and put
    /// back in Dispose. The material's maps sit behind a pointer, so its copies share them.
    /// </summary>
    private readonly RlTexture _defaultTexture;
    private readonly LitShader _shader;
    private readonly Raylib_cs.Material _material;
    /// <summary>
    /// GPU targets owned here, keyed by reference. While a texture has an entry, OnReleased is
    /// subscribed to its Released event; Target, OnReleased and Dispose keep the two in step.
    /// </summary>
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _cameras = new();
    private readonly DrawFaults<string> _textFaults = new("SceneRenderer");

    public SceneRenderer()
    {
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _defaultTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        // GpuTexture is passed as a delegate rather than a result, so each draw looks up the
        // current target, even after one was recreated at another size.
        _effects = new EffectDrawer(GpuTexture);
        _batcher = new MeshBatcher(_meshes, GpuTexture, _shader, _material);
        _kinds.AddMesh<MeshRenderer>(r => r.Mesh);
        _kinds.AddMesh<SkinnedMeshRenderer>(r => r.GetDrawMesh());
        _kinds.AddEffect<SpriteRenderer>((sprite, _) => _effects.DrawSprite(sprite));
        _kinds.AddEffect<RibbonRenderer>((ribbon, camera) => _effects.DrawRibbon(ribbon, camera));
        _kinds.AddEffect<ParticleSystemRenderer>((particles, camera) => _effects.DrawParticles(particles, camera));
        _kinds.AddEffect<ShapeRenderer>((shape, _) => ShapeDrawer.Draw(shape));
    }

    /// <summary>The mesh batcher's counts for the last view drawn.</summary>
    internal MeshBatcher Meshes => _batcher;

    /// <summary>Draws every camera to its target, then the screen text; the caller brackets it with Begin/EndDrawing.</summary>
    public void DrawScene()
    {
        Camera.GetCamerasByDepth(_cameras);
        // With no camera nothing else would clear the window, and the text would be drawn over old
        // contents.
        if (_cameras.Count == 0) Raylib.ClearBackground(ToRl(Color.Black));
        foreach (var camera in _cameras)
        {
            // A camera that throws is logged and skipped, so the remaining cameras, the text and
            // the caches' end of frame still run.
            try { DrawCamera(camera); }
            catch (Exception e) { Log.Exception(e); }
        }
        DrawScreenText();
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    /// <summary>
    /// Draws one camera outside the frame loop: exceptions reach the caller, and neither the screen
    /// text nor the caches' EndFrame runs.
    /// </summary>
    public void Render(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        DrawCamera(camera);
    }

    /// <summary>
    /// Returns false until a camera has drawn into the texture, since only that creates a target.
    /// Copies the smaller of the two sizes: a 64 by 64 target holds 64 * 64 * 4 = 16384 bytes, a
    /// shorter span gets the first part, and the rest of a longer one is left untouched.
    /// </summary>
    public bool ReadPixels(RenderTexture source, Span<byte> rgba)
    {
        if (!_targets.TryGetValue(source, out var target)) return false;
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // The texture's rows come back bottom row first, which is the engine's order already.
            int bytes = Math.Min(rgba.Length, image.Width * image.Height * 4);
            new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(rgba);
            return true;
        }
        finally { Raylib.UnloadImage(image); }
    }

    private void DrawCamera(Camera camera)
    {
        if (camera == null) return;
        var rt = camera.TargetTexture;
        if (rt is not null)
        {
            Raylib.BeginTextureMode(Target(rt));
            try { DrawView(camera, rt.Width, rt.Height); }
            finally { Raylib.EndTextureMode(); }
        }
        else DrawView(camera, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private void DrawView(Camera camera, int targetWidth, int targetHeight)
    {
        var px = camera.PixelRect;
        int x = (int)px.X, y = (int)px.Y, w = (int)px.Width, h = (int)px.Height;
        if (w <= 0 || h <= 0) return;
        // A GL clear ignores the viewport but obeys the scissor, so a camera covering part of the
        // target needs the scissor to leave its neighbours' pixels alone.
        bool partial = x != 0 || y != 0 || w != targetWidth || h != targetHeight;
        // Turns the bottom-left y into a distance from the top. On a 720 high target, y = 0 and h
        // = 360 (the lower half) give top = 360, while Rlgl.Viewport below takes y unchanged.
        int top = targetHeight - y - h;
        // Raylib's 2D calls (scissor, sky rectangle) take a top-left origin.
        if (partial) Raylib.BeginScissorMode(x, top, w, h);
        try
        {
            Clear(camera, x, top, w, h);
            // The sky rectangle is still queued in 2D coordinates for the full target; it must be
            // drawn before the viewport changes or it would be squeezed into the new one.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(x, y, w, h);
            Begin3D(camera);
            DrawRenderers(camera);
            if (camera.TargetTexture is null) EffectDrawer.DrawDebugLines();
            End3D();
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        }
        finally
        {
            if (partial) Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// The scissor set by DrawView must already be active. Flags outside these cases clear nothing,
    /// so the view draws over what is there.
    /// </summary>
    private static void Clear(Camera camera, int left, int top, int w, int h)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                Raylib.ClearBackground(ToRl(RenderSettings.SkyboxBottom));
                Raylib.DrawRectangleGradientV(left, top, w, h, ToRl(RenderSettings.SkyboxTop), ToRl(RenderSettings.SkyboxBottom));
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ToRl(camera.BackgroundColor));
                break;
            case CameraClearFlags.Depth:
                // glClear acts at once while Raylib's shapes wait in a queue, so they are flushed
                // first to keep the order.
                Rlgl.DrawRenderBatchActive();
                glClear(GlDepthBufferBit);
                break;
        }
    }

    private static void Begin3D(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double near = camera.NearClipPlane, far = camera.FarClipPlane;
        if (camera.Orthographic)
        {
            // OrthographicSize is half the view's height: a size of 5 with an aspect of 1.6 spans
            // -8 to 8 across and -5 to 5 up.
            double top = camera.OrthographicSize, right = top * camera.Aspect;
            Rlgl.MultMatrixf(Raymath.MatrixOrtho(-right, right, -top, top, near, far));
        }
        else
        {
            Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * Mathf.Deg2Rad, camera.Aspect, near, far));
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var t = camera.Transform;
        var eye = CoordinateMirror.Point(t.Position);
        var target = CoordinateMirror.Point(t.Position + t.Forward);
        // Point is used on directions as well as positions, here and for the light, which works
        // only while the mirror leaves the origin in place.
        var up = CoordinateMirror.Point(t.Up);
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, target, up));
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Undoes Begin3D and must follow it, as it pops the projection pushed there. The flush comes
    /// first so queued lines and effects are still drawn with the camera's matrices and depth test.
    /// </summary>
    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawRenderers(Camera camera)
    {
        var light = Light.MainDirectional;
        var ambient = RenderSettings.AmbientLight;
        if (light != null)
        {
            var c = light.Color * light.Intensity;
            _shader.SetLight(CoordinateMirror.Point(light.Direction), new Vector3(c.R, c.G, c.B), new Vector3(ambient.R, ambient.G, ambient.B));
        }
        else _shader.SetLight(Vector3.UnitY, Vector3.Zero, new Vector3(ambient.R, ambient.G, ambient.B) + new Vector3(0.5f));

        // Per-frame path: the lists are reused and the drawers were made once, so nothing here allocates.
        _batcher.Begin(Frustum.FromCamera(camera), camera.Transform.Position, camera.Transform.Forward);
        _effectList.Clear();
        foreach (var renderer in Renderer.AllLive)
        {
            if (!camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            var kind = _kinds.Of(renderer);
            if (kind?.MeshOf is { } meshOf) _batcher.Add(renderer, meshOf(renderer));
            else if (kind?.Draw is { } draw) _effectList.Add((renderer, draw));
        }
        _batcher.Draw();
        if (_effectList.Count == 0) return;
        EffectDrawer.Begin();
        try
        {
            foreach (var (renderer, draw) in _effectList) draw(renderer, camera);
        }
        finally { EffectDrawer.End(); }
    }

    /// <summary>The GPU texture for an engine texture: a render target's colour, or an uploaded image.</summary>
    private RlTexture? GpuTexture(Texture texture) => texture switch
    {
        Texture2D image => _textures.Get(image),
        RenderTexture rt when _targets.TryGetValue(rt, out var target) => target.Texture,
        _ => null,
    };

    /// <summary>
    /// Labels are placed from the bottom left in unscaled units. At a height of 1080 and a scale of
    /// 1.5, Y = 100 lands at 1080 - 150 = 930 from the top; a scaled size of 32 gets a letter
    /// spacing of 2.
    /// </summary>
    private void DrawScreenText()
    {
        int height = Raylib.GetScreenHeight();
        float scale = ScreenScale.Factor;
        foreach (var label in ScreenText.All)
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            var pos = new Vector2(label.Position.X * scale, height - label.Position.Y * scale);
            float size = label.FontSize * scale;
            try { Raylib.DrawTextEx(SharedFont.Font, label.Text, pos, size, size / 16f, ToRl(label.Color)); }
            catch (Exception e) { _textFaults.Report(nameof(ScreenText), e); }
        }
    }

    /// <summary>
    /// Returns the texture's target, creating it on first use and replacing it when the size
    /// changed or the texture was released. A replacement keeps the existing Released subscription;
    /// subscribing again would run OnReleased twice.
    /// </summary>
    private RenderTexture2D Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var existing))
        {
            if (existing.Texture.Width == texture.Width && existing.Texture.Height == texture.Height && !texture.IsReleased) return existing;
            Raylib.UnloadRenderTexture(existing);
            _targets.Remove(texture);
        }
        else texture.Released += OnReleased;
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        texture.MarkCreated();
        _targets[texture] = target;
        return target;
    }

    /// <summary>
    /// Unsubscribes as it drops the entry, so drawing into the texture again takes the first-use
    /// path in Target and subscribes once.
    /// </summary>
    private void OnReleased(RenderTexture texture)
    {
        texture.Released -= OnReleased;
        if (_targets.Remove(texture, out var target)) Raylib.UnloadRenderTexture(target);
    }

    internal static RlColor ToRl(Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    /// <summary>
    /// Needs the GL context still open. Unsubscribing from each texture keeps a later release from
    /// calling into this disposed renderer.
    /// </summary>
    public void Dispose()
    {
        foreach (var (texture, target) in _targets)
        {
            texture.Released -= OnReleased;
            Raylib.UnloadRenderTexture(target);
        }
        _targets.Clear();
        _batcher.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _effects.Dispose();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
        _shader.Dispose();
    }

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void glClear(uint mask);
}
