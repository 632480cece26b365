namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's play values, one place per kind. Tuned so that the first desk opens within a minute (its price is
/// covered by the starting balance) and the whole bank is bought in about twenty minutes of play: prices grow with
/// what the player already owns, incomes with the desks and cashiers bought.
/// </summary>
public static class BankTuning
{
    // Character: runs with empty hands, walks while carrying.
    public const float RunSpeed = 6.5f;
    public const float WalkSpeed = 5f;
    public const float TurnSpeed = 12f;
    public const int CarryCapacity = 10;
    public const float SensorRadius = 1.1f;

    // Camera.
    public const float CameraPitch = 56f;
    // Close enough that a figure, a bill and a sign read on a phone; the compass points at what is out of view.
    public const float CameraDistance = 28f;
    public const float CameraFieldOfView = 50f;
    /// <summary>The vertical field of view in a window wider than tall: closer, so the hall does not shrink to a strip.</summary>
    public const float CameraLandscapeFieldOfView = 34f;
    /// <summary>How far north of the character the camera aims, in a tall window and in a wide one.</summary>
    public const float CameraLead = 3f;
    public const float CameraLandscapeLead = 1.5f;

    // Joystick, in canvas units.
    public const float JoystickRadius = 110f;

    // Money the player starts with, waiting in the desks' pile: the first desk and its line.
    public const int StartMoney = 40;

    // Desk openings, by desk (the first at the start money), and the lines that open with them.
    public static readonly double[] DeskOpenPrices = [30, 250, 700];
    public static readonly double[] LineOpenPrices = [10, 60, 150];

    // A visitor pays by the number of products it brings (1..5), not per product: more at once pays a little better.
    public static readonly double[] PaymentByProducts = [7, 15, 24, 34, 45];
    public const int MinVisitorProducts = 1;
    public const int MaxVisitorProducts = 3;

    // Desk stack capacity per desk level, and the desk upgrade prices (to levels 2 and 3). Every price list is
    // indexed by the level it buys from: the first entry buys the first upgrade.
    public static readonly double[] DeskCapacity = [12, 20, 30];
    public static readonly double[] DeskUpgradePrices = [120, 300];
    public static readonly double[] CashierPrices = [150, 350, 650];
    public static readonly double[] AllDesksUpgradePrices = [450, 900];
    public const float DeskTakingOutDelay = 0.12f;

    // Hall lines: each line's upgrade (levels 2 and 3) and the all-lines upgrade (benches and fencings).
    public static readonly double[] LineUpgradePrices = [80, 200];
    public static readonly double[] AllLinesUpgradePrices = [300, 700];

    // Vault: upgrade prices (second and third dome), milestone capacities per dome, and the manager.
    public static readonly double[] VaultUpgradePrices = [400, 1000];
    public static readonly double[] ManagerHirePrice = [350];
    public static readonly double[] ManagerCapacity = [5, 8, 12];
    public static readonly double[] ManagerUpgradePrices = [300, 550];
    public const float VaultTakingOutDelay = 0.08f;

    // Money piles: one bill per this much money when a saved pile is shown again, and at most this many bills.
    public const int MoneyPerBill = 5;
    public const int MaxBillsShown = 160;

    // Visitors: how fast they walk. How often they come is the game's one visitor settings asset (shared with the
    // shop floor); how many may wait follows the open lines' wait points.
    public const float VisitorSpeed = 3.2f;

    // Grid graph the visitors walk: node size (metres).
    public const float GraphNodeSize = 0.5f;
}
