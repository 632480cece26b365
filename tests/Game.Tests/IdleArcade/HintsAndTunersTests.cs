/*
 * Exercises the small helpers around arcade objects: max and order hints, the forward pointer,
 * collider bounds for the path graph and the camera zoom sensor. Hint handlers get their spot by
 * hand and begin to work on injection, after which changes in the storage or carrier drive them.
 * Sensor tests call the trigger methods directly, so no physics step is involved. The log
 * collector serves as evidence where a sensor has no controller to talk to.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Physics;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Tiny;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;
using QueltSDK.Modules.IdleArcade.Components.Camera;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Components.HintSpots;
using QueltSDK.Modules.IdleArcade.Components.HintSpots.Handlers;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.PopUps;

namespace Game.Tests.IdleArcade;

public sealed class HintsAndTunersTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_shelf_that_fills_up_shows_its_max_marker_and_taking_one_hides_it()
    {
        var kind = IdleArcadeWorld.Kind("gold");
        var shelf = _w.Storage<LimitedProductStorage>(kind, "Shelf", s =>
        {
            s._childrenArranger = IdleArcadeWorld.Slots(s.GameObject);
            s._maxAmount = 2;
        });
        // One of two places is taken before the handler is injected, so its first look must leave
        // the marker hidden.
        shelf.Add(1);
        var marker = new GameObject("Max", shelf.Transform).AddComponent<MaxHintSpot>();
        var handler = shelf.GameObject.AddComponent<MaxHintSpotHandler>();
        handler._spot = marker;
        _w.Container.Inject(handler);
        Assert.False(marker.GameObject.ActiveSelf);

        // Reaches the limit of 2, which shows the marker without a call to the handler.
        shelf.Add(1);
        Assert.True(marker.GameObject.ActiveSelf);
        // PreGetOut picks the product and GetOut takes it away, bringing the shelf back to 1 of 2.
        shelf.GetOut(shelf.PreGetOut()!, _ => { });
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_carrier_shows_one_order_pop_up_until_a_product_arrives_and_force_hiding_waits_for_the_next_change()
    {
        // The pop-up template and the order controller must be in the container before the handler
        // is injected, since injection already opens the first pop-up.
        _w.BindPopUps(IdleArcadeWorld.PopUpTemplate<OrderPopUp>());
        _w.Container.Bind<ProductOrderController>().AsSingle();
        var kind = IdleArcadeWorld.Kind("gold");
        var carrier = _w.Carrier("Unit", 3, kind);
        var spot = new GameObject("Hint", carrier.Transform).AddComponent<ProductHintSpot>();
        var handler = carrier.GameObject.AddComponent<ProductHintSpotHandler>();
        handler._spot = spot;
        _w.Container.Inject(handler);
        var popUps = () => GameObject.FindObjectsByType<OrderPopUp>().Length;
        Assert.True(spot.GameObject.ActiveSelf);
        Assert.Equal(1, popUps());
        // Validating again with nothing changed must not open a second pop-up.
        handler.Validate();
        Assert.Equal(1, popUps());

        spot.ForceHide();
        Assert.False(spot.GameObject.ActiveSelf);
        // The spot goes inactive at once, but its pop-up is given half a second to disappear.
        _w.Advance(0.5f);
        Assert.Equal(0, popUps());

        carrier.Add(_w.Product(kind), false, null, null);
        Assert.False(spot.GameObject.ActiveSelf);
        // The arriving product clears the forced hiding, yet the spot stays hidden because the
        // carrier is no longer empty. Only taking the product out shows it again.
        Assert.False(spot.forceHide);
        carrier.GetOut(carrier.products[0]);
        Assert.True(spot.GameObject.ActiveSelf);
        Assert.Equal(1, popUps());
    }

    // pointer to target distances in order, shown after each step
    [Theory]
    [InlineData(new[] { 2.5f, 1.9f, 2.5f }, new[] { true, false, true })]
    [InlineData(new[] { 1.5f, 1.9f }, new[] { false, false })]
    public void A_forward_pointer_shrinks_away_near_its_target_and_grows_back_beyond(float[] distances, bool[] shown)
    {
        var go = new GameObject("Pointer");
        var model = new GameObject("Model", go.Transform);
        var target = new GameObject("Target").Transform;
        go.AddComponent<AimTarget>().target = target;
        var pointer = go.AddComponent<ForwardPointer>();
        (pointer._pointerModel, pointer._hideWhenCloseToTarget) = (model, true);
        for (var i = 0; i < distances.Length; i++)
        {
            // The pointer itself stays put, so X alone sets the distance. 1.9 counts as near both
            // when coming from 2.5 and when coming from 1.5, which means the way there does not
            // matter.
            target.Position = new Vector3(distances[i], 0f, 0f);
            // Long enough for the scaling to finish, so the assertions see the end state and not a
            // size in between.
            _w.Advance(0.4f);
            Assert.Equal(shown[i], model.ActiveSelf);
            Assert.Equal(shown[i] ? 1f : 0f, model.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Bounds_of_an_inactive_collider_are_real_and_leave_it_inactive_under_its_parent()
    {
        var owner = new GameObject("Unit");
        var part = new GameObject("Part", owner.Transform);
        part.Transform.Position = new Vector3(4f, 0.5f, 2f);
        part.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        // Deactivated before the bounds are read: the reader has to give the true world box of a
        // collider that is switched off.
        part.SetActive(false);
        var bounds = owner.AddComponent<GetCollidersGraphUpdateBounds>();
        (bounds._colliderOwner, bounds._fromChildren) = (owner, true);

        var box = Assert.Single(bounds.bounds);
        Assert.Equal(new Vector3(4f, 0.5f, 2f), box.Center);
        Assert.Equal(new Vector3(2f, 1f, 2f), box.Size);
        // Reading the bounds must leave no trace, so both the inactive state and the parent are
        // checked afterwards.
        Assert.False(part.ActiveSelf);
        Assert.Same(owner.Transform, part.Transform.Parent);
    }

    [Fact]
    public void A_zoom_sensor_asks_for_its_distance_while_the_main_character_is_inside()
    {
        var sensor = new GameObject("Zoom").AddComponent<MainVCamDistanceZoomSensor>();
        var hero = new GameObject("Hero");
        var heroCollider = hero.AddComponent<SphereCollider>();
        hero.AddComponent<QueltSDK.Modules.IdleArcade.Components.Characters.MainCharacterView>();
        var stranger = new GameObject("Stranger").AddComponent<SphereCollider>();
        // The stranger has a collider but no MainCharacterView, so its entry must add no message.
        sensor.OnTriggerEnter(stranger);
        sensor.OnTriggerEnter(heroCollider);
        sensor.OnTriggerExit(heroCollider);

        // The texts are compared literally: the first comes from the hero's entry, the second from
        // the exit. Exactly two matches also prove that the stranger caused none.
        Assert.Equal(["Set dist", "Set dis2"], Log.Collector.GetEntries().Where(e => e.Type == LogType.Info).Select(e => e.Message).Where(m => m.StartsWith("Set di", StringComparison.Ordinal)));
        // Without a distance controller nothing moves the camera, and the log says so rather than reading as done.
        Assert.Contains(MainVCamDistanceSetter.NoControllerWarning, Log.Collector.GetEntries().Where(e => e.Type == LogType.Warning).Select(e => e.Message));
    }

    [Fact]
    public void The_sensors_request_moves_the_camera_controllers_wish_list_and_is_given_back_on_leaving_or_destroy()
    {
        var distances = new MainVCamDistanceController { virtualCameraController = new VirtualCameraController() };
        distances.Initialize();
        var container = new DiContainer();
        container.BindInstance(distances);
        var sensor = new GameObject("Zoom").AddComponent<MainVCamDistanceZoomSensor>();
        sensor._distance = 25f;
        // The sensor gets its distance first and then the controller through injection, unlike in
        // the previous test, where it has none.
        container.Inject(sensor);
        var hero = new GameObject("Hero");
        var heroCollider = hero.AddComponent<SphereCollider>();
        hero.AddComponent<QueltSDK.Modules.IdleArcade.Components.Characters.MainCharacterView>();

        sensor.OnTriggerEnter(heroCollider);
        // A second entry without an exit must not add another 25, otherwise the single exit below
        // would leave one request behind.
        sensor.OnTriggerEnter(heroCollider);
        Assert.Equal([25f], distances.requestedDistances);
        sensor.OnTriggerExit(heroCollider);
        Assert.Empty(distances.requestedDistances);

        sensor.OnTriggerEnter(heroCollider);
        // Destroyed while the hero is still inside, so no exit call comes; the sensor has to
        // withdraw its request itself.
        EngineObject.DestroyImmediate(sensor.GameObject);
        Assert.Empty(distances.requestedDistances);
    }
}
