/*
 * Checks when products put into a visitor's hands count as held. Hands builds a visitor with an
 * animator, a carrying pose and slots for coins, and the tests add coins with or without
 * animation. Only the first animated coin has to wait for the pose, which shows in
 * isWaitingSomeAnimationToComplete.
 */
using Engine.Animation;
using Engine.Core;
using Game.Tests.IdleArcade;
using GameCore.GameScene.Components;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace Game.Tests.Bank.Visitors;

public sealed class VisitorsHandsProductsCarrierTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly QueltSDK.Modules.IdleArcade.DataConfigs.ProductDataConfig _coin = IdleArcadeWorld.Kind("coin");

    public void Dispose() => _w.Dispose();

    private VisitorsHandsProductsCarrier Hands()
    {
        var go = new GameObject("Visitor");
        // The visitor stays inactive while its parts are wired, so slots, accepted kinds and pose
        // are in place before activation and injection.
        go.SetActive(false);
        go.AddComponent<VisitorCharacterView>();
        var handsGo = new GameObject("Hands", go.Transform);
        var hands = handsGo.AddComponent<VisitorsHandsProductsCarrier>();
        hands._childrenArranger = IdleArcadeWorld.Slots(handsGo);
        hands._acceptableDataConfigs = [_coin];
        var pose = handsGo.AddComponent<AnimatorParameterApplier>();
        pose._name = "Carry";
        pose._valueType = AnimatorParameterApplier.ValueType.Trigger;
        pose.SetAnimator(go.AddComponent<Animator>());
        hands.handsCarry = pose;
        go.SetActive(true);
        _w.Container.InjectGameObject(go);
        return hands;
    }

    [Fact]
    public void The_first_animated_product_waits_for_the_carrying_pose_and_the_next_ones_do_not()
    {
        var hands = Hands();
        var first = _w.Product(_coin);
        hands.Add(first, true, null, null);
        Assert.True(hands.isWaitingSomeAnimationToComplete, "the first product waits for the pose");
        // The two steps enclose the pose time of 105 ms: at 90 ms the hands must still wait, and
        // at 120 ms they must be done.
        _w.Advance(0.09f);
        Assert.True(hands.isWaitingSomeAnimationToComplete);
        _w.Advance(0.03f);
        Assert.False(hands.isWaitingSomeAnimationToComplete, "the pose took 105 ms");

        hands.Add(_w.Product(_coin), true, null, null);
        // Read without any step in between, so a wait caused by the second product would show
        // here.
        Assert.False(hands.isWaitingSomeAnimationToComplete, "only the first product waits");
        _w.Advance(0.5f);
        Assert.Equal(2, hands.count);
    }

    [Fact]
    public void Products_added_without_animation_are_held_at_once()
    {
        var hands = Hands();
        hands.Add(_w.Product(_coin), false, null, null);
        hands.Add(_w.Product(_coin), false, null, null);
        // No time is advanced, so both products must be counted within the Add calls themselves
        // and no pose may be pending.
        Assert.Equal((2, false), (hands.count, hands.isWaitingSomeAnimationToComplete));
    }
}
