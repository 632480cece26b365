using Engine.Mathematics;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The play values of the idle-arcade test scene, one place per kind: how the character moves and carries, how
/// fast the shelf refills and hands out, how fast the units take and serve, what a visitor pays, what opening
/// and upgrading cost, how visitors come and walk, how big the joystick is, and the scene's colours.
/// </summary>
public static class IdleArcadeTestTuning
{
    // Character: runs with empty hands, walks while carrying.
    public const float RunSpeed = 6f;
    public const float WalkSpeed = 4.5f;
    public const float TurnSpeed = 12f;
    public const int CarryCapacity = 8;
    public const float SensorRadius = 1.2f;

    // Shelves and their timed spawners.
    public const int ShelfMax = 6;
    public const float ShelfSpawnSeconds = 1f;
    public const float GettingOutDelay = 0.12f;

    // Units: how many products a counter holds and how fast it takes them from the character.
    public const int UnitCapacity = 40;
    public const float UnitTakingOutDelay = 0.12f;

    // Serving: a visitor takes one product and pays for it into the counter's money pile.
    public const int CratePrice = 5;
    public const int OrbPrice = 8;
    public const int BillsPerPayment = 3;
    public const float ServeSeconds = 0.4f;

    // Money piles: one bill per this much money when a saved pile is shown again, and at most this many bills.
    public const int MoneyPerBill = 10;
    public const int MaxBillsShown = 200;

    // Opening: the second counter, the back room, and the carry upgrade (per level: base + step × (level − 1)).
    public const int OrbCounterPrice = 30;
    public const int BackRoomPrice = 40;
    public const int UpgradeBasePrice = 20;
    public const int UpgradePriceStep = 20;
    public const int UpgradeMaxLevel = 3;
    public const int CarryPerUpgrade = 2;

    // Mini game: a short run that pays a fixed prize.
    public const float MiniGameSeconds = 3f;
    public const int MiniGamePrize = 15;

    // Visitors: how many may wait, how often they come, how fast they walk, how long each line is.
    public const int MaxWaitingVisitors = 6;
    public const float VisitorSpawnSecondsMin = 1.5f;
    public const float VisitorSpawnSecondsMax = 3f;
    public const float VisitorSpeed = 3f;
    public const int WaitPointsPerLine = 4;
    public const float WaitPointGap = 1.1f;

    // Grid graph the visitors walk: node size (metres).
    public const float GraphNodeSize = 0.5f;

    // Joystick, in canvas units.
    public const float JoystickRadius = 110f;

    public const string CrateId = "Crate";
    public const string OrbId = "Orb";
    public static readonly Color CrateColor = new(0.95f, 0.55f, 0.15f, 1f);
    public static readonly Color OrbColor = new(0.25f, 0.6f, 1f, 1f);

    // Floor and zones.
    public static readonly Color FloorColor = new(0.55f, 0.7f, 0.5f, 1f);
    public static readonly Color StreetColor = new(0.62f, 0.62f, 0.66f, 1f);
    public static readonly Color ShopFloorColor = new(0.86f, 0.78f, 0.6f, 1f);
    public static readonly Color RoomFloorColor = new(0.6f, 0.55f, 0.8f, 1f);
    public static readonly Color WallColor = new(0.9f, 0.88f, 0.82f, 1f);
    public static readonly Color DoorColor = new(0.6f, 0.32f, 0.2f, 1f);
    public static readonly Color ZoneColor = new(1f, 1f, 1f, 0.35f);

    // Things.
    public static readonly Color BodyColor = new(0.9f, 0.25f, 0.3f, 1f);
    public static readonly Color SkinColor = new(1f, 0.85f, 0.7f, 1f);
    public static readonly Color WoodColor = new(0.55f, 0.38f, 0.22f, 1f);
    public static readonly Color CrateCounterColor = new(0.85f, 0.42f, 0.12f, 1f);
    public static readonly Color OrbCounterColor = new(0.2f, 0.45f, 0.85f, 1f);
    public static readonly Color PaySpotColor = new(0.2f, 0.8f, 0.35f, 1f);
    public static readonly Color LockedColor = new(0.45f, 0.45f, 0.5f, 1f);
    public static readonly Color UpgradeColor = new(0.75f, 0.3f, 0.85f, 1f);
    public static readonly Color MiniGameColor = new(0.95f, 0.8f, 0.15f, 1f);
    public static readonly Color BillColor = new(0.3f, 0.75f, 0.3f, 1f);
    public static readonly Color[] VisitorColors =
    [
        new(0.25f, 0.7f, 0.85f, 1f),
        new(0.95f, 0.85f, 0.3f, 1f),
        new(0.6f, 0.35f, 0.8f, 1f),
        new(0.35f, 0.8f, 0.5f, 1f),
    ];
}
