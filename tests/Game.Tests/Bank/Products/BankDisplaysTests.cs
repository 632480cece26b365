/*
 * Checks four small scene components of the bank: the stack label that pulses while empty, the
 * trigger that swaps a floor material, the staggered start of child tweens, and the clean-up of a
 * room. The tests build their objects in code, set the fields directly and then read the resulting
 * state. Those that depend on time step it by hand through the shared world, so a check falls at a
 * chosen moment of an animation. xUnit makes a new instance per test, so tweens and objects start
 * afresh with a new world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.IdleArcade;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.Animations;
using GameCore.GameScene.Misc;
using QueltCore.Game.Tiny;

namespace Game.Tests.Bank.Products;

public sealed class BankDisplaysTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_empty_stack_pulses_on_screen_and_its_first_product_puts_the_label_back_in_place_and_size()
    {
        var kind = IdleArcadeWorld.Kind("Coin");
        var carrier = _world.Carrier("Desk", 5, kind);
        var go = new GameObject("Display");
        // The object stays inactive until its carrier and both texts are assigned, so activation
        // meets a fully wired display.
        go.SetActive(false);
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.LocalScale = new Vector3(ProductsAmountDisplay.PulseFrom);
        var keep = go.AddComponent<KeepOnScreen>();
        var display = go.AddComponent<ProductsAmountDisplay>();
        display._productsCarrier = carrier;
        display._txtAmount = new GameObject("Amount", go.Transform).AddComponent<Text>();
        display._txtAttention = new GameObject("Attention", go.Transform).AddComponent<Text>();
        go.SetActive(true);
        _world.Advance(0.3f);

        Assert.Equal((true, true, false), (display.isPulsing, display._txtAttention.GameObject.ActiveSelf, display._txtAmount.GameObject.ActiveSelf));
        Assert.True(keep.Enabled);
        // A growth of 5% over the starting scale proves that the pulse is moving without tying the
        // test to its exact curve.
        Assert.True(go.Transform.LocalScale.X > ProductsAmountDisplay.PulseFrom * 1.05f, $"mid-pulse at {go.Transform.LocalScale.X}");
        // Stands in for a shift made while the label was kept on screen; the first product must
        // bring it back to (1, 2, 3), the place it had when activated.
        go.Transform.Position = new Vector3(9f, 9f, 9f);

        // One product in a carrier for five ends the pulse and gives the text "1/5"; 0.6 s leaves
        // time for the label to settle before position and scale are compared exactly.
        carrier.Add(_world.Product(kind), false, null, null);
        _world.Advance(0.6f);

        Assert.Equal((false, false, true, false), (display.isPulsing, display._txtAttention.GameObject.ActiveSelf, display._txtAmount.GameObject.ActiveSelf, keep.Enabled));
        Assert.Equal("1/5", display._txtAmount.Value);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.Position);
        Assert.Equal(new Vector3(ProductsAmountDisplay.PulseFrom), go.Transform.LocalScale);
    }

    [Fact]
    public void Only_the_main_character_switches_the_material_while_it_stands_in_the_trigger()
    {
        var original = new Material();
        var lit = new Material();
        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.SharedMaterials = [new Material(), original];
        var trigger = new GameObject("Mat").AddComponent<SwitchMaterialTrigger>();
        // Index 1 selects the second material slot of the floor, which is why the renderer gets an
        // unrelated material in slot 0 and the checks read slot 1.
        trigger._items.Add(new SwitchMaterialTrigger.Item { index = 1, original = original, switchTo = lit, renderers = { floor } });
        var visitor = new GameObject("Visitor").AddComponent<SphereCollider>();
        var main = new GameObject("Main").AddComponent<SphereCollider>();
        main.GameObject.Tag = GCStr.MainCharacter;

        // The handlers are called directly, so no physics step is involved. The visitor differs
        // from the main character only by its tag, and it leaves while the main character is still
        // inside, which must not restore the original material.
        trigger.OnTriggerEnter(visitor);
        Assert.Same(original, floor.SharedMaterials[1]);
        trigger.OnTriggerEnter(main);
        Assert.Same(lit, floor.SharedMaterials[1]);
        trigger.OnTriggerExit(visitor);
        Assert.Same(lit, floor.SharedMaterials[1]);
        trigger.OnTriggerExit(main);
        Assert.Same(original, floor.SharedMaterials[1]);
    }

    /// <summary>
    /// The expected time is the delay plus the gap times the whole number of groups before the
    /// child. Child 3 in groups of 2 is in group 1, so it starts at 0.1; child 4 in groups of 1
    /// starts at 0.5 + 4 × 0.25 = 1.5. A group size of 0 counts as 1, giving 3 × 0.1 = 0.3.
    /// </summary>
    [Theory]
    // child index, group size, gap, start delay, start time
    [InlineData(0, 2, 0.1f, 0f, 0f)]
    [InlineData(1, 2, 0.1f, 0f, 0f)]
    [InlineData(2, 2, 0.1f, 0f, 0.1f)]
    [InlineData(3, 2, 0.1f, 0f, 0.1f)]
    [InlineData(4, 1, 0.25f, 0.5f, 1.5f)]
    [InlineData(3, 0, 0.1f, 0f, 0.3f)]
    public void Children_start_in_groups_one_gap_apart(int index, int flooring, float gap, float delay, float expected)
    {
        Assert.Equal(expected, ChildTweens.StartTime(index, delay, flooring, gap), 4);
    }

    /// <summary>
    /// Builds one row under the room, with children that shrink to scale 0 over 0.4 s. The rows are
    /// added after the cleaner component but before Apply is called.
    /// </summary>
    private static ScaleChildrenAnimationItem Row(Transform parent, string name, int children)
    {
        var item = new GameObject(name, parent).AddComponent<ScaleChildrenAnimationItem>();
        item._duration = 0.4f;
        item._endValue = 0f;
        for (var i = 0; i < children; i++) new GameObject("Chair" + i, item.Transform);
        return item;
    }

    /// <summary>
    /// With a start delay of 0.2 s, the check at 0.3 s falls in the middle of the clean-up and the
    /// one at 0.8 s after its end. The second request in between must neither hide the chairs at
    /// once nor restart the run.
    /// </summary>
    [Fact]
    public void Cleaning_a_room_ignores_a_second_request_while_it_plays_and_hides_every_piece_at_the_end()
    {
        var room = new GameObject("Room");
        var cleaner = room.AddComponent<CleanOnOpeningNextRoom>();
        cleaner._startDelay = 0.2f;
        var chairs = Row(room.Transform, "Chairs", 2);
        var boxes = Row(room.Transform, "Boxes", 3);

        cleaner.Apply(true);
        _world.Advance(0.3f);
        Assert.True(cleaner.isApplying);
        cleaner.Apply(false);
        Assert.True(chairs.Transform.GetChild(0).GameObject.ActiveSelf, "a clean-up already under way is not cut short");

        _world.Advance(0.5f);
        Assert.False(cleaner.isApplying);
        for (var i = 0; i < 3; i++) Assert.False(boxes.Transform.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(0f, chairs.Transform.GetChild(1).LocalScale.X, 3);
    }

    /// <summary>
    /// The room is destroyed at 0.1 s, while the clean-up is still waiting out its 0.5 s delay.
    /// </summary>
    [Fact]
    public void A_room_destroyed_before_its_clean_up_starts_leaves_no_clean_up_running()
    {
        var room = new GameObject("Room");
        var cleaner = room.AddComponent<CleanOnOpeningNextRoom>();
        cleaner._startDelay = 0.5f;
        Row(room.Transform, "Chairs", 2);

        cleaner.Apply(true);
        _world.Advance(0.1f);
        EngineObject.Destroy(room);
        _world.Advance(0.1f);

        // Both the room object and the cleaner are asked about, since a tween may be registered
        // under either one.
        Assert.False(Engine.Tweening.Tween.IsTweeningTarget(room) || Engine.Tweening.Tween.IsTweening(cleaner), "tweens of the room outlive it");
        // Runs well past the moment when the delayed start would have fired, so that a leftover
        // callback touching the destroyed room would show up as a logged error.
        _world.Advance(1f);
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }
}
