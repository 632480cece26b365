using System.Numerics;
using Engine.Characters;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.Game.Misc.Refs;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace Game.Tests.IdleArcade;

/// <summary>
/// A real physics world with a main character (a 0.5-radius sphere body with a mover, the joystick input and the
/// main walker) and a main camera 45° above and behind looking along +Z; stepped with fixed deltas of 0.02 s.
/// </summary>
internal sealed class WalkerWorld : IDisposable
{
    public const float Step = 0.02f;
    public const float PlanetRadius = 20f;

    public readonly HeadlessHost Host;
    private readonly bool _ownsHost;
    public readonly MainCameraRef Camera;
    public MainCharacterView View = null!;
    public CharacterMover Mover = null!;
    public ScreenJoystickCharacterInput Input = null!;
    public MainCharacterSimpleWalkerController Walker = null!;

    /// <summary>On a host of its own, or on <paramref name="host"/> (left to its owner).</summary>
    public WalkerWorld(HeadlessHost? host = null)
    {
        _ownsHost = host is null;
        Host = host ?? new HeadlessHost(320, 240);
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 10f, -10f);
        cam.Transform.Rotation = Quat.Euler(45f, 0f, 0f);
        Camera = cam.AddComponent<MainCameraRef>();
    }

    /// <summary>A 200 × 200 floor whose top is at y = 0.</summary>
    public static void Floor()
    {
        var go = new GameObject("Floor");
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    /// <summary>A planet of <see cref="PlanetRadius"/> centred on the world origin.</summary>
    public static void Planet()
    {
        var go = new GameObject("Planet");
        go.AddComponent<SphereCollider>().Radius = PlanetRadius;
    }

    public MainCharacterSimpleWalkerController Character(Vector3 position, CharacterUpMode mode, bool withInput = true)
    {
        var go = new GameObject("Main Character");
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, CharacterMover.UpAt(position, mode));
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        Mover = go.AddComponent<CharacterMover>();
        Mover.UpMode = mode;
        if (withInput) Input = go.AddComponent<ScreenJoystickCharacterInput>();
        Walker = go.AddComponent<MainCharacterSimpleWalkerController>();
        Walker.mainCameraRef = Camera;
        View = go.AddComponent<MainCharacterView>();
        return Walker;
    }

    public Vector3 Position => Walker.Transform.Position;

    /// <summary>Steps until the walker is grounded (bounded to 2 s).</summary>
    public void Land()
    {
        Assert.True(Host.StepUntil(() => Walker.IsGrounded(), 100, Step), "the walker grounded within 2 s");
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds, Step);

    public void Dispose()
    {
        if (_ownsHost) Host.Dispose();
    }
}
