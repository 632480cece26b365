using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSignals;

namespace Benchmarks.IdleArcade;

/// <summary>
/// One frame while 50 of the test scene's visitors, made by the visitors factory, walk a 40 × 40 grid around a wall towards their claimed
/// points of a 50-point wait line. Setup walks them 1 s so every visitor is mid-path; the measured frame's delta is
/// so small that nobody arrives, so each invocation is the same steady walking frame. With the default repath
/// interval no search runs in that frame; the repath case makes every agent search again each frame.
/// </summary>
[MemoryDiagnoser]
public class VisitorQueueBenchmarks
{
    private const int Visitors = 50;
    private const float TinyDelta = 1e-9f;

    private HeadlessHost _host = null!;
    private readonly List<PathAgent> _agents = [];

    [Params(false, true)]
    public bool RepathEveryFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(20f, -0.5f, 20f);
        floor.Size = new Vector3(42f, 1f, 42f);
        var wall = new GameObject("Wall") { Layer = 8 };
        wall.Transform.Position = new Vector3(24f, 0.5f, 15f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(32f, 1f, 1f);
        var main = PathGraphs.AddGridGraph(PathGraphs.MainName);
        main.SetDimensions(40, 40, 1f);
        main.Center = new Vector3(20f, 0f, 20f);
        main.Collision.Mask = 1 << 8;
        main.Collision.HeightMask = 1;

        var c = new DiContainer();
        c.BindInstance(new SignalHub("Room"));
        c.BindInstance(c);
        c.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        c.Bind<CoroutineRunner>().AsSingle();
        c.Bind<VisitorsCollection>().AsSingle();
        c.BindFactory<VisitorCharacterView, VisitorCharacterView, VisitorCharacterView.Factory>().FromFactory<VisitorsFactory>();
        var collection = c.Resolve<VisitorsCollection>();
        var factory = c.Resolve<VisitorCharacterView.Factory>();
        var line = c.Instantiate<VisitorsWaitLineController>();
        line.SetPointPositions([.. Enumerable.Range(0, Visitors).Select(i => new Vector3(1.5f + (i % 25) * 1.5f, 0f, 30.5f + (i / 25) * 2f))]);
        line.actionPosition = new Vector3(1.5f, 0f, 28.5f);
        var look = new GameObject("Look").Transform;
        look.Rotation = Quat.LookRotation(-Vector3.UnitZ);

        // The idle-arcade test scene's own visitors: coloured bodies and heads on a path agent with walk and stand modules.
        var templates = IdleArcadeTestCounters.Visitors().visitorPrefabs;
        for (var i = 0; i < Visitors; i++)
        {
            var view = factory.Create(templates[i % templates.Count]);
            view.aiPath!.Teleport(new Vector3(10.5f + (i % 10) * 2f, 0f, 2.5f + (i / 10) * 2f));
            view.aiPath.RepathRate = RepathEveryFrame ? 0f : 0.5f;
            _agents.Add(view.aiPath);
            var visitor = collection.CreateModel(view);
            view.runner.Run(visitor, line.WalkInLineAndToActionPoint(visitor, look, true));
        }
        _host.Step(50, 0.02f);
        foreach (var agent in _agents)
            if (agent.ReachedDestination || !agent.HasPath) throw new InvalidOperationException("Every visitor should be mid-path after setup.");
        _host.Step(1, TinyDelta);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith50VisitorsWalkingToTheLine() => _host.Step(1, TinyDelta);
}
