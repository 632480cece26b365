/*
 * Holds the constants shared by the menu builders, so that pieces built in different classes agree
 * in colour and size. Colours tint images, including the white and grey shapes of MenuSprites, and
 * a fourth component below 1 lets what lies behind show through. The bar heights feed both the
 * bars and the arithmetic that fits the main window between them, so changing one moves both.
 */
using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Content.MenuScene;

/// <summary>The menu's colours and sizes on the 1080 × 1920 reference canvas.</summary>
public static class MenuLook
{
    public static readonly Color Sky = new(0.06f, 0.07f, 0.16f, 1f);
    public static readonly Color SkyGlow = new(0.24f, 0.2f, 0.5f, 0.55f);
    public static readonly Color Bar = new(0.1f, 0.12f, 0.25f, 0.96f);
    public static readonly Color Panel = new(0.15f, 0.18f, 0.35f, 0.97f);
    public static readonly Color PanelEdge = new(0.36f, 0.42f, 0.78f, 1f);
    public static readonly Color Pill = new(0.04f, 0.05f, 0.12f, 0.85f);
    public static readonly Color Gold = new(1f, 0.8f, 0.24f, 1f);
    public static readonly Color Energy = new(0.35f, 0.95f, 1f, 1f);
    public static readonly Color Play = new(0.28f, 0.8f, 0.36f, 1f);
    public static readonly Color PlayEdge = new(0.14f, 0.45f, 0.2f, 1f);
    public static readonly Color Buy = new(0.25f, 0.58f, 1f, 1f);
    public static readonly Color BuyOff = new(0.36f, 0.38f, 0.46f, 1f);
    public static readonly Color Soft = new(0.82f, 0.86f, 1f, 1f);
    public static readonly Color Muted = new(0.55f, 0.6f, 0.78f, 1f);
    public static readonly Color NotEnough = new(1f, 0.42f, 0.38f, 1f);
    public static readonly Color Track = new(0.03f, 0.04f, 0.1f, 0.9f);
    public static readonly Color Xp = new(0.62f, 0.45f, 1f, 1f);
    public static readonly Color XpTrack = new(0.26f, 0.28f, 0.48f, 1f);
    public static readonly Color Lock = new(0.02f, 0.02f, 0.06f, 0.62f);
    public static readonly Color Arrow = new(0.3f, 0.36f, 0.7f, 1f);
    /// <summary>
    /// MenuSprites draws TabOn and TabOff into the tab sprites, dimmed from full brightness at the
    /// top to 0.64 at the bottom, so the tab image needs no tint of its own.
    /// </summary>
    public static readonly Color TabOn = new(1f, 0.78f, 0.28f, 1f);
    public static readonly Color TabOff = new(0.16f, 0.19f, 0.36f, 1f);
    public static readonly Color Shine = new(0.75f, 0.85f, 1f, 1f);
    public static readonly Color Loading = new(0.05f, 0.06f, 0.14f, 1f);

    public const float TabBarHeight = 210f;
    /// <summary>
    /// The tab bar is 210 high and its row has 14 of bottom padding, which leaves 196 for a resting
    /// tab of 170.
    /// </summary>
    public const float TabHeight = 170f;
    public const float TabSelectedHeight = 220f;
    public const float TabSelectedExtraWidth = 110f;
    public const float TabIconSize = 96f;
    public const float TopBarHeight = 150f;

    /// <summary>The main window's middle column: carousel, stage line, inventory and play button, fitted into the space between the bars.</summary>
    public static readonly Vector2 ColumnSize = new(1000f, 1380f);

    /// <summary>The same parts side by side in a wide window.</summary>
    public static readonly Vector2 LandscapeRowSize = new(1840f, 800f);

    public const float PlanetSize = 520f;
    public const float PlanetSpacing = 640f;
    public static readonly Vector2 PlaySize = new(620f, 200f);
    public static readonly Vector2 ArrowSize = new(130f, 170f);
    public static readonly Vector2 UpgradeCellSize = new(960f, 300f);
    /// <summary>
    /// Cell contents sit at fixed offsets from the centre: the icon reaches x = -138 and the amount
    /// x = 130, inside the half width of 150. A narrower cell needs those offsets changed in the
    /// inventory builder too.
    /// </summary>
    public static readonly Vector2 InventoryCellSize = new(300f, 110f);
}
