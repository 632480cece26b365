/*
 * Times the whole life of a scene context in one call: an object is created, its installer run and
 * the object destroyed. Setup has to come first, as it creates the host and reads the project
 * context before any timing starts.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;

namespace Benchmarks.Injection;

/// <summary>Installing a scene context of 200 bindings (single, non-lazy, initialisable) and tearing it down.</summary>
[MemoryDiagnoser]
public class SceneContextBenchmarks
{
    public sealed class Ctrl : IInitializable, IDisposable
    {
        [Inject] public DiContainer Container = null!;
        public void Initialize() { }
        public void Dispose() { }
    }

    private sealed class Installer200 : IInstaller
    {
        public void InstallBindings(DiContainer container)
        {
            // The loop index is the id, so 200 bindings of the same contracts stay apart as ids 0
            // to 199.
            for (int i = 0; i < 200; i++)
                container.Bind(typeof(Ctrl), typeof(IInitializable), typeof(IDisposable)).To<Ctrl>().WithId(i).AsSingle().NonLazy();
        }
    }

    private HeadlessHost _host = null!;
    private readonly Installer200 _installer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ = ProjectContext.Instance;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Build200Bindings()
    {
        var go = new GameObject("Scene");
        // Keeps the object inactive until AutoRun and the installer are set; Run then starts the
        // context explicitly.
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        ctx.Installers.Add(_installer);
        go.SetActive(true);
        ctx.Run();
        EngineObject.DestroyImmediate(go);
    }
}
