/*
 * Follows three money piles in one room from their saved amounts to their visible bills. The
 * controller, made in a sub-container holding the room and the list, gives each pile a save key
 * from room name and index; the room's first activation then brings the bills back in turn.
 */
using Engine.Core;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Controllers.Rooms;

namespace Game.Tests.IdleArcade;

public sealed class FreeMoneyStoragesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly IdleArcadeWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Piles_get_room_keys_and_reappear_one_by_one_on_the_first_activation_only()
    {
        // Only indexes 0 and 2 are seeded. Pile B, at index 1, has no saved value and keeps its
        // own 5, hence 10, 5, 30.
        new TheSaveProperty<int>("Hall0MoneyStorage", 0).value = 10;
        new TheSaveProperty<int>("Hall2MoneyStorage", 0).value = 30;
        var roomGo = new GameObject("Hall");
        var room = roomGo.AddComponent<Room>();
        var piles = new[] { MoneyFixture.Pile(_world, "A", 0, roomGo.Transform), MoneyFixture.Pile(_world, "B", 5, roomGo.Transform), MoneyFixture.Pile(_world, "C", 0, roomGo.Transform) };
        var list = roomGo.AddComponent<MoneyStoragesList>();
        var sub = _world.Container.CreateSubContainer();
        sub.BindInstance(room);
        sub.BindInstance(list);
        sub.Instantiate<FreeMoneyStoragesController>();

        Assert.Equal(["Hall0MoneyStorage", "Hall1MoneyStorage", "Hall2MoneyStorage"], piles.Select(p => p.amountCollectedSaveProperty!.key));
        Assert.Equal([10, 5, 30], piles.Select(p => p.amountCollected));
        Assert.All(piles, p => Assert.Equal(0, p.billsCount));

        room.ActivateStart();
        _world.Advance(0.02f);
        // After 0.02 s only the first pile has its bill; the others follow within the next 0.4 s.
        Assert.Equal([1, 0, 0], piles.Select(p => p.billsCount));
        _world.Advance(0.4f);
        Assert.Equal([1, 1, 3], piles.Select(p => p.billsCount));

        // A repeated activation must leave the counts at 1, 1 and 3.
        room.ActivateStart();
        _world.Advance(0.5f);
        Assert.Equal([1, 1, 3], piles.Select(p => p.billsCount));
    }
}
