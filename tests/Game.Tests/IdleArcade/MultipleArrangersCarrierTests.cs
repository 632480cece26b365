/*
 * Checks how a carrier with two hands shares out its products. Hand builds an arranger with a
 * fixed number of slots, and the theory puts two of them in the carrier's list, adds products one
 * by one and counts what ends up under each hand.
 */
using System.Numerics;
using Engine.Core;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.IdleArcade;

public sealed class MultipleArrangersCarrierTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The slots are stacked 0.1 apart, and their number is the hand's capacity: two places take
    /// two products.
    /// </summary>
    private static PredefinedChildrenArranger Hand(GameObject owner, string name, int places)
    {
        var go = new GameObject(name, owner.Transform);
        // The slot markers live beside the hand, so the hand's own children are only its products.
        var slots = new GameObject(name + "Slots", owner.Transform);
        for (var i = 0; i < places; i++) new GameObject("Slot" + i, slots.Transform).Transform.LocalPosition = new Vector3(0f, i * 0.1f, 0f);
        var arranger = go.AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(slots.Transform);
        arranger._overreachArrange = OverreachArrange.FromStart;
        return arranger;
    }

    // products added, in the left hand, in the right hand
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 2)]
    public void Products_fill_the_first_hand_with_a_free_place_in_list_order(int added, int left, int right)
    {
        var go = new GameObject("Hands");
        // Arrangers and accepted kinds are assigned while the object is inactive, so the carrier
        // is activated with both lists filled.
        go.SetActive(false);
        var carrier = go.AddComponent<MultipleArrangeChildrenProductsCarrier>();
        var l = Hand(go, "Left", 2);
        var r = Hand(go, "Right", 2);
        carrier._childrenArrangers = [l, r];
        carrier._acceptableDataConfigs = [_a];
        go.SetActive(true);
        _w.Container.InjectGameObject(go);
        // With three products, the first two fill the left hand and the third goes to the right
        // one. Four fill both hands exactly, so no case goes past the total capacity.
        for (var i = 0; i < added; i++) carrier.Add(_w.Product(_a), false, null, null);
        Assert.Equal((left, right), (CountProducts(l), CountProducts(r)));
        Assert.Empty(_w.Errors());
    }

    private static int CountProducts(ChildrenArranger hand) => hand.Transform.GetComponentsInChildren<ProductView>().Length;
}
