/*
 * Checks three small scene helpers: the registry that numbers units, the black overlay that fades
 * in and out, and the watcher that hides its object when another is shown. They do not depend on
 * each other and share only the fixture, which moves time forward and gives access to logged
 * warnings and errors.
 */
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Misc;

namespace Game.Tests.Bank.Spine;

public sealed class BankSpineTests : IDisposable
{
    private readonly BankFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_registry_keeps_each_unit_once_and_names_the_refused_one()
    {
        var registry = new UnitViewsRegistry<Transform>();
        var a = new GameObject("DeskA").Transform;
        var b = new GameObject("DeskB").Transform;

        // The repeated DeskA is refused inside the array and DeskB by the single Add. The two
        // overloads word their warnings differently, "unit" and "slot", and both texts are checked
        // below.
        registry.Add([a, b, a]);
        registry.Add(b);

        Assert.Equal([a, b], registry.units);
        // Indexes follow the order of adding, and an unknown unit gives -1.
        Assert.Equal((0, 1, -1), (registry.GetIndex(a), registry.GetIndex(b), registry.GetIndex(new GameObject("C").Transform)));
        Assert.Equal(["Already has this unit in list DeskA", "Already has this slot in list DeskB"], BankFixture.Warnings());
    }

    private static SceneBlackOverlay Overlay()
    {
        var overlay = new GameObject("Overlay").AddComponent<SceneBlackOverlay>();
        // Injected by hand from an empty container, since no scene context does it here.
        new DiContainer().Inject(overlay);
        return overlay;
    }

    [Fact]
    public void The_overlay_starts_out_and_each_fade_runs_once_toward_the_other_state()
    {
        var overlay = Overlay();
        var group = overlay.GetComponent<CanvasGroup>()!;
        Assert.Equal((true, false, 0f), (overlay.isOut, overlay.GameObject.ActiveSelf, group.Alpha));
        // A fade toward the state the overlay is already in returns null and starts nothing.
        Assert.Null(overlay.FadeOut(0.5f));

        Assert.NotNull(overlay.FadeIn(0.5f));
        Assert.Null(overlay.FadeIn(0.5f));
        _world.Advance(0.6f);
        Assert.Equal((false, true, 1f), (overlay.isOut, overlay.GameObject.ActiveSelf, group.Alpha));

        Assert.NotNull(overlay.FadeOut(0.5f));
        // 0.3 s of a 0.5 s fade: the object must stay active until the end, and the next 0.3 s
        // passes it.
        _world.Advance(0.3f);
        Assert.True(overlay.GameObject.ActiveSelf, "still fading out");
        _world.Advance(0.3f);
        Assert.Equal((true, false, 0f), (overlay.isOut, overlay.GameObject.ActiveSelf, group.Alpha));
        BankFixture.AssertNoErrors();
    }

    // whether the overlay ends in (black); the first fade leaves that state and the second returns to it before the
    // first has ended
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_overtaking_the_other_midway_ends_in_its_own_state(bool endsIn)
    {
        var overlay = Overlay();
        var group = overlay.GetComponent<CanvasGroup>()!;
        if (endsIn)
        {
            overlay.FadeIn(0.5f);
            _world.Advance(0.6f);
        }

        Assert.NotNull(endsIn ? overlay.FadeOut(0.5f) : overlay.FadeIn(0.5f));
        // The first fade is 0.2 s into its 0.5 s when the opposite one starts. Left running, it
        // would end 0.3 s later, within the 1 s wait below, and could spoil the final state.
        _world.Advance(0.2f);
        Assert.NotNull(endsIn ? overlay.FadeIn(0.5f) : overlay.FadeOut(0.5f));
        _world.Advance(1f);

        Assert.Equal((!endsIn, endsIn, endsIn ? 1f : 0f), (overlay.isOut, overlay.GameObject.ActiveSelf, group.Alpha));
        BankFixture.AssertNoErrors();
    }

    [Fact]
    public void Showing_a_watched_object_hides_the_watcher_until_the_watcher_is_destroyed()
    {
        var watched = new GameObject("Dialog");
        watched.SetActive(false);
        var hint = new GameObject("Hint");
        hint.SetActive(false);
        // The list is filled while the hint is inactive, so the watched object is in it before the
        // hint is first shown.
        hint.AddComponent<DeactivateWhenAnyActive>()._objects.Add(watched);
        hint.SetActive(true);

        watched.SetActive(true);
        Assert.False(hint.ActiveSelf);

        watched.SetActive(false);
        hint.SetActive(true);
        // Destroyed immediately, so the watcher is gone before the next line shows the watched
        // object in the same frame.
        EngineObject.DestroyImmediate(hint.GetComponent<DeactivateWhenAnyActive>()!);
        watched.SetActive(true);
        Assert.True(hint.ActiveSelf, "a destroyed watcher no longer hides its object");
        BankFixture.AssertNoErrors();
    }
}
