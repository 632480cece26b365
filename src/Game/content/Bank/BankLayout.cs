using System.Numerics;

namespace QueltCore.Content.Bank;

/// <summary>
/// Where the bank's things stand, seen from the south (the camera looks north, +Z): the street and the two
/// entrances in the north wall, the hall lines running south from them to the row of desks, the player's side of
/// the desks to their south with the desks' money pile in it (in view where the banker starts, a short walk from
/// every desk), and the vault in the south-west corner.
/// </summary>
public static class BankLayout
{
    public const float HallWidth = 30f;
    public const float HallSouth = -10f;
    public const float HallNorth = 16f;
    public const float WallHeight = 3.2f;
    public const float WallThickness = 0.4f;

    public static readonly Vector3 CharacterStart = new(0f, 0.6f, -2f);

    /// <summary>Desk i stands at this x on <see cref="DeskRowZ"/>; its line runs north from it.</summary>
    public static readonly float[] DeskX = [-7f, 0f, 7f];
    public const float DeskRowZ = 3f;

    /// <summary>From a desk: where its visitor stands (north), the player works it (south), the manager takes its stack (east).</summary>
    public static readonly Vector3 VisitorPointOffset = new(0f, 0f, 1.3f);
    public static readonly Vector3 WorkSpotOffset = new(0f, 0f, -1.5f);
    public static readonly Vector3 ManagerPointOffset = new(2.2f, 0f, -0.3f);
    public static readonly Vector3 StackOffset = new(0.55f, 1.05f, -0.05f);

    /// <summary>From a desk: its pay sections on the player's side (open on the work spot, hire and upgrade south-west and south-east, clear of the work spot's reach).</summary>
    public static readonly Vector3 OpenSectionOffset = new(0f, 0f, -1.5f);
    public static readonly Vector3 HireSectionOffset = new(-1.5f, 0f, -3.3f);
    public static readonly Vector3 UpgradeSectionOffset = new(1.5f, 0f, -3.3f);

    /// <summary>From a desk: the first wait point of its line, the gap between points, and the line's upgrade section (beside its tail, reached round the desk row's end).</summary>
    public static readonly Vector3 FirstWaitOffset = new(0f, 0f, 2.5f);
    public const float WaitGap = 1.1f;
    public const int WaitPoints = 5;

    /// <summary>From a desk: where its line's opening and upgrade sections lie, just behind the line's last wait point.</summary>
    public static readonly Vector3 LineSectionOffset = new(0f, 0f, 8.2f);

    // Between the first two desks' sections and the vault's, off the walk along the sections (z -2.6) and the way
    // from the first desk's stack down to the vault, so only a banker who means to takes the money.
    public static readonly Vector3 DesksMoneyPile = new(-3f, 0f, -4.9f);
    public static readonly Vector3 DesksUpgradeSection = new(11.5f, 0f, -2.8f);
    public static readonly Vector3 LinesUpgradeSection = new(-10.5f, 0f, 11f);

    public static readonly Vector3 Vault = new(-10.5f, 0f, -5.5f);
    // Along the south wall, a clear step south of the desks' money pile, so their signs and the pile's bills stand apart.
    public static readonly Vector3 VaultUpgradeSection = new(-2.5f, 0f, -8.1f);
    public static readonly Vector3 ManagerHireSection = new(0.5f, 0f, -8.1f);
    public static readonly Vector3 ManagerUpgradeSection = new(3.5f, 0f, -8.1f);
    public static readonly Vector3 ManagerStart = new(-6f, 0f, -2f);

    /// <summary>The entrances (sliding doors) in the north wall and the street beyond.</summary>
    public static readonly float[] EntranceX = [-8f, 8f];
    public const float EntranceWidth = 3.2f;
    public const float StreetZ = 19f;

    /// <summary>Benches stand between the lines, fencings close the hall lines' sides.</summary>
    public const float BenchZ = 9f;
}
