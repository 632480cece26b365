using Engine.Injection;
using QueltCore.Game.States;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Rooms;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// A room's context: the room (indexed by its place in the room list above it), the context's switchable tunnel,
/// the room sensor when the room has an inside area, the room's own storages collection and, when asked, a room hub
/// below the scene hub that passes storage interactions and room changes up. The scene hub stays reachable under
/// the id "Scene". A room without a room component fails with a message naming the fix.
/// </summary>
public class RoomInstaller : ComponentInstaller
{
    public const string SceneHubId = "Scene";

    public bool _createSeparateRoomHub;

    [Inject(Optional = true)] public SignalHub? sceneHub;

    private Room? _room;
    private RoomsList? _roomsList;

    public override void InstallBindings()
    {
        _room ??= GetComponent<Room>() ?? throw new InvalidOperationException($"Add a Room component beside the room installer on {GameObject.Name}.");
        _roomsList ??= GameObject.GetComponentInParent<RoomsList>(true);
        if (_roomsList is not null) _room.SetIndex(_roomsList.IndexOf(_room));
        Container.BindInstance(_room);
        Container.BindDefault<GameObjectContextSwitchableTunnel>();
        if (_room.insideSensor) Container.BindDefault<RoomSensorController>();
        Container.BindDefault<ProductStoragesCollection>();
        if (_createSeparateRoomHub) BindSignalHub();
    }

    protected virtual void BindSignalHubInternal(SignalHub roomHub) { }

    private void BindSignalHub()
    {
        var scene = sceneHub ??= Container.Resolve<SignalHub>();
        Container.Bind<SignalHub>().WithId(SceneHubId).FromInstance(scene).AsSingle();
        var roomHub = scene.CreateSub(GameObject.Name);
        roomHub.Get<IASgnl.ProductStorageSignals.Interact>().dispatchToParent = true;
        roomHub.Get<IASgnl.ProductStorageSignals.StopInteraction>().dispatchToParent = true;
        roomHub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().dispatchToParent = true;
        BindSignalHubInternal(roomHub);
        Container.Bind<SignalHub>().FromInstance(roomHub).AsSingle();
    }
}
