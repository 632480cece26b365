/*
 * Moves a user object through camera switch regions and checks which camera the controller picks.
 * VCamWorld supplies the cameras, regions, users and host; each test places its regions, walks a
 * user with MoveTo and reads the result. Active is the controller's choice and changes with the
 * crossing, while the world's Live is compared only after 1.2 seconds of steps, when the blend has
 * ended.
 */
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Misc.VirtualCamera;

namespace Game.Tests.Cameras;

public sealed class VirtualCameraSwitchTriggerTests : IDisposable
{
    private readonly VCamWorld _w = new();
    private readonly VirtualCameraController _c;

    public VirtualCameraSwitchTriggerTests()
    {
        _w.Bind();
        _c = _w.Controller();
    }

    public void Dispose() => _w.Dispose();

    private string Active => VCamWorld.Name(_c.activeVCam);

    [Fact]
    public void Entering_switches_to_the_region_camera_and_leaving_returns_to_main()
    {
        _w.Trigger<VirtualCameraSwitchTrigger>("A", 0f);
        var user = _w.User();
        _w.MoveTo(user, 0f);
        Assert.Equal("A", Active);
        _w.Host.StepSeconds(1.2f, VCamWorld.Step);
        Assert.Equal("A", _w.Live);

        _w.MoveTo(user, 50f);
        Assert.Equal("Main", Active);
        // The exact list shows that each crossing caused one switch and that the waiting time
        // added none.
        Assert.Equal(["Main>A", "A>Main"], _w.Switches);
    }

    [Theory]
    // tagged, carries the interface
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_tagged_object_with_the_user_interface_switches(bool tagged, bool withInterface)
    {
        _w.Trigger<VirtualCameraSwitchTrigger>("A", 0f);
        var user = _w.User(tagged, withInterface);
        _w.MoveTo(user, 0f);
        Assert.Equal("Main", Active);
    }

    [Fact]
    public void Overlapping_regions_switch_on_the_first_entry_and_back_only_when_the_last_is_left()
    {
        _w.Trigger<VirtualCameraSwitchTrigger>("A", 0f);
        _w.Trigger<VirtualCameraSwitchTrigger>("B", 1.5f);
        var user = _w.User();
        // The stops lie in A alone, in both regions, in B alone and in neither. Entering B while A
        // is held changes nothing, and leaving A does not hand over to B.
        _w.MoveTo(user, -0.5f);
        _w.MoveTo(user, 0.8f);
        Assert.Equal("A", Active);
        _w.MoveTo(user, 2.2f);
        Assert.Equal("A", Active);
        _w.MoveTo(user, 50f);
        Assert.Equal("Main", Active);
    }

    [Fact]
    public void A_trigger_disabled_at_injection_never_reacts_and_an_unknown_id_is_logged()
    {
        var log = new LogLines();
        var off = _w.Trigger<VirtualCameraSwitchTrigger>("A", 0f, enabled: false);
        _w.Trigger<VirtualCameraSwitchTrigger>("Z", 10f);
        // Enabling the region afterwards comes too late: its state at injection decides.
        off.Enabled = true;
        var user = _w.User();
        _w.MoveTo(user, 0f);
        _w.MoveTo(user, 10f);
        Assert.Equal("Main", Active);
        Assert.Equal(["Didn't find virtual camera link with id Z"], log.Of(LogType.Error));
    }

    [Fact]
    public void A_region_without_switch_back_reacts_once_and_then_holds_every_region_of_its_class()
    {
        _w.Trigger<VirtualCameraSwitchTrigger>("A", 0f, switchBack: false);
        _w.Trigger<VirtualCameraSwitchTrigger>("B", 10f);
        var user = _w.User();
        _w.MoveTo(user, 0f);
        _w.MoveTo(user, 50f);
        Assert.Equal("A", Active);
        // Puts the main camera back by hand, so a reaction of B would show as a change from Main.
        _c.SetActiveMain();
        _w.MoveTo(user, 10f);
        Assert.Equal("Main", Active);
    }

    [Fact]
    public void A_main_region_makes_its_camera_the_temporary_main_and_leaving_restores_main()
    {
        _w.Trigger<VirtualCameraSwitchMainTrigger>("B", 0f);
        var user = _w.User();
        _w.MoveTo(user, 0f);
        // Only the controller's main becomes B here; its active camera still reads Main, although
        // B is the one that goes live.
        Assert.Equal(("B", "Main"), (VCamWorld.Name(_c.main), Active));
        _w.Host.StepSeconds(1.2f, VCamWorld.Step);
        Assert.Equal("B", _w.Live);

        _w.MoveTo(user, 50f);
        _w.Cams["B"].GameObject.SetActive(false);
        _w.Host.StepSeconds(1.2f, VCamWorld.Step);
        Assert.Equal(("Main", "Main"), (VCamWorld.Name(_c.main), _w.Live));
    }
}
