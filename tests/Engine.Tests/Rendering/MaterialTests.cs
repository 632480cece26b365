/*
 * Pins down how materials are shared, instanced and copied, and how renderers hold them in slots.
 * Some tests work on bare materials, others go through the mesh renderer of a cube primitive,
 * whose shared properties hand back the assigned object while the instance properties replace it
 * with a private copy. The headless host exists for the length of each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SharedEditsReachEveryUserButInstancesAreOwnCopies()
    {
        var shared = new Material("Paint") { Color = Color.Red };
        var a = Primitives.Create(PrimitiveType.Cube, "A").GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube, "B").GetComponent<MeshRenderer>()!;
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        shared.Color = Color.Blue;
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);

        // This read has a side effect: it clones the shared material and puts the clone in the
        // renderer's slot, so later reads of both properties return that clone.
        var instance = a.Material!;
        Assert.NotSame(shared, instance);
        Assert.Same(instance, a.Material);
        Assert.Same(instance, a.SharedMaterial);
        Assert.Equal("Paint (Instance)", instance.Name);
        instance.Color = Color.Green;
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        // Assigning the shared material again drops the earlier clone, so the next read makes a
        // new one.
        a.SharedMaterial = shared;
        Assert.NotSame(instance, a.Material);
    }

    [Fact]
    public void CopyConstructorCopiesPropertiesIndependently()
    {
        var source = new Material("Glow") { Color = Color.Cyan, EmissionColor = Color.White, RenderQueue = 3000 };
        source.SetFloat("_Strength", 0.5f);
        source.EnableKeyword("_EMISSION");

        // The initializer runs after the copy constructor, so magenta replaces the copied cyan on
        // the copy alone.
        var copy = new Material(source) { Color = Color.Magenta };
        Assert.Equal(Color.Cyan, source.Color);
        Assert.Equal(Color.White, copy.EmissionColor);
        Assert.Equal(0.5f, copy.GetFloat("_Strength"));
        Assert.True(copy.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(3000, copy.RenderQueue);
        copy.DisableKeyword("_EMISSION");
        Assert.True(source.IsKeywordEnabled("_EMISSION"));
    }

    [Fact]
    public void ColoursReadByPropertyName()
    {
        var m = new Material();
        Assert.Equal(Color.White, m.GetColor("_Color"));
        // An unknown colour name reads as clear instead of throwing.
        Assert.Equal(Color.Clear, m.GetColor("_Missing"));
        Assert.False(m.HasProperty("_Tint"));
        m.SetColor("_Tint", Color.Yellow);
        Assert.True(m.HasProperty("_Tint"));
        int version = m.Version;
        m.Color = Color.Gray;
        Assert.True(m.Version > version);
    }

    [Fact]
    public void SlotsCanBeSwappedOneAtATime()
    {
        var renderer = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var m0 = new Material("zero");
        var m1 = new Material("one");
        renderer.SharedMaterials = [m0, m1];
        var swap = new Material("swap");
        renderer.SetSharedMaterial(1, swap);
        Assert.Equal([m0, swap], renderer.SharedMaterials);
        // Instancing covers both slots and names each clone after the material now in it, the
        // swapped one included.
        var instances = renderer.Materials;
        Assert.Equal("zero (Instance)", instances[0]!.Name);
        Assert.Equal("swap (Instance)", instances[1]!.Name);
    }
}
