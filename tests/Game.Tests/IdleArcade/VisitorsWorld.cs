using Game.Tests.Scene;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Navigation;
using Engine.Physics;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;

namespace Game.Tests.IdleArcade;

/// <summary>
/// A headless visitors context: hub, routine runner, ordered initialisation (already past), the visitors
/// collection and factory, on a 20 × 20 "Main" grid over a floor whose top is y = 0; walls go on layer 8.
/// Visitors are copies of a template with a path agent, a walk module and a stand-on-point module. The shared
/// visitor settings are reset to their defaults for each world.
/// </summary>
internal sealed class VisitorsWorld : IDisposable
{
    public const float Dt = 0.02f;
    public const int WallLayer = 8;

    /// <summary>
    /// The one visitor settings asset the spawner reads. Settings assets are cached for the whole process and the
    /// shipped content may have registered it first, so the world tunes that asset and puts it back when disposed.
    /// </summary>
    public static VisitorSettings Settings
    {
        get
        {
            if (!Resources.Exists(VisitorSettings.resourcePath)) Resources.Register(VisitorSettings.resourcePath, () => new VisitorSettings());
            return VisitorSettings.def!;
        }
    }

    private readonly VisitorSettings _before;

    public readonly HeadlessHost Host = new(320, 240);
    public readonly SignalHub Hub = new("Room");
    public readonly DiContainer Container = new();
    public readonly VisitorsCollection Collection;
    public readonly VisitorCharacterView Template;

    public VisitorsWorld()
    {
        Log.Collector.Clear();
        _before = SettingsValues.Copy(Settings, new VisitorSettings());
        SettingsValues.Copy(new VisitorSettings(), Settings);
        Template = VisitorTemplate("Visitor");
        Settings.defaultVisitorPrefab = Template;

        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(10f, -0.5f, 10f);
        floor.Size = new Vector3(22f, 1f, 22f);
        var main = PathGraphs.AddGridGraph(PathGraphs.MainName);
        main.SetDimensions(20, 20, 1f);
        main.Center = new Vector3(10f, 0f, 10f);
        main.Collision.Mask = 1 << WallLayer;
        main.Collision.HeightMask = 1 << 0;

        Container.BindInstance(Hub);
        Container.BindInstance(Container);
        Container.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        Container.Bind<CoroutineRunner>().AsSingle();
        Container.Bind<InitializeInOrderController>().AsSingle();
        Container.Bind<VisitorsCollection>().AsSingle();
        Container.BindFactory<VisitorCharacterView, VisitorCharacterView, VisitorCharacterView.Factory>().FromFactory<VisitorsFactory>();
        var order = Container.Resolve<InitializeInOrderController>();
        order.delay = 0;
        order.Initialize();
        Collection = Container.Resolve<VisitorsCollection>();
    }

    public static VisitorCharacterView VisitorTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name, true);
        var view = template.AddComponent<VisitorCharacterView>();
        var agent = template.AddComponent<PathAgent>();
        agent.EndReachedDistance = 0.1f;
        new GameObject("Walk", template.Transform).AddComponent<CharacterMovingModule>();
        new GameObject("Stand", template.Transform).AddComponent<MoveToStandOnPointCharacterModule>();
        return view;
    }

    public static BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Wall") { Layer = WallLayer };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A visitor made by the factory and registered in the collection, standing at <paramref name="at"/>.</summary>
    public VisitorCharacterModel Visitor(Vector3 at)
    {
        var view = Container.Resolve<VisitorCharacterView.Factory>().Create(Template);
        view.aiPath!.Teleport(at);
        return Collection.CreateModel(view);
    }

    /// <summary>A look transform facing <paramref name="forward"/>.</summary>
    public static Transform Look(Vector3 forward)
    {
        var go = new GameObject("Look");
        go.Transform.Rotation = Engine.Mathematics.Quat.LookRotation(forward);
        return go.Transform;
    }

    public bool StepUntil(Func<bool> condition, float maxSeconds) => Host.StepUntil(condition, (int)(maxSeconds / Dt), Dt);

    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    public string[] Messages(LogType type) => Log.Collector.GetEntries().Where(e => e.Type == type).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        SettingsValues.Copy(_before, Settings);
    }
}
