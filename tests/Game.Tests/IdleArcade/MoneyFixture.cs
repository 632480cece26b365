/*
 * Builds a ready MoneyStorage for tests of money piles. The pile is assembled while inactive, with
 * its bill template, arranger and interact item, then activated and injected. Saving is left to
 * the caller, who sets a save key and restores, or attaches a module that does so.
 */
using Engine.Core;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

namespace Game.Tests.IdleArcade;

/// <summary>Money piles for the idle-arcade world: one-slot arranger that includes inactive bills, a plain bill template.</summary>
internal static class MoneyFixture
{
    public static MoneyStorage Pile(IdleArcadeWorld world, string name, int startAmount = 0, Transform? parent = null)
    {
        // Several piles in one world share a single currency model, so it is bound by the first
        // one only.
        if (!world.Container.HasBinding<PlayerSoftCurrencyCollectModel>())
            world.Container.Bind<PlayerSoftCurrencyCollectModel>().AsSingle();
        var bill = GameObject.CreateTemplate("Bill", true);
        bill.AddComponent<BoundsMB>();
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        // Held inactive until the fields below are filled, so the storage does not wake up without
        // its prefab and arranger.
        go.SetActive(false);
        var arranger = go.AddComponent<PredefinedChildrenArranger>();
        arranger._includeInactive = true;
        var slots = new GameObject("Slots", go.Transform);
        new GameObject("Slot", slots.Transform);
        arranger.SetPointsContainer(slots.Transform);
        var storage = go.AddComponent<MoneyStorage>();
        storage._moneyPrefab = bill.GetComponent<BoundsMB>();
        storage._childrenArranger = arranger;
        storage._startAmount = startAmount;
        go.AddComponent<MoneyStorageInteractItem>();
        go.SetActive(true);
        world.Container.InjectGameObject(go);
        return storage;
    }
}
