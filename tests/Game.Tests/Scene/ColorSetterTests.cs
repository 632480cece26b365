/*
 * Checks how a ColorSetterController passes a palette index or a direct colour to the setters
 * beneath it. Build assembles a character with three of them: one on a visible body, one on an
 * inactive cape and one on a particle system, with a different palette for each. Tests either step
 * the host so that the controller starts, or call it directly, and then read the colours back from
 * the renderers and the particle system. The controller's index is the lasting state, and a
 * validation applies it again.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Misc.ColorSetters;

namespace Game.Tests.Scene;

public sealed class ColorSetterTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);
    private static readonly Color Cyan = new(0, 1, 1, 1);
    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Cube(string name, Transform parent)
    {
        var cube = Primitives.Create(PrimitiveType.Cube, name);
        cube.Transform.SetParent(parent, false);
        return cube.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// Reads the override of one material slot. Clear stands for "no override", which works because
    /// no palette contains it.
    /// </summary>
    private static Color Drawn(Renderer renderer, int slot, string property = Material.ColorProperty) =>
        renderer.TryGetOverrideColor(slot, MaterialProperties.ToId(property), out var c) ? c : Color.Clear;

    private sealed record Rig(ColorSetterController Controller, MeshRenderer Body, MeshRenderer Hidden, ParticleSystem Sparks);

    private static Rig Build(int index)
    {
        var root = new GameObject("Character");
        // The index is set before the first step, so the colours applied at the start already come
        // from it.
        var controller = root.AddComponent<ColorSetterController>();
        controller._colorIndex = index;
        var body = Cube("Body", root.Transform);
        var hidden = Cube("Cape", root.Transform);
        var skin = body.GameObject.AddComponent<MaterialPropertyBlockColorSetter>();
        skin._colors = [Red, Green, Blue];
        skin._renderers = [body];
        // Targets the second material slot, which lets a test check that slot 0 is left alone.
        skin._materialIndex = 1;
        var cape = hidden.GameObject.AddComponent<MaterialPropertyBlockColorSetter>();
        cape._colors = [Gray, Gray, Cyan];
        cape._renderers = [hidden];
        cape._materialPropertyNameId = "_TintColor";
        // The cape is switched off after its setter is configured, so the controller has to look
        // for setters on inactive objects as well.
        hidden.GameObject.SetActive(false);
        var sparks = new GameObject("Sparks", root.Transform).AddComponent<ParticleSystem>();
        var trail = sparks.GameObject.AddComponent<ParticleSystemMainColorSetter>();
        trail._colors = [Gray, Gray, Green];
        trail._particleSystems = [sparks];
        return new Rig(controller, body, hidden, sparks);
    }

    [Fact]
    public void Every_setter_takes_its_own_palette_colour_when_the_controller_starts()
    {
        var rig = Build(2);
        _host.Step();

        // Index 2 means a different colour in each palette: blue for the body, cyan for the cape
        // and green for the sparks. A colour taken from the wrong palette would show.
        Assert.Equal(Blue, Drawn(rig.Body, 1));
        Assert.Equal(Color.Clear, Drawn(rig.Body, 0));
        Assert.Equal(Cyan, Drawn(rig.Hidden, 0, "_TintColor"));
        Assert.Equal(Green, rig.Sparks.Main.StartColor.Color);
        Assert.Equal(3, rig.Controller.setters.Count);
    }

    [Fact]
    public void A_direct_colour_is_lost_at_the_next_validation()
    {
        var rig = Build(0);
        _host.Step();

        rig.Controller.SetColor(Cyan);
        Assert.Equal(Cyan, Drawn(rig.Body, 1));
        // A direct colour doesn't touch the stored index, so the next Validate paints palette
        // entry 0, red, over it. SetColor with an index does store it.
        Assert.Equal(0, rig.Controller.colorIndex);

        rig.Controller.Validate();
        Assert.Equal(Red, Drawn(rig.Body, 1));

        rig.Controller.SetColor(1);
        Assert.Equal(Green, Drawn(rig.Body, 1));
        Assert.Equal(1, rig.Controller.colorIndex);
    }

    [Fact]
    public void A_new_colour_replaces_the_block_of_that_material()
    {
        var rig = Build(0);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glossiness", 0.3f);
        rig.Body.SetPropertyBlock(block, 1);

        _host.Step();

        // The setter writes a whole new block to the slot instead of merging into the present one,
        // so values put there by other code are lost.
        Assert.False(rig.Body.TryGetOverrideFloat(1, MaterialProperties.ToId("_Glossiness"), out _));
        Assert.Equal(Red, Drawn(rig.Body, 1));
    }

    [Fact]
    public void A_playing_particle_system_restarts_with_the_new_colour_children_included()
    {
        var rig = Build(0);
        var child = new GameObject("Embers", rig.Sparks.Transform).AddComponent<ParticleSystem>();
        // Thirty steps of 0.05 come to 1.5 seconds, enough for both systems to be past the one
        // second mark, so a time of 0 below can only mean a restart.
        _host.Step(30, 0.05f);
        Assert.True(rig.Sparks.Time > 1f && child.Time > 1f);

        rig.Controller.SetColor(2);

        Assert.Equal(Green, rig.Sparks.Main.StartColor.Color);
        Assert.True(rig.Sparks.IsEmitting && child.IsEmitting);
        Assert.Equal(0f, rig.Sparks.Time);
        Assert.Equal(0f, child.Time);
    }

    [Fact]
    public void The_start_colour_mode_is_kept()
    {
        var rig = Build(0);
        rig.Sparks.Main.StartColor = new MinMaxGradient(Gray, Gray);
        // Read back after the assignment, so the comparison holds for whichever mode the
        // two-colour constructor selects.
        var mode = rig.Sparks.Main.StartColor.Mode;

        rig.Controller.SetColor(2);

        Assert.Equal(mode, rig.Sparks.Main.StartColor.Mode);
        // Both ends of the range take the new colour. Setting one alone would leave particles
        // mixed with the old gray.
        Assert.Equal(Green, rig.Sparks.Main.StartColor.ColorMax);
        Assert.Equal(Green, rig.Sparks.Main.StartColor.ColorMin);
    }

    [Fact]
    public void A_palette_index_outside_the_palette_is_refused()
    {
        var setter = new GameObject("Setter").AddComponent<MaterialPropertyBlockColorSetter>();
        setter._colors = [Red];

        // With one entry only index 0 is valid. An index equal to the length and a negative one
        // are both refused, neither clamped nor wrapped.
        Assert.Throws<ArgumentOutOfRangeException>(() => setter.SetColor(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => setter.SetColor(-1));
    }
}
