/*
 * Times a single 0.02 s physics step in a headless host whose scene is built once and then keeps
 * running. Setup lays the floor, creates the camera reference the controllers need, adds the
 * walkers and settles them. The benchmark then only advances that same host, so walkers move on
 * from where the last step left them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Characters;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.Game.Misc.Refs;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace Benchmarks.Characters;

/// <summary>
/// One physics step of 50 main-character walkers steered by the joystick over a flat floor (ground probe, turn,
/// velocity) with the physics world stepping them; the walkers' own work should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WalkerStepBenchmarks
{
    private const int Walkers = 50;
    private const float Step = 0.02f;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10000f, 1f, 10000f);
        var cam = new GameObject("Camera");
        cam.AddComponent<Camera>();
        var cameraRef = cam.AddComponent<MainCameraRef>();
        for (int i = 0; i < Walkers; i++)
        {
            var go = new GameObject("Walker " + i);
            // The floor is 1 thick and centred at y = -0.5, so its top is y = 0 and a 0.5 sphere
            // at y = 0.5 just touches it. Starts 3 apart leave 2 units between neighbours.
            go.Transform.Position = new Vector3(i * 3f, 0.5f, 0f);
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            go.AddComponent<CharacterMover>().UpMode = CharacterUpMode.World;
            go.AddComponent<ScreenJoystickCharacterInput>().SetJoystickDirection(new Vector3(0.3f, 0f, 1f));
            go.AddComponent<MainCharacterSimpleWalkerController>().mainCameraRef = cameraRef;
        }
        // 1.5 s at 0.02 s is 75 steps, so start-up costs stay out of the measurement.
        _host.StepSeconds(1.5f, Step);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PhysicsStepOfWalkingCharacters() => _host.Step(1, Step);
}
