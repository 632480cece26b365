/*
 * Checks the world-space bounds of mesh renderers and which renderers count as live. Objects are
 * placed, scaled or rotated through their transforms and the bounds are then read from the
 * renderer, which has to take the whole parent chain into account.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RendererBoundsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BoundsIncludeParentAndOwnScale()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.Transform.SetParent(parent.Transform, false);
        cube.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        cube.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        var bounds = cube.GetComponent<MeshRenderer>()!.Bounds;
        // The parent's scale stretches the child's offset as well as its size: x is 1 * 2 for the
        // centre, and the size is 2 x 3 x 1.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 1f), bounds.Size) < 1e-4f);
    }

    [Fact]
    public void RotatedBoundsGrowToHoldTheCorners()
    {
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.Transform.Rotation = Quat.Euler(0f, 45f, 0f);
        var size = cube.GetComponent<MeshRenderer>()!.Bounds.Size;
        // Turned 45 degrees about y, the unit cube spans its face diagonal, about 1.414, along x
        // and z, while its height stays 1.
        Assert.Equal(MathF.Sqrt(2f), size.X, 1e-4f);
        Assert.Equal(1f, size.Y, 1e-4f);
        Assert.Equal(MathF.Sqrt(2f), size.Z, 1e-4f);
    }

    [Fact]
    public void RendererWithoutMeshHasAPointAtItsPosition()
    {
        var go = new GameObject("Empty");
        go.Transform.Position = new Vector3(3f, 4f, 5f);
        var renderer = go.AddComponent<MeshRenderer>();
        // Adding the renderer brings a mesh filter along, though one without a mesh.
        Assert.NotNull(go.GetComponent<MeshFilter>());
        Assert.Equal(new Vector3(3f, 4f, 5f), renderer.Bounds.Center);
        Assert.Equal(Vector3.Zero, renderer.Bounds.Size);
    }

    [Fact]
    public void OnlyEnabledRenderersInActiveObjectsAreLive()
    {
        var a = Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;
        // Shows that the renderer was listed to begin with, so its absence below is caused by
        // disabling it.
        Assert.Contains(a, Renderer.AllLive);
        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.DoesNotContain(a, Renderer.AllLive);
        Assert.DoesNotContain(b, Renderer.AllLive);
    }
}
