/*
 * Checks the cheat-panel rows that turn a virtual camera and change its distance, and that an edit
 * returns after a restart. Camera builds and injects a camera object; the tests then open the
 * panel, step frames and click buttons found by their drawn text. The engine keeps angles from 0
 * to 360 while the panel shows them signed, so angles are compared through Signed.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using QueltCore.CheatAndDebug;

namespace Game.Tests.Cheats;

public sealed class VirtualCameraCheatsTests : IDisposable
{
    private readonly CheatsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private (VirtualCameraCheats Cheats, CheatAndDebugService Service) Camera(Vector3 euler, float distance = 20f, bool rotation = true)
    {
        var service = _w.Start();
        var go = new GameObject("VCam Test");
        go.AddComponent<VirtualCamera>();
        go.AddComponent<FramingBody>().CameraDistance = distance;
        go.Transform.EulerAngles = euler;
        var cheats = go.AddComponent<VirtualCameraCheats>();
        cheats._addRotationToCheatPanel = rotation;
        // Injection comes last, when the starting angles, distance and option are set. Stored
        // edits are in place once it returns: the restart test reads them without stepping a
        // frame.
        RootContainer.Container.InjectGameObject(go);
        return (cheats, service);
    }

    /// <summary>
    /// Only the actual angles are converted, so expected ones must be passed in signed form, -9 and
    /// not 351.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        var signed = VirtualCameraCheats.Signed(actual);
        Assert.True(Vector3.Distance(expected, signed) < 0.01f, $"angles {signed}, expected {expected}");
    }

    /// <summary>
    /// A kept angle of 350 shows as 350 - 360 = -10, and 300 as -60, while 10 stays 10.
    /// </summary>
    [Theory]
    // x, y of the camera as the engine keeps them (0..360), the signed y the panel shows
    [InlineData(35f, 350f, -10f)]
    [InlineData(35f, 10f, 10f)]
    [InlineData(355f, 300f, -60f)]
    public void Opening_the_panel_leaves_the_camera_where_it_is(float x, float y, float shownY)
    {
        var (cheats, service) = Camera(new Vector3(x, y, 0f));
        var before = cheats.Transform.EulerAngles;
        service.SwitchCheatPanel();
        _w.Host.Step(3);

        AssertAngles(VirtualCameraCheats.Signed(before), cheats.Transform.EulerAngles);
        Assert.Contains($"y {shownY}", CheatsWorld.Texts());
        Assert.Contains("VCam Settings: VCam Test", CheatsWorld.Texts());
    }

    [Fact]
    public void A_button_steps_an_angle_and_the_edit_comes_back_at_the_next_start()
    {
        var (cheats, service) = Camera(new Vector3(30f, 350f, 0f));
        service.SwitchCheatPanel();
        _w.Host.Step(2);
        // The second ">" is the y row's.
        ClickNth(">", 1);
        // The y angle starts at 350, which is -10 signed, and one step up makes it -9.
        AssertAngles(new Vector3(30f, -9f, 0f), cheats.Transform.EulerAngles);
        // The first two "<" buttons belong to the x and y rows, so index 2 is the distance row: 20
        // - 1 = 19.
        ClickNth("<", 2);
        Assert.Equal(19f, cheats.framing!.CameraDistance);
        service.SwitchCheatPanel();

        _w.Restart();
        var (next, _) = Camera(new Vector3(30f, 350f, 0f));
        AssertAngles(new Vector3(30f, -9f, 0f), next.Transform.EulerAngles);
        Assert.Equal(19f, next.framing!.CameraDistance);
    }

    [Fact]
    public void Without_the_rotation_option_only_the_distance_row_is_drawn_and_the_angles_are_never_touched()
    {
        var (cheats, service) = Camera(new Vector3(80f, 200f, 0f), rotation: false);
        var before = cheats.Transform.EulerAngles;
        service.SwitchCheatPanel();
        _w.Host.Step(2);
        Assert.DoesNotContain("Rotation", CheatsWorld.Texts());
        Assert.Contains("Distance", CheatsWorld.Texts());
        // With no rotation rows drawn, the first ">" is already the distance row's.
        ClickNth(">", 0);
        Assert.Equal(21f, cheats.framing!.CameraDistance);
        Assert.Equal(before, cheats.Transform.EulerAngles);
    }

    /// <summary>
    /// Counts matches from zero in draw order and throws if there are too few. Drawn rectangles
    /// measure y from the top but the pointer from the bottom, hence the subtraction from the
    /// screen height. Two frames let the click act and the panel redraw.
    /// </summary>
    private void ClickNth(string text, int n)
    {
        var found = Engine.Gui.Gui.DrawList.Commands.Where(c => c.Text == text).ElementAt(n);
        _w.Host.Click(new Vector2(found.Rect.Center.X, Screen.Height - found.Rect.Center.Y));
        _w.Host.Step(2);
    }
}
