/*
 * Checks the components that change how objects look: a row of lamps, a sprite flipbook and an
 * emission glow. The first two are sampled while the host advances time, and the samples are
 * compared as a sequence. The glow tests call EmissionMPBChanger directly and read the
 * per-renderer override colour back, stepping the host only for the pulse. Cube builds the
 * renderers, optionally under a parent so that one changer can reach several of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Tiny;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.Scene;

public sealed class TinyVisualTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Cube(string name, Transform? parent = null)
    {
        var cube = Primitives.Create(PrimitiveType.Cube, name);
        if (parent != null) cube.Transform.SetParent(parent, false);
        return cube.GetComponent<MeshRenderer>()!;
    }

    [Fact]
    public void The_switcher_light_steps_along_the_row_then_rests_one_step()
    {
        var switcher = new GameObject("Lights").AddComponent<ConsistentSwitcher>();
        switcher._updateMethod = UpdateMethod.Update;
        switcher._matOn = new Material("On");
        switcher._matOff = new Material("Off");
        switcher._duration = 1;
        for (int i = 0; i < 3; i++) switcher._renderers.Add(Cube($"Lamp{i}"));
        // Starts the switcher without advancing its clock, so the first sample below is taken at
        // time 0.
        _host.Step(1, 0f);

        var lit = new List<int>();
        for (int second = 0; second < 5; second++)
        {
            // Sampled before stepping, at 0, 1, 2, 3 and 4 s. FindIndex gives -1 when no lamp has
            // the lit material, which is the one-second rest after the last lamp.
            lit.Add(switcher._renderers.FindIndex(r => r.SharedMaterial == switcher._matOn));
            _host.Step(4, 0.25f);
        }

        Assert.Equal([0, 1, 2, -1, 0], lit);
        Assert.All(switcher._renderers, r => Assert.NotNull(r.SharedMaterial));
    }

    [Fact]
    public void The_sprite_player_shows_frames_at_its_rate_and_drops_the_time_left_at_the_wrap()
    {
        var renderer = new GameObject("Flipbook").AddComponent<SpriteRenderer>();
        var player = renderer.GameObject.AddComponent<SpritePlayer>();
        player._updateMethod = UpdateMethod.Update;
        player._rate = 2;
        var texture = new Texture2D(4, 1);
        for (int i = 0; i < 4; i++) player._sprites.Add(Sprite.Create(texture, new Rect(i, 0, 1, 1), new Vector2(0.5f, 0.5f)));
        // A separate sprite marks the time before the player first changes the picture; it is
        // recorded as -1.
        var initial = Sprite.Create(texture, new Rect(0, 0, 4, 1), Vector2.Zero);
        renderer.Sprite = initial;

        var shown = new List<int>();
        for (int step = 0; step < 6; step++)
        {
            // Sampling half way between frame changes, which come every 0.5 s at rate 2, keeps
            // rounding at the boundaries out of the result. The first change shows sprite 1;
            // sprite 0 appears only after the wrap at 2 s.
            _host.Step(1, 0.25f);
            shown.Add(renderer.Sprite == initial ? -1 : player._sprites.IndexOf(renderer.Sprite!));
            _host.Step(1, 0.25f);
        }

        // Sampled at 0.25, 0.75, 1.25, 1.75, 2.25 and 2.75 seconds.
        Assert.Equal([-1, 1, 2, 3, 0, 1], shown);
    }

    /// <summary>
    /// The value is limited to 0..1 and blends from (0, 0, 0, 1) to white times power, alpha
    /// included. For value 0.5 and power 2, RGB is 1 and alpha is (1 + 2) / 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.25f, 0, 0, 0, 1)]
    [InlineData(1f, 1.25f, 1.25f, 1.25f, 1.25f, 1.25f)]
    [InlineData(2f, 1.25f, 1.25f, 1.25f, 1.25f, 1.25f)]
    [InlineData(0.5f, 2f, 1, 1, 1, 1.5f)]
    [InlineData(-1f, 2f, 0, 0, 0, 1)]
    public void Emission_blends_from_opaque_black_to_the_powered_colour(float value, float power, float r, float g, float b, float a)
    {
        var root = Cube("Root");
        var child = Cube("Child", root.Transform);
        // An inactive child must receive the glow as well.
        child.GameObject.SetActive(false);
        var changer = root.GameObject.AddComponent<EmissionMPBChanger>();
        changer.SetPower(power);

        changer.SetEmission(value);

        foreach (var renderer in new[] { root, child })
        {
            Assert.True(renderer.TryGetOverrideColor(0, MaterialProperties.EmissionColor, out var glow));
            Vec.Near(new Vector3(r, g, b), new Vector3(glow.R, glow.G, glow.B));
            Vec.Near(a, glow.A);
            // The glow lives in the renderer's override; the material shared with other renderers
            // must stay dark.
            Assert.False(renderer.SharedMaterial!.GetColor(Material.EmissionColorProperty).R > 0);
        }
    }

    /// <summary>
    /// Values outside the range are moved to the nearest limit, not rejected: 10 is stored as 5 and
    /// 0.2 as 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f)]
    [InlineData(0.2f, 1f)]
    [InlineData(3f, 3f)]
    public void Emission_power_is_kept_between_one_and_five(float asked, float stored)
    {
        var changer = new GameObject("Glow").AddComponent<EmissionMPBChanger>();
        changer.SetPower(asked);
        Assert.Equal(stored, changer.power);
    }

    [Fact]
    public void Renderers_added_after_the_first_use_keep_no_glow_and_other_properties_can_be_named()
    {
        var root = Cube("Root");
        var changer = root.GameObject.AddComponent<EmissionMPBChanger>();
        // This first call fixes the set of renderers, so the cube added afterwards is left out of
        // later changes.
        changer.SetEmission(1);
        var late = Cube("Late", root.Transform);

        // The property and colour are chosen first, and SetEmission then writes them. Red at the
        // default power 1.25 gives R 1.25 and G 0.
        changer.SetPropertyId("_RimColor");
        changer.SetColor(new Color(1, 0, 0, 1));
        changer.SetEmission(1);

        Assert.False(late.HasPropertyBlock());
        Assert.True(root.TryGetOverrideColor(0, MaterialProperties.ToId("_RimColor"), out var rim));
        Vec.Near(1.25f, rim.R);
        Vec.Near(0f, rim.G);
    }

    [Fact]
    public void A_pulse_fades_the_glow_out_and_a_new_pulse_restarts_it()
    {
        var root = Cube("Root");
        var changer = root.GameObject.AddComponent<EmissionMPBChanger>();
        // Returns -1 when no override exists, which keeps that case apart from a glow that has
        // faded to 0.
        float Glow() => root.TryGetOverrideColor(0, MaterialProperties.EmissionColor, out var c) ? c.R : -1;

        changer.PlayPulse(1f);
        _host.Step(1, 0.5f);
        Assert.InRange(Glow(), 0.01f, 1.24f);

        // Started half way through the first pulse. A glow above 1.1 just 0.01 s later shows a
        // restart from near 1.25 rather than a continued fade.
        changer.PlayPulse(1f);
        _host.Step(1, 0.01f);
        Assert.True(Glow() > 1.1f, $"{Glow()}");

        // 1.2 s is longer than the one-second pulse, so the glow must have ended at 0.
        _host.Step(12, 0.1f);
        Vec.Near(0f, Glow());
    }
}
