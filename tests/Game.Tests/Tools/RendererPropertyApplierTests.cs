/*
 * Checks that the colour and alpha appliers change what a renderer shows through property blocks,
 * while the shared materials keep their own values. Each test builds a renderer with two
 * materials, adds entries that pair a renderer with a material index, sets or tweens the applier's
 * value and reads the result back through Shown. xUnit creates a new instance per test case, so
 * each case runs on its own HeadlessHost, and the tween test advances time by stepping it.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers.RendererPropertyAppliers;

namespace Game.Tests.Tools;

public sealed class RendererPropertyApplierTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static MeshRenderer TwoMaterialRenderer()
    {
        var r = new GameObject("R").AddComponent<MeshRenderer>();
        r.SharedMaterials = [new Material("A") { Color = new Color(0.2f, 0.4f, 0.6f, 1f) }, new Material("B") { Color = new Color(0.5f, 0.5f, 0.5f, 0.8f) }];
        return r;
    }

    /// <summary>
    /// Hands in the material found at the same index, so a result that differs from that material's
    /// Color comes from an override. The index must name a filled slot, here 0 or 1.
    /// </summary>
    private static Color Shown(Renderer r, int index) => r.EffectiveColor(index, MaterialProperties.Color, r.GetSharedMaterial(index)!);

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0.2f, 0.4f, 0.6f, 1f)]
    [InlineData(0.1f, -0.2f, 0.3f, -0.5f, 0.3f, 0.2f, 0.9f, 0.5f)]
    public void Colour_offset_adds_to_the_chosen_material_only(float r, float g, float b, float a, float er, float eg, float eb, float ea)
    {
        var renderer = TwoMaterialRenderer();
        var applier = renderer.GameObject.AddComponent<ColorRendererPropertyApplier>();
        applier._entries.Add(new RendererPropertyApplier.Entry { renderer = renderer, materialIndex = 0 });
        applier.color = new Color(r, g, b, a);
        var shown = Shown(renderer, 0);
        // The second row adds channel by channel: 0.2 + 0.1 = 0.3, 0.4 - 0.2 = 0.2, 0.6 + 0.3 =
        // 0.9 and 1 - 0.5 = 0.5. Float sums are not exact, hence the tolerance.
        Assert.Equal(new[] { er, eg, eb, ea }, new[] { shown.R, shown.G, shown.B, shown.A }, new Tolerance());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), Shown(renderer, 1));
        // The material is shared, so writing the offset into it would recolour its other users
        // too.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), renderer.GetSharedMaterial(0)!.Color);

        applier.RemoveMPBs();
        Assert.False(renderer.HasPropertyBlock());
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.4f)]
    [InlineData(1.5f, 1f, 0.8f)]
    [InlineData(-2f, 0f, 0f)]
    public void Alpha_is_kept_in_range_and_multiplies_the_material_alpha(float set, float stored, float shownAlpha)
    {
        var renderer = TwoMaterialRenderer();
        var applier = renderer.GameObject.AddComponent<AlphaColorRendererPropertyApplier>();
        applier._entries.Add(new AlphaColorRendererPropertyApplier.Entry { renderer = renderer, materialIndex = 1 });
        applier.alpha = set;
        Assert.Equal(stored, applier.alpha);
        // The stored value multiplies the material's 0.8: 0.5 gives 0.4, while 1.5 is first
        // limited to 1 and gives 0.8.
        Assert.Equal(shownAlpha, Shown(renderer, 1).A, 4);
        Assert.Equal(0.5f, Shown(renderer, 1).R);
    }

    [Fact]
    public void Tweens_apply_every_step_and_the_fade_dies_with_its_object()
    {
        var renderer = TwoMaterialRenderer();
        var color = renderer.GameObject.AddComponent<ColorRendererPropertyApplier>();
        color._entries.Add(new RendererPropertyApplier.Entry { renderer = renderer, materialIndex = 0 });
        color.DOColor(new Color(0.4f, 0f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // Thirty steps cover half of the one-second linear tween, so the red offset is 0.2 and the
        // shown red 0.2 + 0.2 = 0.4.
        _host.Step(30, 1f / 60f);
        Assert.Equal(0.4f, Shown(renderer, 0).R, 2);

        var fadeGo = new GameObject("F");
        var fade = fadeGo.AddComponent<AlphaColorRendererPropertyApplier>();
        fade._entries.Add(new AlphaColorRendererPropertyApplier.Entry { renderer = renderer, materialIndex = 1 });
        fade.DOFade(0f, 1f);
        _host.Step(10, 1f / 60f);
        EngineObject.Destroy(fadeGo);
        _host.Step(1, 1f / 60f);
        // Read after one more step, so the destruction has landed. A fade still running would
        // change this value in the next thirty steps.
        float frozen = Shown(renderer, 1).A;
        _host.Step(30, 1f / 60f);
        Assert.Equal(frozen, Shown(renderer, 1).A);
        // Rules out a fade that had simply finished, which would also stand still, but at 0.
        Assert.True(frozen > 0f);
    }

    [Fact]
    public void Entries_without_a_renderer_or_material_are_skipped()
    {
        var noMaterial = TwoMaterialRenderer();
        var good = TwoMaterialRenderer();
        var applier = new GameObject("A").AddComponent<ColorRendererPropertyApplier>();
        applier._entries.Add(new RendererPropertyApplier.Entry());
        // Index 5 lies past the two material slots, while the entry above has no renderer set.
        applier._entries.Add(new RendererPropertyApplier.Entry { renderer = noMaterial, materialIndex = 5 });
        applier._entries.Add(new RendererPropertyApplier.Entry { renderer = good, materialIndex = 0 });

        applier.color = new Color(0.1f, 0f, 0f, 0f);

        // The entries after the broken ones still apply; the broken ones change nothing.
        Assert.Equal(0.3f, Shown(good, 0).R, 4);
        Assert.False(noMaterial.HasPropertyBlock());
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), Shown(noMaterial, 0));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), Shown(noMaterial, 1));
        applier.RemoveMPBs();
        Assert.False(good.HasPropertyBlock());
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Floats that count as equal here could have different hash codes, so only a constant
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
