/*
 * Checks the casters that turn pointer events on a full-screen catcher into physics casts from the
 * main camera. The fixture supplies the catcher and camera, Make resolves a ray or sphere caster
 * from a container holding both, and Box places the targets. Tests subscribe callbacks, drive the
 * pointer through the host and inspect what the callbacks recorded. The camera stands at z = -10
 * looking along +z, so a click in the middle of the 400 by 400 screen casts along the z axis.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Tools.EventCatcherService.Cast;

namespace Game.Tests.Scene;

public sealed class CastEventCatcherTests : IDisposable
{
    private static readonly Vector2 Centre = new(200, 200);
    /// <summary>
    /// A ray through this corner passes beside the boxes that are lined up on the z axis.
    /// </summary>
    private static readonly Vector2 Corner = new(5, 5);

    private readonly HeadlessHost _host = new(400, 400);
    private readonly EventCatcher _catcher;
    private readonly QueltCore.Game.Misc.Refs.MainCameraRef _camera;

    public CastEventCatcherTests()
    {
        _catcher = CatcherFixture.FullScreenCatcher();
        _camera = CatcherFixture.MainCamera();
    }

    public void Dispose() => _host.Dispose();

    private CastEventCatcher Make(bool sphere, float radius = 0.5f)
    {
        var container = CatcherFixture.Container(_catcher, _camera);
        // The radius is handed over as an extra constructor argument, while the catcher and camera
        // come from the container's bindings.
        return sphere ? container.Instantiate<SphereCastEventCatcher>([radius]) : container.Instantiate<RayCastEventCatcher>();
    }

    private static BoxCollider Box(string name, Vector3 position, float size = 1f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        return box;
    }

    private void Tap(Vector2 at)
    {
        // Runs a frame first, so that objects created just before the tap are in place when the
        // click arrives.
        _host.Step();
        _host.Click(at);
    }

    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(false, 0.6f, false)]
    [InlineData(true, 0.6f, true)]
    [InlineData(true, 2f, false)]
    public void One_hit_forms_call_back_only_when_something_is_hit(bool sphere, float offsetX, bool expectHit)
    {
        // The box is 0.5 units wide at z = 5, so its near face is 0.35 off the ray at 0.6 (inside a 0.5 sphere) and 1.75 at 2.
        var target = Box("target", new Vector3(offsetX, 0, 5), 0.5f);
        var caster = Make(sphere);
        var hits = new List<RaycastHit>();
        caster.OnDown(100f, hits.Add);

        Tap(Centre);

        Assert.Equal(expectHit ? 1 : 0, hits.Count);
        if (expectHit) Assert.Same(target, hits[0].Collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void All_hit_forms_always_call_back_and_stop_at_twenty(bool sphere)
    {
        // The boxes stand at z = 2 to 50, at most about 60 units from the camera and so well
        // within the cast length of 1000. Only the cap of twenty can reduce the 25 hits.
        for (int i = 0; i < 25; i++) Box("b" + i, new Vector3(0, 0, 2 + 2 * i));
        var caster = Make(sphere, 0.1f);
        var sizes = new List<int>();
        caster.OnDown(1000f, (RaycastHit[] _, int size) => sizes.Add(size));

        Tap(Corner);
        Tap(Centre);

        // The corner tap hits nothing and still reports a size of 0, unlike the one-hit forms,
        // which stay silent.
        Assert.Equal([0, 20], sizes);
    }

    [Fact]
    public void Forms_without_a_mask_skip_the_ignore_raycast_layer_and_the_ray_length_limits()
    {
        Box("ignored", new Vector3(0, 0, 5), layer: 2);
        Box("far", new Vector3(0, 0, 30));
        var caster = Make(sphere: false);
        var defaults = new List<string>();
        var everything = new List<string>();
        var shortRay = new List<string>();
        caster.OnDown(100f, h => defaults.Add(h.Collider!.Name));
        // A mask of -1 has all bits set, so it includes layer 2 and the nearer box wins.
        caster.OnDown(100f, -1, h => everything.Add(h.Collider!.Name));
        caster.OnDown(20f, h => shortRay.Add(h.Collider!.Name));

        Tap(Centre);

        Assert.Equal(["far"], defaults);
        Assert.Equal(["ignored"], everything);
        // The ignored box is 14.5 units away, within the 20, but its layer is skipped. The far box
        // begins 39.5 units away, beyond the ray's end.
        Assert.Empty(shortRay);
    }

    [Fact]
    public void Drag_and_up_forms_cast_through_the_current_pointer_and_handles_unsubscribe()
    {
        Box("left", new Vector3(-2, 0, 0));
        Box("right", new Vector3(2, 0, 0));
        var caster = Make(sphere: false);
        var log = new List<string>();
        caster.OnDrag(100f, h => log.Add("drag " + h.Collider!.Name));
        var up = caster.OnUp(100f, h => log.Add("up " + h.Collider!.Name));
        _host.Step();

        var camera = _camera.camera;
        var left = camera.WorldToScreenPoint(new Vector3(-2, 0, 0));
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 0));
        // Pressing on the left box and releasing on the right one tells the press position from
        // the current one: both callbacks must name the right box.
        _host.PointerDown(new Vector2(left.X, left.Y));
        _host.Step();
        _host.PointerMove(new Vector2(right.X, right.Y));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        Assert.Equal(["drag right", "up right"], log);

        up.Off();
        // A click has no movement, so the drag handler that is still subscribed stays quiet, and
        // the up handler has been removed by its handle.
        _host.Click(new Vector2(left.X, left.Y));
        Assert.Equal(["drag right", "up right"], log);
    }
}
