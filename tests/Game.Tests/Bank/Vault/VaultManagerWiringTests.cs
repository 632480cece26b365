using System.Numerics;
using Engine.Physics;
using GameCore.GameScene.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>
/// The manager as the scene wires it, with nothing stood in: its own sensor and interaction controller, each desk
/// stack offered as a carrier storage whose trigger covers the desk's collect point, and the vault's hand-in trigger.
/// </summary>
public sealed class VaultManagerWiringTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly VaultWorld _world = new(interactingManager: true);

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    private static void OfferAsStorage(CashierDeskUnitView desk, VaultWorld world)
    {
        var go = desk.productsCarrier.GameObject;
        go.SetActive(false);
        var storage = go.AddComponent<CarrierProductStorage>();
        storage._dataConfig = world.Coin;
        storage._gettingOutDelay = 0.05f;
        go.AddComponent<ProductStorageInteractItem>()._continued = true;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = desk.vaultManagerCollectFundsPoint.Position - go.Transform.Position;
        go.SetActive(true);
        world.Container.InjectGameObject(go);
    }

    [Fact]
    public void A_hired_manager_empties_the_desk_stacks_into_the_vault_by_standing_at_their_collect_points()
    {
        var desks = _world.Desks(("A", 3, true), ("B", 2, true));
        foreach (var desk in desks.list) OfferAsStorage(desk, _world);
        _world.Build();
        var hand = _world.Vault.interactItem.GameObject;
        hand.SetActive(false);
        hand.AddComponent<BoxCollider>().IsTrigger = true;
        hand.SetActive(true);
        _world.Buy(_world.Manager.hirePaySection);

        _world.Advance(30f);

        Assert.Equal((0, 0), (desks.list[0].productsCarrier.count, desks.list[1].productsCarrier.count));
        Assert.Equal(0, _world.ManagerHands.count);
        Assert.Equal(5, _world.Record.value.fillAmount);
        Assert.Equal(5 * VaultWorld.CoinPay, _world.money);
        Assert.Empty(_world.Errors());
        Assert.True(Vector3.Distance(_world.ManagerView.Transform.Position, _world.Vault.interactItem.Transform.Position) < 0.01f);
    }
}
