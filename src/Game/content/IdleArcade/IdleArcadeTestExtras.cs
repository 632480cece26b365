using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Installers;
using static QueltCore.Content.IdleArcade.IdleArcadeTestParts;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's side attractions: the back room west of the shop (walls, a hinged door that swings once the
/// room is paid for, its opening spot outside the door and the lucky-wheel mini game inside), and the carry upgrade
/// spot between the shelf and the box. Prices are written over each spot.
/// </summary>
public static class IdleArcadeTestExtras
{
    public const string BackRoomId = "BackRoom";
    public const string CarryUpgradeId = "Carry";

    /// <summary>What the upgrade spot shows once the bag is as big as it gets.</summary>
    public const string UpgradeMaxText = "MAX";

    /// <summary>The room's inside (x from −13 to −8, z from 0 to 8), its door in the east wall and the spots.</summary>
    public static readonly Vector3 RoomCenter = new(-10.5f, 0f, 4f);
    public static readonly Vector2 RoomSize = new(5f, 8f);
    public static readonly Vector3 DoorHinge = new(-8f, 0f, 3f);
    public const float DoorWidth = 2f;
    public static readonly Vector3 RoomSpot = new(-6.6f, 0f, 4f);
    public static readonly Vector3 WheelPosition = new(-10.8f, 0f, 5.2f);
    public static readonly Vector3 WheelSpot = new(-10.8f, 0f, 3f);
    public static readonly Vector3 UpgradePosition = new(0f, 0f, 0.2f);

    /// <summary>The carry upgrade: from the shipped capacity, <see cref="CarryPerUpgrade"/> more per level up to <see cref="UpgradeMaxLevel"/>.</summary>
    public static UpgradePropertyDataConfig CarryUpgrade() => new()
    {
        id = CarryUpgradeId,
        caption = "Bag",
        maxLevel = UpgradeMaxLevel,
        priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = UpgradeBasePrice, step = UpgradePriceStep },
        valueConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = CarryCapacity, step = CarryPerUpgrade },
    };

    public static void BackRoom(Scene scene, RectTransform labels)
    {
        var room = scene.CreateObject("Back Room");
        room.SetActive(false);
        var half = RoomSize / 2f;
        Patch(scene, room, "Room Floor", RoomCenter, RoomSize, RoomFloorColor);
        const float height = 1.2f;
        Solid(scene, room, "North Wall", new Vector3(RoomCenter.X, height / 2f, RoomCenter.Z + half.Y), new Vector3(RoomSize.X + 0.3f, height, 0.3f), WallColor);
        Solid(scene, room, "South Wall", new Vector3(RoomCenter.X, height / 2f, RoomCenter.Z - half.Y), new Vector3(RoomSize.X + 0.3f, height, 0.3f), WallColor);
        Solid(scene, room, "West Wall", new Vector3(RoomCenter.X - half.X, height / 2f, RoomCenter.Z), new Vector3(0.3f, height, RoomSize.Y), WallColor);
        // The east wall leaves the doorway from the hinge to the hinge + the door's width.
        var east = RoomCenter.X + half.X;
        var south = RoomCenter.Z - half.Y;
        var north = RoomCenter.Z + half.Y;
        var below = DoorHinge.Z - south;
        var above = north - (DoorHinge.Z + DoorWidth);
        Solid(scene, room, "East Wall South", new Vector3(east, height / 2f, south + below / 2f), new Vector3(0.3f, height, below), WallColor);
        Solid(scene, room, "East Wall North", new Vector3(east, height / 2f, north - above / 2f), new Vector3(0.3f, height, above), WallColor);

        var door = Door(scene, room);
        var spotGo = new GameObject("Back Room Spot", room.Transform);
        spotGo.Transform.Position = RoomSpot;
        var spot = spotGo.AddComponent<PaidRoomOpeningSpot>();
        spot._id = BackRoomId;
        spot._door = door;
        spot._roomConfig = new RoomDataConfig { id = BackRoomId };
        var item = spotGo.AddComponent<RoomOpeningSpotInteractItem>();
        item._continued = true;
        item._instant = true;
        var pay = new GameObject("Pay Spot", spotGo.Transform);
        var view = pay.AddComponent<PaySpotView>();
        view._mat = Zone(scene, pay, Vector3.Zero, new Vector2(1.6f, 1.6f), PaySpotColor).GetComponent<MeshRenderer>();
        Shape(scene, pay, PrimitiveType.Cube, "Outline", new Vector3(0f, 0.008f, 0f), new Vector3(1.8f, 0.01f, 1.8f), Color.White);
        view._label = Label(labels, pay.Transform, "$" + BackRoomPrice, new Color(0.1f, 0.45f, 0.2f, 0.9f), 0.4f, 36f);
        Label(labels, door._doorRigidbodies[0].Transform, "BACK ROOM", RoomFloorColor * 0.7f, 1.2f, 26f);
        var opener = room.AddComponent<BackRoomOpener>();
        opener._spot = spot;
        opener._price = BackRoomPrice;

        LuckyWheel(scene, room, labels);
        room.SetActive(true);
    }

    /// <summary>A door leaf hinged at its south edge, kinematic (shut) while the room is locked.</summary>
    private static HingedDoor Door(Scene scene, GameObject room)
    {
        var frame = new GameObject("Door", room.Transform);
        var leaf = Shape(scene, frame, PrimitiveType.Cube, "Leaf", DoorHinge + new Vector3(0f, 0.6f, DoorWidth / 2f), new Vector3(0.15f, 1.2f, DoorWidth - 0.1f), DoorColor);
        leaf.Layer = ObstacleLayer;
        leaf.AddComponent<BoxCollider>();
        var body = leaf.AddComponent<Rigidbody>();
        body.Mass = 3f;
        body.UseGravity = false;
        body.AngularDrag = 4f;
        var hinge = leaf.AddComponent<HingeJoint>();
        // Local frame of the unit cube: the south edge is z = −0.5.
        hinge.Anchor = new Vector3(0f, 0f, -0.5f);
        hinge.Axis = Vector3.UnitY;
        hinge.SetLimits(-110f, 110f);
        hinge.UseLimits = true;
        Shape(scene, leaf, PrimitiveType.Sphere, "Knob", new Vector3(0.6f, 0f, 0.35f), new Vector3(0.8f, 0.08f, 0.05f), WoodColor);
        var door = frame.AddComponent<HingedDoor>();
        door._doorRigidbodies = [body];
        return door;
    }

    /// <summary>The lucky wheel inside the room: a coloured disc on a stand, its mat in front and its own camera.</summary>
    private static void LuckyWheel(Scene scene, GameObject room, RectTransform labels)
    {
        var go = new GameObject("Lucky Wheel", room.Transform);
        go.Transform.Position = WheelPosition;
        Solid(scene, go, "Stand", new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), WoodColor);
        var wheel = new GameObject("Wheel", go.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        Shape(scene, wheel, PrimitiveType.Cylinder, "Disc", Vector3.Zero, new Vector3(2.2f, 0.05f, 2.2f), MiniGameColor);
        Color[] slices = [CrateColor, OrbColor, BillColor, UpgradeColor];
        for (var i = 0; i < slices.Length; i++)
        {
            var spoke = Shape(scene, wheel, PrimitiveType.Cube, "Slice", new Vector3(0f, 0.06f, 0f), new Vector3(0.25f, 0.03f, 2f), slices[i]);
            spoke.Transform.LocalRotation = Quat.Euler(0f, i * 45f, 0f);
        }
        Shape(scene, wheel, PrimitiveType.Sphere, "Hub", new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.15f, 0.3f), Color.White);
        Shape(scene, go, PrimitiveType.Cube, "Pointer", new Vector3(0f, 0.85f, -1.2f), new Vector3(0.15f, 0.15f, 0.4f), BodyColor);

        var view = go.AddComponent<LuckyWheelView>();
        view._wheel = wheel.Transform;
        view.hideCharacterAtPlay = false;
        var camGo = new GameObject("Wheel Camera", go.Transform);
        camGo.Transform.Position = WheelPosition + new Vector3(0f, 6f, -5f);
        camGo.Transform.Rotation = Quat.Euler(50f, 0f, 0f);
        var vcam = camGo.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 45f;
        vcam.Priority = -1;
        view._vCam = vcam;

        // The item finds its game on its own object; its mat lies in front of the wheel.
        var item = go.AddComponent<LuckyWheelInteractItem>();
        item._instant = true;
        var mat = Zone(scene, go, WheelSpot - WheelPosition, new Vector2(1.6f, 1.4f), new Color(0.95f, 0.8f, 0.15f, 0.5f));
        Label(labels, mat.Transform, "SPIN!", MiniGameColor * 0.7f, 0.3f, 30f);
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<LuckyWheelInstaller>());
    }

    /// <summary>The carry upgrade spot: a purple mat with the next level's price, in its own context.</summary>
    public static void UpgradeSpot(Scene scene, RectTransform labels, UpgradePropertyDataConfig upgrade)
    {
        var go = scene.CreateObject("Carry Upgrade");
        go.SetActive(false);
        go.Transform.Position = UpgradePosition;
        var sectionGo = new GameObject("Pay Section", go.Transform);
        sectionGo.SetActive(false);
        var section = sectionGo.AddComponent<UpgradePaySection>();
        section._id = CarryUpgradeId;
        var view = sectionGo.AddComponent<UpgradeSpotView>();
        var item = sectionGo.AddComponent<PaySectionInteractItem>();
        item._continued = true;
        item._instant = true;
        var pay = new GameObject("Pay Spot", sectionGo.Transform);
        var spot = pay.AddComponent<PaySpotView>();
        spot._color = UpgradeColor;
        spot._mat = Zone(scene, pay, Vector3.Zero, new Vector2(1.5f, 1.5f), UpgradeColor).GetComponent<MeshRenderer>();
        Shape(scene, pay, PrimitiveType.Cube, "Outline", new Vector3(0f, 0.008f, 0f), new Vector3(1.7f, 0.01f, 1.7f), Color.White);
        Shape(scene, go, PrimitiveType.Cube, "Bag", new Vector3(0f, 0.35f, 0.95f), new Vector3(0.5f, 0.6f, 0.2f), WoodColor);
        Shape(scene, go, PrimitiveType.Cube, "Plus", new Vector3(0f, 0.8f, 0.95f), new Vector3(0.35f, 0.1f, 0.1f), Color.White);
        Shape(scene, go, PrimitiveType.Cube, "Plus", new Vector3(0f, 0.8f, 0.95f), new Vector3(0.1f, 0.35f, 0.1f), Color.White);
        spot._label = Label(labels, pay.Transform, "$" + UpgradeBasePrice, UpgradeColor * 0.7f, 0.4f, 34f);
        sectionGo.SetActive(true);
        var installer = go.AddComponent<UpgradeSpotInstaller>();
        installer._view = view;
        installer._upgradeConfig = upgrade;
        go.AddComponent<GameObjectContext>().Installers.Add(installer);
        go.SetActive(true);
    }
}
