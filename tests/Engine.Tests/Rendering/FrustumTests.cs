using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FrustumTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    // A camera at the origin looking down +z: 60° tall, 540:960, near 0.3, far 100.
    private static Camera MakeCamera(bool orthographic)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        camera.FarClipPlane = 100f;
        return camera;
    }

    [Theory]
    // orthographic, box centre x, y, z, box size, seen
    [InlineData(false, 0f, 0f, 10f, 1f, true)]       // straight ahead
    [InlineData(false, 0f, 0f, -10f, 1f, false)]     // behind the camera
    [InlineData(false, 0f, 0f, 150f, 1f, false)]     // past the far plane
    [InlineData(false, 0f, 0f, 99.8f, 1f, true)]     // reaching back over the far plane
    [InlineData(false, 0f, 0f, 0.1f, 0.2f, false)]   // wholly nearer than the near plane
    [InlineData(false, 20f, 0f, 10f, 1f, false)]     // far to the right
    [InlineData(false, 0f, -20f, 10f, 1f, false)]    // far below
    [InlineData(false, 3.2f, 0f, 10f, 1f, true)]     // straddling the right edge (half-width at 10 is about 3.25)
    [InlineData(false, 0f, 0f, 0f, 50f, true)]       // around the camera itself
    [InlineData(true, 0f, 4.9f, 1f, 0.5f, true)]     // the top edge of a 5-tall orthographic view
    [InlineData(true, 0f, 6f, 1f, 0.5f, false)]      // just above it
    [InlineData(true, 0f, 0f, -5f, 1f, false)]       // behind an orthographic camera
    public void A_box_is_culled_only_when_wholly_outside_the_view(bool orthographic, float x, float y, float z, float size, bool seen)
    {
        var camera = MakeCamera(orthographic);

        var frustum = Frustum.FromCamera(camera);

        Assert.Equal(seen, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void The_frustum_turns_and_moves_with_the_camera()
    {
        var camera = MakeCamera(false);
        camera.Transform.Position = new Vector3(50f, 0f, 0f);
        camera.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        var ahead = new Bounds(new Vector3(60f, 0f, 0f), Vector3.One);
        var formerlyAhead = new Bounds(new Vector3(50f, 0f, 10f), Vector3.One);

        var frustum = Frustum.FromCamera(camera);

        Assert.Equal(1f, camera.Transform.Forward.X, 0.001f);
        Assert.True(frustum.Intersects(ahead));
        Assert.False(frustum.Intersects(formerlyAhead));
    }

    [Fact]
    public void A_box_with_a_nan_is_kept_rather_than_dropped()
    {
        var frustum = Frustum.FromCamera(MakeCamera(false));

        Assert.True(frustum.Intersects(new Bounds(new Vector3(float.NaN, 0f, -10f), Vector3.One)));
    }

    [Fact]
    public void A_default_frustum_culls_nothing()
    {
        Assert.True(default(Frustum).Intersects(new Bounds(new Vector3(1e6f), Vector3.One)));
    }
}
