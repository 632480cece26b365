/*
 * Holds the fixed colours, texts and measurements of the level scene's screens. The HUD, end
 * window and reward templates import them with using static, so changing one value moves or
 * recolours each place that reads it. Sizes are width then height, and the Y constants are offsets
 * from the screen's middle, positive upward. Several values depend on each other or on formulas in
 * the templates, so check the layout sums when changing one.
 */
using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// Every colour, size, text and format of the level scene's screens, in one place. Sizes are in the 1080 × 1920
/// reference canvas (the App's 540 × 960 window shows them at half size), so 40 units is the smallest text.
/// </summary>
public static class GameSceneUiLook
{
    // Palette.
    public static readonly Color Night = new(0.05f, 0.06f, 0.12f, 1f);
    public static readonly Color Panel = new(0.12f, 0.15f, 0.27f, 0.97f);
    public static readonly Color PanelLight = new(0.2f, 0.24f, 0.4f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.24f, 1f);
    public static readonly Color Green = new(0.27f, 0.78f, 0.36f, 1f);
    public static readonly Color Red = new(0.9f, 0.26f, 0.26f, 1f);
    public static readonly Color Blue = new(0.25f, 0.55f, 0.98f, 1f);
    public static readonly Color Cyan = new(0.3f, 0.85f, 1f, 1f);
    public static readonly Color Purple = new(0.62f, 0.3f, 0.9f, 1f);
    public static readonly Color Grey = new(0.45f, 0.48f, 0.56f, 1f);
    public static readonly Color Track = new(0.05f, 0.06f, 0.1f, 0.8f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.72f);
    public static readonly Color Soft = new(0.8f, 0.85f, 1f, 1f);
    public static readonly Color NotEnough = new(1f, 0.4f, 0.35f, 1f);
    /// <summary>
    /// White at quarter strength. Reward cards draw it under each gold star, and weapon cells
    /// receive it as their colour for an unlit star.
    /// </summary>
    public static readonly Color StarOff = new(1f, 1f, 1f, 0.25f);
    /// <summary>
    /// Picked by product index modulo the array length, so with four tints the fifth product takes
    /// the first again. Keep at least one entry, since a remainder by zero throws.
    /// </summary>
    public static readonly Color[] ProductTints = [new(0.9f, 0.55f, 0.2f, 1f), new(0.55f, 0.85f, 1f, 1f), new(0.75f, 0.9f, 0.4f, 1f), new(0.95f, 0.45f, 0.75f, 1f)];

    // Texts and formats.
    public const string WinTitle = "EXTRACTED!";
    public const string FailTitle = "MISSION FAILED";
    public const string StatsTitle = "RESULTS";
    public const string LevelCaption = "Level reached";
    public const string DamageCaption = "Damage dealt";
    public const string KillsCaption = "Enemies killed";
    public const string MoneyFormat = "+{0}";
    public const string ContinueLabel = "CONTINUE";
    public const string ChooseTitle = "LEVEL UP!";
    public const string ChooseSubtitle = "Choose one reward";
    public const string RerollLabel = "REROLL";
    public const string NewBadge = "NEW";
    /// <summary>
    /// Rounds both numbers to whole ones: 37.6 of 100 reads "38/100".
    /// </summary>
    public const string HpFormat = "{0:0}/{1:0}";
    public const string BossHpFormat = "{0}/{1}";
    public const string BossCaption = "BOSS";
    public const string XpLevelFormat = "{0}";
    public const string ExtractionCaption = "REACH THE SHIP";
    public const string PauseTitle = "PAUSED";
    public const string ResumeLabel = "RESUME";
    public const string ExitLabel = "EXIT TO MENU";

    // End window.
    public static readonly Vector2 BannerSize = new(940f, 220f);
    public const float BannerY = 640f;
    public static readonly Vector2 StatsSize = new(900f, 860f);
    /// <summary>
    /// By these sizes the panel runs from 410 down to -450, between the banner's lower edge at 530
    /// and the continue button's upper edge at -560.
    /// </summary>
    public const float StatsY = -20f;
    /// <summary>
    /// Distance between row centres; the rows are 100 high, which leaves gaps of 20.
    /// </summary>
    public const float StatRowHeight = 120f;
    public static readonly Vector2 ContinueSize = new(600f, 160f);
    public const float ContinueY = -640f;

    // Reward window.
    public const int RewardCells = 3;
    public const int RewardStars = 5;
    public static readonly Vector2 CardSize = new(940f, 330f);
    /// <summary>
    /// Centre to centre: cards 330 high leave 40 between them.
    /// </summary>
    public const float CardSpacing = 370f;
    public static readonly Vector2 CardIconSize = new(230f, 230f);
    public const float StarSize = 58f;
    public static readonly Vector2 RerollSize = new(460f, 140f);
    public const float RerollY = -720f;
    public const float ChooseY = 720f;

    // HUD.
    public const float HudMargin = 40f;
    public static readonly Vector2 HealthSize = new(520f, 58f);
    public static readonly Vector2 XpSize = new(900f, 30f);
    public static readonly Vector2 WavesSize = new(620f, 26f);
    public static readonly Vector2 BossSize = new(760f, 50f);
    public static readonly Vector2 PauseButtonSize = new(120f, 120f);
    public static readonly Vector2 PausePanelSize = new(760f, 700f);
    public static readonly Vector2 WeaponCellSize = new(170f, 170f);
    /// <summary>
    /// Four cells of 170 with gaps of 30 span 770 of the 1080 width.
    /// </summary>
    public const int WeaponCells = 4;
    public static readonly Vector2 InventoryCellSize = new(200f, 80f);
    public const float DamageFlashSeconds = 0.15f;
}
