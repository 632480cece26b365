using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltSignals;

namespace Game.Tests.Cameras;

/// <summary>A camera user: the interface on the root, the tagged collider on a child.</summary>
public sealed class SwitchUser : Behaviour, IVirtualCameraSwitchUser;

/// <summary>
/// A host with a main camera (brain with a 1 s linear default blend) and virtual cameras "Main", "A" and "B" at
/// x = 0, 10 and 20, all active before the controller is made; camera switches recorded from the scene hub.
/// </summary>
internal sealed class VCamWorld : IDisposable
{
    public const float Step = 0.02f;

    public readonly HeadlessHost Host = new(400, 400);
    public readonly DiContainer Container = new();
    public readonly SignalHub Hub = new("Scene");
    public readonly CameraBrain Brain;
    public readonly MainCameraRef CameraRef;
    public readonly Dictionary<string, VirtualCamera> Cams = new();
    public readonly List<string> Switches = new();

    public VCamWorld()
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Camera>();
        Brain = go.AddComponent<CameraBrain>();
        Brain.DefaultBlend = new CameraBlendDefinition(Engine.Tweening.Ease.Linear, 1f);
        CameraRef = go.AddComponent<MainCameraRef>();
        Container.BindInstance(CameraRef);
        Container.BindInstance(Hub);
        Container.BindInstance(Container);
        foreach (var (id, x) in new[] { ("Main", 0f), ("A", 10f), ("B", 20f) })
        {
            var cam = new GameObject("VCam " + id).AddComponent<VirtualCamera>();
            cam.Transform.Position = new Vector3(x, 0f, -10f);
            cam.GameObject.AddComponent<FramingBody>().CameraDistance = 10f;
            var link = cam.GameObject.AddComponent<VirtualCameraLink>();
            link._idConfig = new VirtualCameraIdDataConfig { id = id };
            Container.Bind<VirtualCameraLink>().FromInstance(link);
            Cams[id] = cam;
        }
        Hub.Get<QCSgnl.VirtualCameraSignals.Switch>().On((from, to) => Switches.Add(Name(from) + ">" + Name(to)));
    }

    public static string Name(VirtualCamera? cam) => cam ? cam!.Name["VCam ".Length..] : "none";

    public VirtualCameraController Controller() => Container.Resolve<VirtualCameraController>();

    public void Bind() => Container.Bind<VirtualCameraController>().AsSingle();

    public string Live => Name(Brain.ActiveVirtualCamera);

    /// <summary>A trigger box of 2 units at <paramref name="x"/> for camera <paramref name="id"/>, injected.</summary>
    public T Trigger<T>(string id, float x, bool switchBack = true, bool enabled = true) where T : VirtualCameraSwitchTrigger
    {
        var go = new GameObject("Trigger " + id);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        go.GetComponent<BoxCollider>()!.Size = new Vector3(2f);
        var trigger = go.AddComponent<T>();
        trigger._idConfig = new VirtualCameraIdDataConfig { id = id };
        trigger._onExitSwitchToMain = switchBack;
        trigger.Enabled = enabled;
        Container.Inject(trigger);
        return trigger;
    }

    /// <summary>A kinematic probe far from every trigger; tagged and carrying the user interface unless asked not to.</summary>
    public Rigidbody User(bool tagged = true, bool withInterface = true)
    {
        var root = new GameObject("User");
        if (withInterface) root.AddComponent<SwitchUser>();
        var body = new GameObject("Body", root.Transform);
        if (tagged) body.Tag = VirtualCameraSwitchTrigger.UserTag;
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        var rb = body.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        MoveTo(rb, -50f);
        return rb;
    }

    public void MoveTo(Rigidbody user, float x)
    {
        user.Transform.Position = new Vector3(x, 0f, 0f);
        Host.Step(3, Step);
    }

    public void Dispose() => Host.Dispose();
}
