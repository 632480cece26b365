using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using QueltCore.Content.Bank;

namespace Game.Tests.Bank.Floor;

/// <summary>
/// Where the bank's follow camera aims in the shipped framing (28 m back; 50° tall windows, 34° wide ones): ahead of
/// the banker, but never so far to a side that a wall leaves the screen's edge, nor past the line by the entrances.
/// </summary>
public sealed class CameraBoundsTests
{
    // window width, height, banker x, z -> aim x, z
    [Theory]
    [InlineData(540, 960, 0f, -2f, 0f, 1f)]         // in the middle: 3 m ahead
    [InlineData(540, 960, 12f, 0f, 8.66f, 3f)]      // by the east wall: held off it
    [InlineData(540, 960, -12f, -8f, -8.66f, -5f)]  // by the west wall, south
    [InlineData(540, 960, 4f, 12f, 4f, 11f)]        // by the entrances: no further north
    [InlineData(1280, 720, 6f, 0f, 0.78f, 1.5f)]    // a wide window holds the whole hall: near the middle, less ahead
    [InlineData(1280, 720, -3f, -9f, -0.78f, -7.5f)]
    public void The_camera_aims_ahead_of_the_banker_within_the_halls_bounds(int width, int height, float x, float z, float aimX, float aimZ)
    {
        using var host = new HeadlessHost(width, height);
        var banker = new GameObject("Banker").Transform;
        banker.Position = new Vector3(x, 0.5f, z);
        var go = new GameObject("VCam Main");
        var vcam = go.AddComponent<VirtualCamera>();
        vcam.FieldOfView = width > height ? BankTuning.CameraLandscapeFieldOfView : BankTuning.CameraFieldOfView;
        vcam.Follow = banker;
        var framing = go.AddComponent<FramingBody>();
        framing.CameraDistance = BankTuning.CameraDistance;
        var bounds = go.AddComponent<BankCameraBounds>();
        bounds._camera = vcam;
        bounds._framing = framing;

        host.Step(1);

        var aim = banker.Position + framing.Offset;
        Assert.Equal(aimX, aim.X, 0.01f);
        Assert.Equal(aimZ, aim.Z, 0.01f);
        Assert.Equal(1f, aim.Y, 0.001f);
    }
}
