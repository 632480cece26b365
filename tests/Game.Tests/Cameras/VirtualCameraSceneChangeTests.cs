/*
 * Builds two scenes with the same layout in code and loads one after the other, to check that a
 * switch region still works in the second when the first is left with the user inside its region.
 * Register stores a build action under a name, so it has to come before Load, which builds the
 * scene, steps the host and returns the camera controller from the loaded scene's container. Walk
 * then moves the user along x and steps, which lets physics report entries and exits.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Game.Tests.Startup;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Contexts;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;

namespace Game.Tests.Cameras;

/// <summary>Camera switch regions in real scene contexts, across a scene load.</summary>
public sealed class VirtualCameraSceneChangeTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public VirtualCameraSceneChangeTests() => _run.UseShippedContexts();

    public void Dispose() => _run.Dispose();

    public sealed class CameraSceneInstaller : QueltCoreSceneInstaller
    {
        public override string currSceneName => "Cameras";
    }

    private static void Register(string name) => SceneManager.Register(name, scene =>
    {
        PreProjectContext.instance.Initialize();
        scene.CreateObject("Canvases").AddComponent<CanvasesRef>();
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>();
        // With a cut there is no blend time, so the few short steps in Load and Walk are enough
        // for the brain to show the chosen camera.
        camera.AddComponent<CameraBrain>().DefaultBlend = CameraBlendDefinition.Cut;
        camera.AddComponent<MainCameraRef>();
        foreach (var id in new[] { "Main", "Zone" })
        {
            var cam = scene.CreateObject("VCam " + id);
            cam.AddComponent<VirtualCamera>();
            cam.AddComponent<VirtualCameraLink>()._idConfig = new VirtualCameraIdDataConfig { id = id };
        }
        var zone = scene.CreateObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        // The region spans -1 to 1 on x. The user, a sphere of radius 0.3, is outside it at its
        // start of -20 and at 20, and inside at 0.
        zone.GetComponent<BoxCollider>()!.Size = new Vector3(2f);
        var trigger = zone.AddComponent<VirtualCameraSwitchTrigger>();
        trigger._idConfig = new VirtualCameraIdDataConfig { id = "Zone" };
        trigger._onExitSwitchToMain = true;
        var user = scene.CreateObject("User");
        user.AddComponent<SwitchUser>();
        user.Tag = VirtualCameraSwitchTrigger.UserTag;
        user.AddComponent<SphereCollider>().Radius = 0.3f;
        user.AddComponent<Rigidbody>().IsKinematic = true;
        user.Transform.Position = new Vector3(-20f, 0f, 0f);
        var go = scene.CreateObject("SceneContext");
        // The object stays inactive while it is put together, so the installer is already in the
        // list when activation wakes the context.
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        context.Installers.Add(go.AddComponent<CameraSceneInstaller>());
        go.SetActive(true);
    });

    private VirtualCameraController Load(string name)
    {
        SceneManager.LoadScene(name);
        _run.Host.Step(2, 0.02f);
        return GameObject.FindFirstObjectByType<SceneContext>()!.Container.Resolve<VirtualCameraController>();
    }

    private void Walk(float x)
    {
        GameObject.Find("User")!.Transform.Position = new Vector3(x, 0f, 0f);
        _run.Host.Step(3, 0.02f);
    }

    [Fact]
    public void A_region_still_switches_after_the_scene_is_left_with_a_user_inside_the_last_one()
    {
        Register("First");
        Register("Second");
        var first = Load("First");
        Assert.Equal("VCam Main", first.activeVCam!.Name);
        // The user is left standing here: no exit is walked before the next load.
        Walk(0f);
        Assert.Equal("VCam Zone", first.activeVCam!.Name);

        var second = Load("Second");
        Assert.NotSame(first, second);
        Assert.Equal("VCam Main", second.activeVCam!.Name);
        Walk(0f);
        Assert.Equal("VCam Zone", second.activeVCam!.Name);
        Walk(20f);
        Assert.Equal("VCam Main", second.activeVCam!.Name);
        // Asks the brain as well, since the controller's choice only counts once the rendering
        // camera follows it.
        Assert.Equal("VCam Main", GameObject.Find("Main Camera")!.GetComponent<CameraBrain>()!.ActiveVirtualCamera!.Name);
    }
}
