/*
 * Checks the spots where a closed room is unlocked and then paid for, and how their state drives
 * the door, the decor, the camera and the saved amount. A spot starts from Init with the rooms'
 * save data and moves from Locked to Unlocked, through its condition or a visitor count, and to
 * Payed once the price is met. An animated unlock first moves the virtual camera and changes state
 * only when the shot has arrived, so the tests step the host and compare camera and state along
 * the way. The constructor binds what the spots and the paying controller need, and Dispose fails
 * a test that logged an error.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.Cameras;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.Rooms.Opening;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Rooms;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace Game.Tests.IdleArcade;

public sealed class RoomOpeningSpotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly VCamWorld _world = new();
    private readonly Condition _condition = new();
    private readonly VirtualCameraController _cameras;

    public RoomOpeningSpotTests()
    {
        // The collector is shared between tests, so errors left by an earlier one would otherwise
        // fail the check in Dispose.
        Log.Collector.Clear();
        _world.Bind();
        _world.Container.BindInstance(new VfxStack());
        _world.Container.BindInstance(new GameObject("Routines").AddComponent<RoutineHost>());
        _world.Container.BindInstance(new GraduallyPayingSettings());
        _world.Container.Bind<InteractorCharactersCollection>().AsSingle();
        _world.Container.Bind<PlayerSoftCurrencyCollectModel>().AsSingle();
        _world.Container.Bind<GraduallyPayingController>().AsSingle();
        // The spots get this same instance, so setting met on the field changes what they see.
        _world.Container.Bind<ConditionRosProvider>().FromInstance(_condition);
        // The controller is created after the bindings and given one step, so the camera is
        // settled before a test begins.
        _cameras = _world.Controller();
        _world.Host.Step(1, VCamWorld.Step);
    }

    public void Dispose()
    {
        // The error count is checked last, so that errors logged during teardown count too and the
        // folder is removed even when the check fails.
        _world.Dispose();
        _folder.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Setting met does not notify anyone. A test that changes it after Init must also dispatch
    /// onChange for the spot to look again.
    /// </summary>
    private sealed class Condition : ConditionRosProvider
    {
        public bool met;

        public override bool IsConditionMet() => met;
    }

    /// <summary>
    /// A character view that is not the main character, used to show that such a character is
    /// turned away.
    /// </summary>
    private sealed class HelperView : InteractorCharacterView;

    private sealed record Spot(ByConditionRoomOpeningSpot Section, PayInteractSpot PaySpot, GameObject LockedDecor, HingedDoor Door);

    /// <summary>
    /// Builds a conditional spot for the room "Vault". The object stays inactive until its fields
    /// are set, so activation does not meet a half-built spot; injection and the price come after.
    /// Without a saved property the paid amount is simply not stored.
    /// </summary>
    private Spot Make(int price = 100, TheSaveProperty<int>? saved = null)
    {
        var go = new GameObject("Vault Opening");
        go.SetActive(false);
        var paySpot = PaySpots.Add(go.Transform, "Pay Spot");
        var decor = new GameObject("Locked Decor", go.Transform);
        // The door is not a child of the spot's object. Paying hides that object, and a child door
        // would vanish with it.
        var door = new GameObject("Door").AddComponent<HingedDoor>();
        var section = go.AddComponent<ByConditionRoomOpeningSpot>();
        section._roomConfig = new RoomDataConfig { id = "Vault" };
        section._door = door;
        section._whenLockedContainer = decor;
        section._virtualCamera = _world.Cams["A"];
        section._payedSaveProperty = saved;
        go.SetActive(true);
        _world.Container.InjectGameObject(go);
        section.SetPrice(price);
        return new Spot(section, paySpot, decor, door);
    }

    private static RoomsSaveData Rooms(params string[] active)
    {
        var data = new RoomsSaveData();
        foreach (var id in active) data.value.SetRoomActive(id);
        return data;
    }

    [Theory]
    // state, spot shown, locked decor shown, door locked
    [InlineData(PaySectionState.Hidden, true, false, true)]
    [InlineData(PaySectionState.Locked, true, true, true)]
    [InlineData(PaySectionState.Unlocked, true, false, true)]
    [InlineData(PaySectionState.Payed, false, false, false)]
    public void The_door_stays_locked_until_paid_and_the_decor_shows_only_while_locked(PaySectionState state, bool shown, bool decor, bool doorLocked)
    {
        var spot = Make();
        // Starting from Locked turns the decor on first, so the rows that expect it hidden prove
        // that the new state switches it off.
        spot.Section.SetState(PaySectionState.Locked);
        spot.Section.SetState(state);
        Assert.Equal((shown, decor, doorLocked), (spot.Section.GameObject.ActiveSelf, spot.LockedDecor.ActiveSelf, spot.Door.isLocked));
    }

    [Theory]
    // room already active, condition met, state after init
    [InlineData(true, false, PaySectionState.Payed)]
    [InlineData(false, true, PaySectionState.Unlocked)]
    [InlineData(false, false, PaySectionState.Locked)]
    public void Init_pays_an_active_room_and_opens_a_closed_one_only_when_its_condition_holds(bool active, bool met, PaySectionState expected)
    {
        var spot = Make();
        _condition.met = met;
        // The closed case lists another room, "Hall", as active, which shows that the spot looks
        // for its own id and not for just any active room.
        spot.Section.Init(active ? Rooms("Vault") : Rooms("Hall"));
        Assert.Equal(expected, spot.Section.state);
    }

    [Fact]
    public void A_condition_met_later_opens_the_room_after_the_camera_shot_arrives()
    {
        var spot = Make();
        spot.Section.Init(Rooms());
        _condition.met = true;
        _condition.onChange.Dispatch();
        // Right after the signal the camera is already on its way to A, but the room is still
        // Locked. The unlock belongs to the arrival of the shot, which the 60 steps below allow
        // for.
        Assert.Equal(PaySectionState.Locked, spot.Section.state);
        Assert.Equal("A", VCamWorld.Name(_cameras.activeVCam));

        _world.Host.Step(60, VCamWorld.Step);
        Assert.Equal(PaySectionState.Unlocked, spot.Section.state);
        Assert.False(spot.LockedDecor.ActiveSelf);
    }

    [Fact]
    public void While_another_camera_shows_the_animated_opening_waits_for_the_main_camera_and_a_moment_more()
    {
        var spot = Make();
        spot.Section.Init(Rooms());
        _cameras.SetActive("B");
        // Calls SetOpen directly, so the unmet condition plays no part. Camera B is showing, and
        // the opening must not take the view away from it, however long B stays.
        spot.Section.SetOpen(true);
        _world.Host.Step(60, VCamWorld.Step);
        Assert.Equal("B", VCamWorld.Name(_cameras.activeVCam));

        _cameras.SetActiveMain();
        // After the return to the main camera there is still a pause: 50 steps later Main is
        // showing, and by step 60 the shot of A has begun. The unlock then needs the shot to
        // arrive, as usual.
        _world.Host.Step(50, VCamWorld.Step);
        Assert.Equal("Main", VCamWorld.Name(_cameras.activeVCam));
        _world.Host.Step(10, VCamWorld.Step);
        Assert.Equal("A", VCamWorld.Name(_cameras.activeVCam));
        _world.Host.Step(60, VCamWorld.Step);
        Assert.Equal(PaySectionState.Unlocked, spot.Section.state);
    }

    [Fact]
    public void Paying_saves_the_paid_amount_on_no_money_and_the_full_price_when_paid_and_an_open_room_is_not_reopened()
    {
        var saved = new TheSaveProperty<int>("VaultOpeningPayed", 0);
        var spot = Make(100, saved);
        _condition.met = true;
        spot.Section.Init(Rooms());
        spot.Section.Pay(30);
        spot.Section.NoMoney();
        // The 30 paid so far is in the save property after NoMoney, and the pay spot has been told
        // once that money ran out.
        Assert.Equal((30, 1), (saved.value, spot.PaySpot.NoMoneyCount()));

        // 30 + 70 reaches the price of 100, so the room becomes Payed and the door unlocks. A
        // later SetOpen(false) must not take a paid room back to a locked state.
        spot.Section.Pay(70);
        Assert.Equal((100, PaySectionState.Payed, false), (saved.value, spot.Section.state, spot.Door.isLocked));
        spot.Section.SetOpen(false);
        Assert.Equal(PaySectionState.Payed, spot.Section.state);
    }

    [Fact]
    public void Without_a_save_property_paying_still_opens_the_room()
    {
        var spot = Make(50);
        _condition.met = true;
        spot.Section.Init(Rooms());
        spot.Section.Pay(20);
        spot.Section.NoMoney();
        // 20 + 30 reaches the price of 50. The running total is kept by the spot itself, so
        // payment completes even with no property to save it in.
        spot.Section.Pay(30);
        Assert.Equal((PaySectionState.Payed, false), (spot.Section.state, spot.Door.isLocked));
    }

    [Theory]
    // state, main character, can interact
    [InlineData(PaySectionState.Unlocked, true, true)]
    [InlineData(PaySectionState.Unlocked, false, false)]
    [InlineData(PaySectionState.Locked, true, false)]
    [InlineData(PaySectionState.Payed, true, false)]
    public void Only_the_main_character_may_use_an_unlocked_spot(PaySectionState state, bool main, bool can)
    {
        var spot = Make();
        var item = spot.Section.GameObject.AddComponent<RoomOpeningSpotInteractItem>();
        spot.Section.SetState(state);
        InteractorCharacterView view = main ? new GameObject("Hero").AddComponent<MainCharacterView>() : new GameObject("Helper").AddComponent<HelperView>();
        // Each character model is resolved from its own sub-container, where the view bound just
        // below is the one it receives. Only the pairing of an unlocked spot and the main
        // character may interact.
        var sub = _world.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        sub.Bind<InteractorCharacterModel>().AsSingle();
        Assert.Equal(can, item.CanInteract(sub.Resolve<InteractorCharacterModel>()));
    }

    [Fact]
    public void Using_the_spot_starts_the_gradual_payment_and_leaving_it_stops_it()
    {
        var saved = new TheSaveProperty<int>("VaultOpeningPayed", 0);
        var spot = Make(100, saved);
        _condition.met = true;
        spot.Section.Init(Rooms());
        // Puts 40 on record before the hero arrives, so the test can tell whether a payment
        // without funds changes the saved amount.
        spot.Section.Pay(40);
        var item = spot.Section.GameObject.AddComponent<RoomOpeningSpotInteractItem>();
        var sub = _world.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(new GameObject("Hero").AddComponent<MainCharacterView>());
        sub.Bind<InteractorCharacterModel>().AsSingle();
        var hero = sub.Resolve<InteractorCharacterModel>();
        var stops = 0;
        _world.Hub.Get<IASgnl.GraduallyPayingSignals.Stop>().On(() => stops++);

        // No currency is earned in this test, so the payment runs out at once: one no-money notice
        // and still 40 saved.
        item.Interact(hero);
        Assert.Equal((1, 40), (spot.PaySpot.NoMoneyCount(), saved.value));
        // Leaving does not touch the payment directly as far as the test sees; what it checks is
        // that one Stop signal goes out through the hub.
        item.StopInteraction(hero);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Served_visitors_count_up_to_the_goal_and_the_punch_that_reaches_it_opens_the_room()
    {
        var go = new GameObject("Kitchen Opening");
        // Built by hand in the same order as Make, since this is another spot type: inactive while
        // its fields are set, then activated, injected and priced.
        go.SetActive(false);
        PaySpots.Add(go.Transform, "Pay Spot");
        var text = new GameObject("Count", go.Transform).AddComponent<Engine.UI.Text>();
        var spot = go.AddComponent<ProcessedVisitorsRoomOpeningSpot>();
        spot._roomConfig = new RoomDataConfig { id = "Kitchen" };
        spot._virtualCamera = _world.Cams["A"];
        spot._amountToOpen = 2;
        spot._txtProcessedAmount = text;
        go.SetActive(true);
        _world.Container.InjectGameObject(go);
        spot.SetPrice(100);
        spot.Init(Rooms());
        spot.SetState(PaySectionState.Locked);

        // One of two visitors is short of the goal, so only the text changes. After 20 steps the
        // main camera is still showing and the room is Locked.
        spot.AddProcessed(1);
        Assert.Equal("1/2", text.Value);
        _world.Host.Step(20, VCamWorld.Step);
        Assert.Equal(("Main", PaySectionState.Locked), (VCamWorld.Name(_cameras.activeVCam), spot.state));

        // The total is now 1 + 5 = 6, but the text stops at the goal and reads 2/2. The camera
        // moves only after the text's punch, which 15 steps cover, and the room unlocks when the
        // shot arrives.
        spot.AddProcessed(5);
        Assert.Equal("2/2", text.Value);
        _world.Host.Step(15, VCamWorld.Step);
        Assert.Equal("A", VCamWorld.Name(_cameras.activeVCam));
        _world.Host.Step(60, VCamWorld.Step);
        Assert.Equal(PaySectionState.Unlocked, spot.state);

        TempDataFolder.Restart();
        // The stored count is the real 6 and not the capped 2 shown in the text. It is kept under
        // the room's id followed by the count suffix, and is read back here after a restart.
        Assert.Equal(6, new TheSaveProperty<int>("Kitchen" + ProcessedVisitorsRoomOpeningSpot.CountSaveSuffix, 0).value);
    }
}
