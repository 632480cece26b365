/*
 * Exercises three scene components on a headless 540x960 host: a canvases reference, a main camera
 * reference and an orientation checker. Each test builds its objects by hand and sets the
 * components' fields directly. Where the behaviour belongs to the frame loop, the fields are
 * filled before the first step, because the components read them at start. xUnit makes a new
 * instance per test case, so each one gets its own host and disposes it afterwards.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;

namespace Game.Tests.Scene;

public sealed class SceneRefsTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Ui_camera_is_looked_up_again_until_one_exists_then_kept()
    {
        var root = new GameObject("Canvases");
        var refs = root.AddComponent<CanvasesRef>();
        var rect = root.AddComponent<RectTransform>();
        // Asking before any camera exists matters: this empty result must not be remembered, or
        // the camera added next would not be found.
        Assert.False(refs.cameraUI);
        var camGo = new GameObject("UICamera", root.Transform);
        var cam = camGo.AddComponent<Camera>();
        Assert.Same(cam, refs.cameraUI);
        // The second camera becomes the first sibling, so a fresh search in child order would meet
        // it first. Getting the old one again shows that the found camera is kept.
        new GameObject("Other", root.Transform).AddComponent<Camera>().Transform.SetAsFirstSibling();
        Assert.Same(cam, refs.cameraUI);
        RectTransform? converted = refs;
        Assert.Same(rect, converted);
    }

    [Fact]
    public void Canvases_are_the_configured_ones()
    {
        var refs = new GameObject("Canvases").AddComponent<CanvasesRef>();
        var main = new GameObject("Main").AddComponent<Canvas>();
        var top = new GameObject("Top").AddComponent<Canvas>();
        refs._mainCanvas = main;
        refs._topOverlapCanvas = top;
        Assert.Same(main, refs.mainCanvas);
        Assert.Same(top, refs.topOverlapCanvas);
        Assert.Null(refs.bottomOverlapCanvas);
    }

    private sealed class FakeBrain : Behaviour, ICameraBrain
    {
        public CameraBrainUpdateMethod UpdateMethod { get; set; }
    }

    [Fact]
    public void Main_camera_ref_gives_the_camera_and_sets_the_brain_update_method_at_start()
    {
        var go = new GameObject("Main Camera");
        var cam = go.AddComponent<Camera>();
        var brain = go.AddComponent<FakeBrain>();
        var reference = go.AddComponent<MainCameraRef>();
        reference._cameraBrainUpdateMethod = CameraBrainUpdateMethod.SmartUpdate;
        _host.Step();
        Assert.Equal(CameraBrainUpdateMethod.SmartUpdate, brain.UpdateMethod);
        Assert.Same(brain, reference.cameraBrain);
        Camera converted = reference;
        Assert.Same(cam, converted);
    }

    /// <summary>
    /// Except in the reference-size row, the overlay starts in the opposite state to the expected
    /// one, so the checker has to change it to pass. A null start counts as hidden.
    /// </summary>
    [Theory]
    // reference 540x960 portrait wanted
    [InlineData(true, 960, 540, null, true)]
    [InlineData(true, 540, 960, true, true)] // reference size: left as it was
    [InlineData(true, 500, 800, true, false)]
    [InlineData(true, 700, 700, true, false)] // square: never shown
    [InlineData(false, 500, 800, null, true)]
    [InlineData(false, 800, 500, true, false)]
    [InlineData(false, 700, 700, true, false)]
    public void Overlay_shows_exactly_while_the_orientation_is_wrong(bool portrait, int w, int h, bool? overlayBefore, bool expected)
    {
        // Desktop use must be enabled here, otherwise the checker switches its own object off at
        // start and never judges the size.
        var checker = MakeChecker(portrait, enableForDesktop: true);
        checker._overlay!.SetActive(overlayBefore ?? false);
        Screen.SetSize(w, h);
        _host.Step();
        Assert.Equal(expected, checker._overlay.ActiveSelf);
    }

    [Fact]
    public void On_desktop_without_permission_the_checker_switches_itself_off_at_start()
    {
        var checker = MakeChecker(portrait: true, enableForDesktop: false);
        Screen.SetSize(960, 540);
        // The 960x540 screen is wrong for portrait, so the extra frames would show the overlay if
        // the checker were still running.
        _host.Step(3);
        Assert.False(checker.GameObject.ActiveSelf);
        Assert.False(checker._overlay!.ActiveSelf);
        Assert.Equal("Please use a phone", checker._txtLabel!.Value);
    }

    private static RatioChecker MakeChecker(bool portrait, bool enableForDesktop)
    {
        var go = new GameObject("Ratio");
        var checker = go.AddComponent<RatioChecker>();
        checker._overlay = new GameObject("Overlay");
        checker._overlay.SetActive(false);
        checker._portrait = portrait;
        checker._width = 540;
        checker._height = 960;
        checker._enableForDesktop = enableForDesktop;
        checker._textForMobile = "Turn your phone";
        checker._textForDesktop = "Please use a phone";
        checker._txtLabel = new GameObject("Label").AddComponent<Text>();
        return checker;
    }
}
