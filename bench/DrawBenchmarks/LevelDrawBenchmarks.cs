using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Desktop;
using Engine.Rendering;
using Raylib_cs;

namespace DrawBenchmarks;

/// <summary>
/// One window frame of the level (see <see cref="LevelWindow"/>) drawn by the engine's renderer, beside a plain
/// Raylib-cs loop drawing the same meshes (same objects, transforms and window) with one DrawMesh each (see
/// <see cref="PlainMeshes"/>). Both run in a window under the X server named by DISPLAY, each in its own process of
/// the same run; the engine's frame also steps the level and draws its interface. A clear and swap alone shows the
/// window's fixed cost. Goal: the engine's Ratio within 1.5.
/// Run: <c>DISPLAY=:N dotnet run -c Release --project bench/DrawBenchmarks -- --filter '*LevelDraw*'</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 20, iterationCount: 300)]
public class LevelDrawBenchmarks
{
    private LevelWindow _level = null!;
    private PlainMeshes? _plain;

    [GlobalSetup(Target = nameof(PlainRaylib))]
    public void SetupPlain()
    {
        _level = new LevelWindow();
        _plain = new PlainMeshes();
        Console.WriteLine($"// plain: {_plain.DrawCount} draws of {_plain.MeshCount} meshes");
    }

    [GlobalSetup(Target = nameof(Engine))]
    public void SetupEngine()
    {
        _level = new LevelWindow();
        var meshes = ((SceneRenderer)Graphics.Backend!).Meshes;
        Console.WriteLine($"// engine: {meshes.Calls} instanced calls, {meshes.Culled} objects culled");
    }

    [GlobalSetup(Target = nameof(ClearOnly))]
    public void SetupClear() => _level = new LevelWindow();

    [GlobalCleanup]
    public void Cleanup()
    {
        _plain?.Dispose();
        _level.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylib() => _plain!.Draw();

    [Benchmark]
    public void Engine() => _level.Frames(1);

    /// <summary>The floor of any frame in this window: a clear and the swap, nothing drawn.</summary>
    [Benchmark]
    public void ClearOnly()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }
}
