/*
 * Tests what the room and scene installers put into their containers. Level builds two rooms, Hall
 * and Vault, under one RoomsList and injects the whole tree from the world's container, after
 * which each room context has a container of its own. The tests compare what those containers
 * resolve and which signals travel from a room's hub to the scene's. The last test runs the scene
 * installer directly on a child container and changes shared settings for its duration.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Rooms;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Installers;
using QueltSDK.Modules.IdleArcade.Signals;
using Engine.Assets;
using QueltCore.Game.Settings;
using QueltCore.Game.States;
using QueltSDK.Modules.IdleArcade.Controllers.Misc;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;

namespace Game.Tests.IdleArcade;

public sealed class IdleArcadeInstallersTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    /// <summary>
    /// Bound in the parent container before any room is built, so that the room containers can
    /// reach it.
    /// </summary>
    public IdleArcadeInstallersTests() => _world.Container.Bind<SceneStateHandler>().AsSingle();

    public void Dispose() => _world.Dispose();

    private static GameObjectContext Room(string id, Transform parent, bool separateHub, bool sensor)
    {
        var go = new GameObject(id, parent);
        // Activation waits until the config, the optional sensor and the installer list are
        // filled, so a context that starts up finds all it has to install.
        go.SetActive(false);
        var room = go.AddComponent<Room>();
        room._dataConfig = new RoomDataConfig { id = id };
        if (sensor)
        {
            var box = go.AddComponent<BoxCollider>();
            // Only a room with this trigger area gets a RoomSensorController; here that is Vault
            // and not Hall.
            box.IsTrigger = true;
            room._insideSensor = box;
        }
        var installer = go.AddComponent<RoomInstaller>();
        installer._createSeparateRoomHub = separateHub;
        var context = go.AddComponent<GameObjectContext>();
        context.Installers.Add(installer);
        go.SetActive(true);
        return context;
    }

    private (GameObjectContext Hall, GameObjectContext Vault) Level(bool separateHub)
    {
        var level = new GameObject("Level");
        level.AddComponent<RoomsList>();
        var hall = Room("Hall", level.Transform, separateHub, sensor: false);
        var vault = Room("Vault", level.Transform, separateHub, sensor: true);
        // Injected from the level down once both rooms hang under it, so the list can give Hall
        // index 0 and Vault index 1.
        _world.Container.InjectGameObject(level);
        return (hall, vault);
    }

    [Fact]
    public void Rooms_are_indexed_in_list_order_with_their_own_storages_and_a_sensor_only_where_they_have_an_area()
    {
        var (hall, vault) = Level(separateHub: false);
        Assert.Equal((0, 1), (hall.Container.Resolve<Room>().index, vault.Container.Resolve<Room>().index));
        Assert.NotSame(hall.Container.Resolve<ProductStoragesCollection>(), vault.Container.Resolve<ProductStoragesCollection>());
        Assert.False(hall.Container.HasBinding<RoomSensorController>());
        Assert.NotNull(vault.Container.Resolve<RoomSensorController>());
        // Without a separate hub, the room resolves the very hub of the scene.
        Assert.Same(_world.Hub, vault.Container.Resolve<SignalHub>());
    }

    [Fact]
    public void A_room_hub_passes_room_changes_up_but_keeps_other_signals_in_the_room()
    {
        var (hall, _) = Level(separateHub: true);
        var roomHub = hall.Container.Resolve<SignalHub>();
        Assert.NotSame(_world.Hub, roomHub);
        // Inside the room a plain SignalHub now means the room's own, so the scene's hub has to be
        // asked for by its id.
        Assert.Same(_world.Hub, hall.Container.ResolveId<SignalHub>(RoomInstaller.SceneHubId));
        var heard = new List<string>();
        _world.Hub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().On(r => heard.Add(r.id));
        _world.Hub.Get<IASgnl.Misc.DropAll>().On(() => heard.Add("drop"));

        roomHub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().Dispatch(hall.Container.Resolve<Room>());
        // Sent on the room hub while the listener sits on the scene hub; it must not arrive, so
        // heard holds only the room change.
        roomHub.Get<IASgnl.Misc.DropAll>().Dispatch();
        Assert.Equal(["Hall"], heard);
    }

    [Theory]
    // drop all enabled, default pay provider
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_scene_installer_binds_drop_all_and_the_default_payment_only_when_switched_on(bool dropAll, bool defaultPayment)
    {
        // Registers default settings only when none exist under that path, so settings already
        // present are used as they are.
        if (!Resources.Exists(Settings<InteractSettings>.resourcePath))
            Resources.Register(Settings<InteractSettings>.resourcePath, () => new InteractSettings());
        var settings = InteractSettings.def!;
        // The settings object is shared with other tests, so its value is kept here and put back
        // in the finally block, even after a failed assertion.
        var shipped = settings.enableDropAll;
        try
        {
            settings.enableDropAll = dropAll;
            var installer = new GameObject("Scene").AddComponent<IdleArcadeSceneInstaller>();
            installer._enableDefaultPaymentProvider = defaultPayment;
            var scene = new DiContainer(_world.Container);
            ((IInstaller)installer).InstallBindings(scene);
            Assert.Equal((dropAll, defaultPayment), (scene.HasBinding<DropAllController>(), scene.HasBinding<IPayProvider>()));
        }
        finally { settings.enableDropAll = shipped; }
    }
}
