/*
 * Covers the lookup between layer names and numbers, and the 32-bit masks built from them. The
 * names live in the static Layers table, which LayerMask reads, so a layer defined in one test
 * would be visible to the next. xUnit builds a new instance for each test case and disposes it
 * afterwards, and that is where the table is reset.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class LayerMaskTests : IDisposable
{
    public void Dispose() => Layers.Reset();

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("ui", -1)]
    [InlineData("", -1)]
    [InlineData("Nothing here", -1)]
    public void Built_in_layer_names(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The reverse lookup makes sense only for known names, since -1 stands for "not found".
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(31)]
    [InlineData(-1)]
    [InlineData(32)]
    public void Unnamed_or_out_of_range_layers_have_the_empty_name(int layer) => Assert.Equal("", LayerMask.LayerToName(layer));

    [Fact]
    public void GetMask_ors_the_named_layers_and_skips_unknown_names()
    {
        // Default is bit 0 and UI is bit 5, giving 1 + 32 = 33.
        Assert.Equal(0b100001, LayerMask.GetMask("Default", "UI"));
        Assert.Equal(0b10000, LayerMask.GetMask("Water", "Missing"));
        Assert.Equal(0, LayerMask.GetMask());
    }

    [Fact]
    public void Defined_layers_take_part_in_masks()
    {
        Layers.Define(8, "Ground");
        Layers.Define(31, "Top");
        Assert.Equal(8, LayerMask.NameToLayer("Ground"));
        // Layer 31 occupies the sign bit, so the mask is a negative int and the constant needs an
        // unchecked cast.
        Assert.Equal(unchecked((int)0x80000100), LayerMask.GetMask("Ground", "Top"));
        Assert.Throws<ArgumentException>(() => Layers.Define(9, "Ground"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(32, "Beyond"));
        // An empty name removes the definition, so the old name no longer resolves.
        Layers.Define(8, "");
        Assert.Equal(-1, LayerMask.NameToLayer("Ground"));
    }

    [Fact]
    public void Minus_five_is_every_layer_but_two()
    {
        // -5 is the complement of 4, so only bit 2 is clear.
        LayerMask mask = -5;
        for (int layer = 0; layer < 32; layer++) Assert.Equal(layer != 2, mask.Contains(layer));
    }

    [Theory]
    [InlineData(34, 2)]
    [InlineData(-1, 31)]
    [InlineData(64, 0)]
    public void Layer_numbers_are_taken_modulo_32(int layer, int equivalent)
    {
        // The low five bits count: 34 gives 2 and -1 gives 31. The C# % operator would leave -1
        // negative.
        LayerMask mask = LayerMask.FromLayer(equivalent);
        Assert.True(mask.Contains(layer));
        Assert.Equal(LayerMask.FromLayer(equivalent), LayerMask.FromLayer(layer));
    }

    [Fact]
    public void Converts_to_and_from_int()
    {
        LayerMask mask = 6;
        int value = mask;
        Assert.Equal(6, value);
        Assert.Equal(new LayerMask(6), mask);
        Assert.Equal(-1, (int)LayerMask.Everything);
        Assert.False(LayerMask.Nothing.Contains(0));
    }
}
