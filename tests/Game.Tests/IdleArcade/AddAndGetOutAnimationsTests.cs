/*
 * Checks when an animated add to a carrier counts as done, and when a storage's lid opens, lets
 * products out and closes. Each test builds its carrier or shelf in a fresh IdleArcadeWorld and
 * plugs the animation in by setting fields directly. It then moves time on with Advance and
 * compares callback counts and local transforms before and after.
 */
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.IdleArcade;

public sealed class AddAndGetOutAnimationsTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");

    public void Dispose() => _w.Dispose();

    public static TheoryData<string, float> Modules => new()
    {
        // module, seconds until the product is in place
        { "none", 0f },
        { "delayed", 0.2f },
        { "scale", 0.35f },
        { "linear", 0.3f },
    };

    [Theory]
    [MemberData(nameof(Modules))]
    public void An_add_module_places_the_product_and_completes_the_add_once(string kind, float seconds)
    {
        var carrier = _w.Carrier("Stack", -1, _a);
        // This product goes in without animation and takes the first place, so the animated one
        // must land second: count 2, local height 0.1.
        carrier.Add(_w.Product(_a), false, null, null);
        AddAnimationModule module = kind switch
        {
            "none" or "delayed" => carrier.GameObject.AddComponent<NoMoveAddAnimationModule>(),
            "scale" => carrier.GameObject.AddComponent<JustScaleAddAnimationModule>(),
            _ => carrier.GameObject.AddComponent<LinearMoveAddAnimationModule>(),
        };
        // "none" and "delayed" share one module type and differ only in this delay.
        if (module is NoMoveAddAnimationModule noMove) noMove._delay = kind == "delayed" ? 0.2f : 0f;
        carrier._useAddAnimationModule = true;
        carrier._addAnimationModule = module;
        var product = _w.Product(_a);
        var landed = 0;
        carrier.Add(product, true, () => landed++, null);
        // With no duration the callback must have run inside Add itself; otherwise it must still
        // be waiting until the duration plus a 0.02 s margin has passed.
        if (seconds == 0f) Assert.Equal(1, landed);
        else
        {
            Assert.Equal(0, landed);
            _w.Advance(seconds + 0.02f);
        }
        Assert.Equal(1, landed);
        Assert.Equal(2, carrier.count);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.1f, 0f), product.Transform.LocalPosition) < 1e-3f, product.Transform.LocalPosition.ToString());
    }

    [Fact]
    public void A_continued_lid_opens_on_the_first_taker_and_closes_after_the_last()
    {
        var lid = new GameObject("Lid").Transform;
        var shelf = _w.Shelf(_a, "Shelf", 2);
        var anim = shelf.GameObject.AddComponent<BoxWithLidContinuedProductGetOutAnimation>();
        anim._lead = lid;
        anim._openAngles = new Vector3(90f, 0f, 0f);
        shelf._getOutAnimation = anim;
        var ready = 0;
        shelf.PrepareToGetOut(() => ready++);
        shelf.PrepareToGetOut(() => ready++);
        // Of two takers, one is let through at once and the other only after the lid has had time
        // to turn. The count does not tell which.
        Assert.Equal(1, ready);
        _w.Advance(0.15f);
        Assert.Equal(2, ready);
        Assert.InRange(lid.LocalEulerAngles.X, 89f, 91f);
        var closed = 0;
        shelf.FinishGetOut(() => closed++);
        // With one taker still left, finishing calls back at once; the lid is checked for closing
        // only after the second finish.
        Assert.Equal(1, closed);
        shelf.FinishGetOut(() => closed++);
        _w.Advance(0.15f);
        Assert.Equal(2, closed);
        Assert.InRange(lid.LocalEulerAngles.X, -0.5f, 0.5f);
    }

    [Fact]
    public void A_repeatable_lid_hands_each_product_over_once_it_is_open()
    {
        var lid = new GameObject("Lid").Transform;
        var shelf = _w.Shelf(_a, "Shelf", 1);
        var anim = shelf.GameObject.AddComponent<BoxWithLidRepeatableProductGetOutAnimation>();
        anim._lead = lid;
        anim._openAngles = new Vector3(90f, 0f, 0f);
        shelf._getOutAnimation = anim;
        var got = new List<ProductView>();
        shelf.GetOut(shelf.PreGetOut()!, got.Add);
        Assert.Empty(got);
        // The first 0.14 s covers opening and the hand-over, the second covers closing back to
        // angle 0.
        _w.Advance(0.14f);
        Assert.Single(got);
        _w.Advance(0.14f);
        Assert.InRange(lid.LocalEulerAngles.X, -0.5f, 0.5f);
    }
}
