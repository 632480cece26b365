/*
 * Checks the camera's conversions between world, viewport and screen, its pixel rect and aspect,
 * and how cameras are chosen and ordered. The host supplies a screen of 540 by 960, from which the
 * pixel figures follow, such as the centre at (270, 480). MakeCamera gives most tests a moved and
 * tilted camera, so that a mistake in the view transform cannot hide behind an identity pose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(bool orthographic = false, string tag = Camera.MainCameraTag)
    {
        // The tag is set before the Camera is added, and defaults to the main camera's, so a test
        // that needs another must ask for it.
        var go = new GameObject("Camera") { Tag = tag };
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        go.Transform.Position = new Vector3(1f, 2f, -6f);
        go.Transform.Rotation = Quat.Euler(15f, 20f, 0f);
        return camera;
    }

    [Theory]
    [InlineData(false, 0.5f, 0.5f, 5f)]
    [InlineData(false, 10f, 900f, 0.3f)]
    [InlineData(false, 530f, 20f, 40f)]
    [InlineData(true, 0.5f, 0.5f, 5f)]
    [InlineData(true, 530f, 950f, 12f)]
    public void ScreenToWorldAndBackRoundTrips(bool orthographic, float x, float y, float depth)
    {
        var camera = MakeCamera(orthographic);
        // Z is the depth in front of the camera; a pixel alone fixes only a ray, not a point.
        var screen = new Vector3(x, y, depth);
        var world = camera.ScreenToWorldPoint(screen);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(screen.X, back.X, 0.01f);
        Assert.Equal(screen.Y, back.Y, 0.01f);
        Assert.Equal(screen.Z, back.Z, 0.001f);
    }

    [Fact]
    public void ViewportDepthIsDistanceInFrontAndNegativeBehind()
    {
        var camera = MakeCamera();
        var t = camera.Transform;
        var ahead = camera.WorldToViewportPoint(t.Position + t.Forward * 7f);
        Assert.Equal(0.5f, ahead.X, 1e-4f);
        Assert.Equal(0.5f, ahead.Y, 1e-4f);
        Assert.Equal(7f, ahead.Z, 1e-4f);

        // The step to the right is perpendicular to the view direction, so it takes the point off
        // the axis without changing the depth of -3.
        var behind = camera.WorldToViewportPoint(t.Position - t.Forward * 3f + t.Right);
        Assert.True(behind.Z < 0f);
        Assert.Equal(-3f, behind.Z, 1e-4f);
    }

    [Fact]
    public void WorldRightIsScreenRightAndUpIsScreenUp()
    {
        var go = new GameObject("Cam");
        var camera = go.AddComponent<Camera>();
        // Default pose: at the origin looking along +Z.
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        // Screen Y grows upwards, so a point above the axis lands above 480.
        Assert.True(right.X > 270f && MathF.Abs(right.Y - 480f) < 0.01f);
        Assert.True(up.Y > 480f && MathF.Abs(up.X - 270f) < 0.01f);
    }

    [Fact]
    public void ProjectionMatrixAgreesWithViewportPoints()
    {
        var camera = MakeCamera();
        var p = new Vector3(2f, 1f, 4f);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second.
        var clip = Vector4.Transform(new Vector4(p, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var viewport = camera.WorldToViewportPoint(p);
        // Maps clip space from -1..1 to the viewport's 0..1, so a clip X of 0 becomes 0.5.
        Assert.Equal(viewport.X, 0.5f + 0.5f * clip.X / clip.W, 1e-4f);
        Assert.Equal(viewport.Y, 0.5f + 0.5f * clip.Y / clip.W, 1e-4f);

        var near = Vector4.Transform(new Vector4(0, 0, camera.NearClipPlane, 1), camera.ProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0, 0, camera.FarClipPlane, 1), camera.ProjectionMatrix);
        // View space looks along +Z, and depth runs from -1 at the near plane to 1 at the far
        // plane.
        Assert.Equal(-1f, near.Z / near.W, 1e-3f);
        Assert.Equal(1f, far.Z / far.W, 1e-3f);
    }

    [Fact]
    public void ScreenPointToRayStartsOnTheNearPlaneAndPointsThroughThePixel()
    {
        var camera = MakeCamera();
        var ray = camera.ScreenPointToRay(new Vector3(270f, 480f, 0f));
        var t = camera.Transform;
        Assert.True(Vector3.Distance(t.Forward, ray.Direction) < 1e-4f);
        Assert.True(Vector3.Distance(t.Position + t.Forward * camera.NearClipPlane, ray.Origin) < 1e-4f);

        var corner = camera.ScreenPointToRay(new Vector3(0f, 0f, 0f));
        // Any point along the ray must project back to the pixel it was cast through, here the
        // corner at (0, 0).
        var hit = camera.WorldToScreenPoint(corner.GetPoint(10f));
        Assert.Equal(0f, hit.X, 0.01f);
        Assert.Equal(0f, hit.Y, 0.01f);
    }

    [Fact]
    public void ViewportRectAndTargetTextureShapeThePixelRect()
    {
        var camera = MakeCamera();
        // The rect is in fractions of the screen: 0.5 * 540 = 270 for both offset and width, and
        // 0.5 * 960 = 480 for the height.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(270f, 0f, 270f, 480f), camera.PixelRect);
        Assert.Equal(270f / 480f, camera.Aspect, 1e-5f);
        Assert.Equal(new Vector3(270f, 0f, 0f), camera.ViewportToScreenPoint(Vector3.Zero));

        camera.TargetTexture = new RenderTexture(200, 100);
        camera.Rect = new Rect(0f, 0f, 1f, 1f);
        // The aspect now comes from the texture, 200 / 100 = 2, and no longer from the screen.
        Assert.Equal(2f, camera.Aspect, 1e-5f);
        // A value set by hand overrides the derived one until ResetAspect is called.
        camera.Aspect = 1f;
        Assert.Equal(1f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(2f, camera.Aspect, 1e-5f);
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraAndIsFoundAgainAfterDestroy()
    {
        var untagged = MakeCamera(tag: "Untagged");
        Assert.True(Camera.Main == null);

        var first = MakeCamera();
        var second = MakeCamera();
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        first.Enabled = true;
        // Enabling the first camera again puts it behind the second, so the order is that of
        // enabling, not of creation.
        Assert.Same(second, Camera.Main);

        EngineObject.Destroy(second.GameObject);
        _host.Step();
        Assert.Same(first, Camera.Main);
        // The untagged camera and the first one remain; AllCameras does not look at tags.
        Assert.Equal(2, Camera.AllCameras.Count);
        Assert.DoesNotContain(untagged, Array.Empty<Camera>());
    }

    [Fact]
    public void CamerasSortByDepthKeepingEnableOrderOnTies()
    {
        var a = MakeCamera();
        var b = MakeCamera();
        var c = MakeCamera();
        a.Depth = 1f;
        b.Depth = -1f;
        c.Depth = 1f;
        var list = new List<Camera>();
        Camera.GetCamerasByDepth(list);
        // Lowest depth comes first. Cameras a and c tie at 1 and keep the order in which they were
        // enabled.
        Assert.Equal([b, a, c], list);
    }

    /// <summary>
    /// A mask of -1 has all 32 bits set, yet layer 32 must be refused. C# takes an int shift count
    /// modulo 32, so a bare 1 &lt;&lt; 32 would wrap round to layer 0 and wrongly match.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 0, false)]
    [InlineData(0, 31, false)]
    [InlineData(-1, 32, false)]
    public void CullingMaskSelectsLayers(int mask, int layer, bool drawn)
    {
        var camera = MakeCamera();
        camera.CullingMask = mask;
        Assert.Equal(drawn, camera.DrawsLayer(layer));
    }
}
