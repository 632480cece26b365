/*
 * Checks the pooled particle effects that VfxsController plays in the bank scene: puffs, confetti
 * and the poof over a visitor. The constructor makes an EffectsWorld, binds the controller in that
 * world's container and resolves it, so both share one signal hub and one set of pools. Tests call
 * the controller or dispatch a signal, then look up the playing effect by name among the active
 * particle systems. Dispose tears the world down first and then requires an error count of zero,
 * so errors logged during teardown fail the test too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.Bank.Ui;

public sealed class VfxsControllerTests : IDisposable
{
    private readonly EffectsWorld _w;
    private readonly VfxsController _vfx;

    public VfxsControllerTests()
    {
        // The collector is static, so errors left by an earlier test would otherwise be counted in
        // Dispose.
        Log.Collector.Clear();
        _w = new EffectsWorld();
        _w.Container.Bind<VfxsController>().AsSingle();
        _vfx = _w.Container.Resolve<VfxsController>();
    }

    public void Dispose()
    {
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Pooled effects waiting for reuse are inactive and are skipped. First throws when nothing
    /// matches, so an effect that was not played fails the test here.
    /// </summary>
    private GameObject Live(string id) => GameObject.FindObjectsByType<Engine.Rendering.ParticleSystem>(false)
        .Select(p => p.GameObject).First(g => g.Name == id && g.ActiveInHierarchy);

    /// <summary>
    /// In the second row the size (2, 1, 4) becomes the shape's scale and its z position is 4 / 2 =
    /// 2, so the box begins at the puff's position and reaches forward. A zero size means no box:
    /// scale 1 and position 0 stay.
    /// </summary>
    [Theory]
    // box x, y, z, shape scale x, y, z, shape position z
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(2f, 1f, 4f, 2f, 1f, 4f, 2f)]
    public void A_puff_stretches_its_box_over_a_size_and_keeps_its_authored_shape_without_one(float x, float y, float z, float sx, float sy, float sz, float pz)
    {
        _vfx.PlayPuff(new Vector3(3f, 0f, 1f), new Vector3(x, y, z));

        var puff = Live(GCStr.PuffVFX);
        var shape = puff.GetComponent<Engine.Rendering.ParticleSystem>()!.Shape;
        Assert.Equal(new Vector3(3f, 0f, 1f), puff.Transform.Position);
        Assert.Equal((new Vector3(sx, sy, sz), new Vector3(0f, 0f, pz)), (shape.Scale, shape.Position));
    }

    [Fact]
    public void A_reused_puff_asked_for_without_a_box_gets_its_authored_shape_back()
    {
        _vfx.PlayPuff(Vector3.Zero, new Vector3(2f, 1f, 4f));
        // Long enough for the puff to end and go back to its pool; the next assert confirms it
        // before the second play.
        _w.Host.StepSeconds(3f);
        Assert.Equal(1, _w.Pool(GCStr.PuffVFX).NumInactive);

        _vfx.PlayPuff(Vector3.Zero, Vector3.Zero);

        // A total of one proves that the stretched instance was reused. A fresh instance would
        // have the authored shape anyway and prove nothing.
        Assert.Equal(1, _w.Pool(GCStr.PuffVFX).NumTotal);
        var shape = Live(GCStr.PuffVFX).GetComponent<Engine.Rendering.ParticleSystem>()!.Shape;
        Assert.Equal((Vector3.One, Vector3.Zero), (shape.Scale, shape.Position));
    }

    [Fact]
    public void Confetti_plays_where_asked_and_every_visitor_starting_to_be_stacked_gets_a_small_poof_above_it()
    {
        _vfx.PlayConfetti(new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), Live(GCStr.ConfettiSCVFX).Transform.Position);

        var visitor = new GameObject("Visitor").AddComponent<VisitorCharacterView>();
        visitor.Transform.Position = new Vector3(4f, 0f, 2f);
        // The controller is not called here: it has to react to the signal on the shared hub. The
        // poof appears one unit above the visitor, so y goes from 0 to 1.
        _w.Hub.Get<IASgnl.VisitorStackingSignals.Start>().Dispatch(new VisitorCharacterModel(visitor, null));

        Assert.Equal(new Vector3(4f, 1f, 2f), Live(GCStr.PoofSmallVFX).Transform.Position);
        Assert.Equal(1, _w.Pool(GCStr.PoofSmallVFX).NumActive);
    }

    [Fact]
    public void A_scene_without_the_bank_effects_plays_nothing_and_logs_nothing()
    {
        using var bare = new EmptyStack();
        bare.Vfx.PlayPuff(Vector3.Zero, Vector3.One);
        bare.Vfx.PlayConfetti(Vector3.Zero);
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Holds a separate container with an empty VfxStack, so the controller finds none of the
    /// effects that the outer world provides.
    /// </summary>
    private sealed class EmptyStack : IDisposable
    {
        public readonly VfxsController Vfx;

        public EmptyStack()
        {
            var c = new Engine.Injection.DiContainer();
            c.BindInstance(new QueltSignals.SignalHub("Bare"));
            c.BindInstance(new QueltCore.Game.Controllers.VfxStack());
            c.Bind<VfxsController>().AsSingle();
            Vfx = c.Resolve<VfxsController>();
        }

        public void Dispose() => Vfx.Dispose();
    }
}
