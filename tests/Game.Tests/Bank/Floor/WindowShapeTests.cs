/*
 * Builds a bare scene in a headless window of a given size, with one virtual camera, one canvas
 * scaler and the two bank components that adjust them. The components get their targets by direct
 * field assignment, then the host is stepped and the results are read from the camera and the
 * scaler.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Content.Bank;

namespace Game.Tests.Bank.Floor;

/// <summary>The bank's framing follows the window's shape: the cameras' field of view and the screen's reference resolution.</summary>
public sealed class WindowShapeTests
{
    // window width, height -> cameras' field of view, screen reference width, height
    [Theory]
    [InlineData(540, 960, BankTuning.CameraFieldOfView, 1080f, 1920f)]
    [InlineData(1280, 720, BankTuning.CameraLandscapeFieldOfView, 1920f, 1080f)]
    [InlineData(800, 800, BankTuning.CameraFieldOfView, 1080f, 1920f)]
    public void The_cameras_and_the_screen_take_the_framing_of_the_windows_shape(int width, int height, float fov, float refWidth, float refHeight)
    {
        using var host = new HeadlessHost(width, height);
        var vcam = new GameObject("VCam").AddComponent<VirtualCamera>();
        var aspect = new GameObject("Camera").AddComponent<BankCameraAspect>();
        // Camera and scaler must be assigned before the host steps, since the components act on
        // these references.
        aspect._cameras.Add(vcam);
        var canvasGo = new GameObject("Screen");
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var screen = canvasGo.AddComponent<BankScreenAspect>();
        screen._scaler = scaler;

        host.Step(2);

        // Only a window wider than it is tall gets the landscape values: 1280 by 720 does, while
        // the square 800 by 800 takes the portrait field of view and 1080 by 1920.
        Assert.Equal(fov, vcam.FieldOfView);
        Assert.Equal(new Vector2(refWidth, refHeight), scaler.ReferenceResolution);
    }
}
