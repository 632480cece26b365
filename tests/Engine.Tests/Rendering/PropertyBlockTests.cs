/*
 * Checks how material property blocks override material values on a renderer without touching the
 * shared materials. A block holds colours and floats keyed by property id and is handed to a
 * renderer either as a whole or for one material index. Lookups prefer the block of the index,
 * then the renderer-wide one, then the material passed in. Most tests start from TwoSlotRenderer,
 * whose red and blue materials make it plain which source a colour came from.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PropertyBlockTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test runs on its own host,
    /// disposed when it ends.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Hands out the materials as well, since EffectiveColor takes the fallback material as an
    /// argument. Slot 0 is red, slot 1 blue.
    /// </summary>
    private static MeshRenderer TwoSlotRenderer(out Material a, out Material b)
    {
        var go = Primitives.Create(PrimitiveType.Cube);
        var renderer = go.GetComponent<MeshRenderer>()!;
        a = new Material("A") { Color = Color.Red };
        b = new Material("B") { Color = Color.Blue };
        renderer.SharedMaterials = [a, b];
        return renderer;
    }

    [Fact]
    public void IdsAreStablePerNameAndDistinctAcrossNames()
    {
        int id = MaterialProperties.ToId("_Tint");
        Assert.Equal(id, MaterialProperties.ToId("_Tint"));
        Assert.NotEqual(id, MaterialProperties.ToId("_Other"));
        // The ready-made id and the one looked up by name must agree, or values set one way would
        // not be found the other way.
        Assert.Equal(MaterialProperties.Color, MaterialProperties.ToId(Material.ColorProperty));
        Assert.Equal("_Tint", MaterialProperties.NameOf(id));
    }

    [Fact]
    public void BlockHoldsColoursAndFloatsByNameOrIdSeparately()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor("_Glow", Color.Green);
        // The same name as the colour above: the two kinds are stored apart, so neither replaces
        // the other.
        block.SetFloat(MaterialProperties.ToId("_Glow"), 0.5f);
        Assert.Equal(Color.Green, block.GetColor(MaterialProperties.ToId("_Glow")));
        Assert.Equal(0.5f, block.GetFloat("_Glow"));
        block.SetColor("_Glow", Color.Red);
        Assert.Equal(Color.Red, block.GetColor("_Glow"));
        // An unset colour reads as Clear instead of throwing.
        Assert.Equal(Color.Clear, block.GetColor("_Missing"));
        block.Clear();
        Assert.True(block.IsEmpty);
    }

    [Fact]
    public void PerIndexBlockOverridesOnlyItsMaterialAndWinsOverTheRendererWideOne()
    {
        var renderer = TwoSlotRenderer(out var a, out var b);
        var block = new MaterialPropertyBlock();
        block.SetColor(MaterialProperties.Color, Color.Green);
        renderer.SetPropertyBlock(block, 1);

        // Slot 0 has no block, so the material's own red comes through.
        Assert.Equal(Color.Red, renderer.EffectiveColor(0, MaterialProperties.Color, a));
        Assert.Equal(Color.Green, renderer.EffectiveColor(1, MaterialProperties.Color, b));
        Assert.Equal(Color.Blue, b.Color); // the shared material is untouched

        var wide = new MaterialPropertyBlock();
        wide.SetColor(MaterialProperties.Color, Color.White);
        renderer.SetPropertyBlock(wide);
        // The wide block now covers slot 0, while slot 1 keeps the green of its own block,
        // although the wide one was set later.
        Assert.Equal(Color.White, renderer.EffectiveColor(0, MaterialProperties.Color, a));
        Assert.Equal(Color.Green, renderer.EffectiveColor(1, MaterialProperties.Color, b));
    }

    [Fact]
    public void SettingCopiesTheBlockSoOneBlockServesManyRenderers()
    {
        var first = TwoSlotRenderer(out var a, out _);
        var second = TwoSlotRenderer(out _, out _);
        var block = new MaterialPropertyBlock();
        block.SetColor(MaterialProperties.EmissionColor, Color.Yellow);
        first.SetPropertyBlock(block, 0);
        // Changed after the first renderer received it. Had that renderer kept a reference, it
        // would now report cyan.
        block.SetColor(MaterialProperties.EmissionColor, Color.Cyan);
        second.SetPropertyBlock(block, 0);

        Assert.True(first.TryGetOverrideColor(0, MaterialProperties.EmissionColor, out var c1));
        Assert.Equal(Color.Yellow, c1);
        Assert.True(second.TryGetOverrideColor(0, MaterialProperties.EmissionColor, out var c2));
        Assert.Equal(Color.Cyan, c2);

        var read = new MaterialPropertyBlock();
        first.GetPropertyBlock(read, 0);
        Assert.Equal(Color.Yellow, read.GetColor(MaterialProperties.EmissionColor));
        // Without an index this reads the renderer-wide block, which was never set, so it must
        // also empty what the previous read left in the target.
        first.GetPropertyBlock(read);
        Assert.True(read.IsEmpty);
        Assert.Equal(Color.Yellow, first.EffectiveColor(0, MaterialProperties.EmissionColor, a));
        // The override belongs to index 0; index 1 falls back to the material, whose emission is
        // black unless set.
        Assert.Equal(Color.Black, first.EffectiveColor(1, MaterialProperties.EmissionColor, a));
    }

    [Fact]
    public void NullRemovesABlockAndHasPropertyBlockFollows()
    {
        var renderer = TwoSlotRenderer(out _, out _);
        Assert.False(renderer.HasPropertyBlock());
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Strength", 1f);
        renderer.SetPropertyBlock(block, 1);
        Assert.True(renderer.HasPropertyBlock());
        Assert.True(renderer.TryGetOverrideFloat(1, MaterialProperties.ToId("_Strength"), out float f));
        Assert.Equal(1f, f);
        // Null takes away the block of that index, and as it was the only one, the renderer
        // reports having none.
        renderer.SetPropertyBlock(null, 1);
        Assert.False(renderer.HasPropertyBlock());
        Assert.False(renderer.TryGetOverrideFloat(1, MaterialProperties.ToId("_Strength"), out _));
    }

    [Fact]
    public void ClonedRendererKeepsItsOwnCopyOfTheBlocks()
    {
        var renderer = TwoSlotRenderer(out var a, out _);
        var block = new MaterialPropertyBlock();
        block.SetColor(MaterialProperties.Color, Color.Green);
        renderer.SetPropertyBlock(block, 0);
        var clone = EngineObject.Instantiate(renderer);
        block.SetColor(MaterialProperties.Color, Color.Magenta);
        renderer.SetPropertyBlock(block, 0);
        // The outcome tells the failures apart: magenta would mean the clone shares blocks with
        // its source, red that the blocks were not cloned and the material showed through.
        Assert.Equal(Color.Green, clone.EffectiveColor(0, MaterialProperties.Color, a));
    }
}
