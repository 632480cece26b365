/*
 * Checks components that react to the screen's shape: two camera fitters, a canvas scaler adapter
 * and a follow distance adapter. The tests set the screen size or the camera's aspect, trigger the
 * component through UpdateSelf, Validate or a host step, and compare the outcome with a
 * hand-computed value. The host starts at 540 by 960, a width to height ratio of 0.5625, and tests
 * that don't resize the screen rely on that ratio.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Controllers.CameraFitters;
using QueltCore.Game.Tiny.AdaptByScreenRatio;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.Scene;

public sealed class CameraFitterTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// The host needs the folder's path, and a field initializer can't read another instance field,
    /// so the host is created here, after the folder exists.
    /// </summary>
    public CameraFitterTests() => _host = new HeadlessHost(540, 960, _data.Path);

    public void Dispose()
    {
        // The host was given the folder's path, so it goes first and the folder is removed only
        // after it.
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The frustum height is the larger of width and minWidth, times the multiplier, divided by the
    /// aspect: 10 * 1 / 0.5 = 20 in the first row. The distance is half that height over the
    /// tangent of half the field of view: 10 / tan 30° = 17.32. In the last row, 10 * 2 / 1 = 20
    /// and 10 / tan 45° = 10.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 1, 0.5f, 60, 20, 17.320508f)]
    [InlineData(12, 10, 1, 0.5f, 60, 24, 20.784610f)]
    [InlineData(6, 10, 2, 1f, 90, 20, 10f)]
    public void A_world_width_fitter_frames_at_least_the_least_width(float width, float minWidth, float multiplier,
        float aspect, float fov, float frustumHeight, float distance)
    {
        var go = new GameObject("Rig");
        go.Transform.Rotation = Quat.Euler(30, 0, 0);
        var cam = go.AddComponent<Camera>();
        cam.Aspect = aspect;
        cam.FieldOfView = fov;
        var fitter = go.AddComponent<CameraFitterByWorldWidth>();
        fitter.cam = cam;
        fitter.centerX = 2;
        fitter.width = width;
        fitter.minWidth = minWidth;
        fitter.multiplier = multiplier;

        fitter.UpdateSelf();

        Vec.Near(frustumHeight, fitter._frustumHeight);
        Vec.Near(distance, fitter._distance);
        // The camera backs away from (centerX, 0, 0) against its own forward direction, so the 30
        // degree pitch also raises it.
        Vec.Near(new Vector3(2, 0, 0) - go.Transform.Forward * distance, go.Transform.Position);
    }

    /// <summary>
    /// The ratio is width over height, remapped from 0.5..1 onto -2..2. For 540 by 960 that is
    /// (0.5625 - 0.5) / 0.5 = 0.125 of the way, giving -2 + 0.125 * 4 = -1.5. Ratios of 0.4 and 2
    /// lie outside the range and are clamped to its ends.
    /// </summary>
    [Theory]
    [InlineData(540, 960, -1.5f)]
    [InlineData(400, 1000, -2f)]
    [InlineData(500, 1000, -2f)]
    [InlineData(1000, 1000, 2f)]
    [InlineData(1000, 500, 2f)]
    public void A_ratio_fitter_pushes_along_z_by_the_clamped_remap(int width, int height, float offset)
    {
        Screen.SetSize(width, height);
        var fitter = new GameObject("Cam").AddComponent<CameraFitterZByScreenRatio>();
        fitter._originalPosition = new Vector3(1, 2, 3);
        fitter._lowerRatio = 0.5f;
        fitter._lowerOffsetZ = -2;
        fitter._upperRatio = 1;
        fitter._upperOffsetZ = 2;

        fitter.UpdateSelf();

        Vec.Near(new Vector3(1, 2, 3 + offset), fitter.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(UpdateMethod.None, false)]
    [InlineData(UpdateMethod.Update, true)]
    [InlineData(UpdateMethod.LateUpdate, true)]
    [InlineData(UpdateMethod.FixedUpdate, true)]
    public void A_fitter_moves_by_itself_only_in_its_phase(UpdateMethod method, bool moves)
    {
        var fitter = new GameObject("Cam").AddComponent<CameraFitterZByScreenRatio>();
        fitter._originalPosition = new Vector3(0, 0, 7);
        fitter._updateMethod = method;

        _host.Step(3);

        // The object starts at z = 0, so a z of 7 shows that the fitter ran during the steps. A
        // direct UpdateSelf works whatever the update method is, None included.
        Assert.Equal(moves, fitter.Transform.LocalPosition.Z == 7);
        fitter.UpdateSelf();
        Vec.Near(7f, fitter.Transform.LocalPosition.Z);
    }

    private static CanvasScalerAdaptByScreenRatio Adapter(ScaleMode mode, float match = 0.4f)
    {
        var go = new GameObject("Canvas");
        // The scaler is added and configured before the adapter, so the adapter finds the final
        // mode and match when it starts.
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = mode;
        scaler.MatchWidthOrHeight = match;
        return go.AddComponent<CanvasScalerAdaptByScreenRatio>();
    }

    /// <summary>
    /// The adapter keeps its default limits here, and the rows fit a clamped remap of 2/3..1 onto
    /// 0.25..0.75. For example, 500 / 600 = 0.833 lies midway and gives 0.5, while 1200 / 900 is
    /// above the range and stays at 0.75.
    /// </summary>
    [Theory]
    [InlineData(600, 900, 0.25f)]
    [InlineData(800, 800, 0.75f)]
    [InlineData(540, 960, 0.25f)]
    [InlineData(1200, 900, 0.75f)]
    [InlineData(500, 600, 0.5f)]
    public void The_canvas_match_follows_the_screen_ratio_from_the_start(int width, int height, float match)
    {
        Screen.SetSize(width, height);
        var adapter = Adapter(ScaleMode.ScaleWithScreenSize);

        _host.Step();

        Vec.Near(match, adapter.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void The_canvas_match_follows_a_resize_on_update()
    {
        var adapter = Adapter(ScaleMode.ScaleWithScreenSize);
        adapter._updateMethod = UpdateMethod.Update;
        // Lets the adapter start at the initial size, so the value checked below can come only
        // from the later resize.
        _host.Step();

        Screen.SetSize(800, 800);
        _host.Step();

        Vec.Near(0.75f, adapter.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void Another_scale_mode_keeps_the_match_and_warns_on_every_validation()
    {
        var adapter = Adapter(ScaleMode.ConstantPixelSize, 0.4f);
        _host.Step();
        adapter.Validate();

        Assert.Equal(0.4f, adapter.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        var warnings = Log.Collector.GetEntries().Where(e => e.Type == LogType.Warning
            && e.Message == "UI Scale Mode is not set as ScaleWithScreenSize. Can't adjust matchWidthOrHeight.");
        // One warning comes from the start during the step and the other from the explicit
        // Validate.
        Assert.Equal(2, warnings.Count());
    }

    [Theory]
    // screen width, height, framing body present -> follow distance (remapped 0.25..0.75 onto 12..20; 15 untouched)
    [InlineData(540, 960, true, 12f)]
    [InlineData(800, 800, true, 20f)]
    [InlineData(800, 800, false, 15f)]
    public void The_follow_distance_follows_the_screen_ratio_on_update(int width, int height, bool framing, float distance)
    {
        var go = new GameObject("VCam");
        go.AddComponent<Engine.Cameras.VirtualCamera>();
        var body = framing ? go.AddComponent<Engine.Cameras.FramingBody>() : null;
        if (body) body!.CameraDistance = 15f;
        var adapter = go.AddComponent<FramingTransposerDistanceAdaptByScreenRatio>();
        adapter._lowerRemap = 12f;
        adapter._upperRemap = 20f;
        adapter._updateMethod = UpdateMethod.Update;
        Screen.SetSize(width, height);
        _host.Step();

        // Without a framing body the comparison uses the fallback of 15, so the point of that row
        // is running the adapter's update on an object that has no body.
        Assert.Equal(distance, body?.CameraDistance ?? 15f, 3);
    }
}
