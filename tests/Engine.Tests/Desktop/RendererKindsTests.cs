/*
 * Registers a draw callback for ribbons and a mesh getter for mesh renderers, then looks up three
 * renderers to see which entry each one gets. The headless host exists so that game objects can be
 * created without a window.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Desktop;

public sealed class RendererKindsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class UnknownRenderer : Renderer
    {
        public override Engine.Mathematics.Bounds Bounds => default;
    }

    [Fact]
    public void A_renderer_takes_its_own_entry_else_its_nearest_registered_base_and_an_unknown_kind_none()
    {
        var kinds = new RendererKinds();
        var drawn = new List<Renderer>();
        kinds.AddEffect<RibbonRenderer>((r, _) => drawn.Add(r));
        kinds.AddMesh<MeshRenderer>(r => r.Mesh);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        var cube = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var unknown = new GameObject("Unknown").AddComponent<UnknownRenderer>();

        // LineRenderer has no entry of its own, so this runs the RibbonRenderer callback. That
        // callback ignores its second argument, which is why null will do.
        kinds.Of(line)!.Draw!(line, null!);

        Assert.Same(line, Assert.Single(drawn));
        Assert.Null(kinds.Of(line)!.MeshOf);
        Assert.Same(cube.Mesh, kinds.Of(cube)!.MeshOf!(cube));
        Assert.Null(kinds.Of(unknown));
        // Asking again checks that the first failed lookup does not change the answer.
        Assert.Null(kinds.Of(unknown));
    }
}
