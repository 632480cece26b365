/*
 * Builds the level HUD as a tree of objects in code and wires it to the components that run it.
 * Build makes the root and one set of sprites, then hands them to one helper per section. Each
 * helper adds its section's component to the root, creates the elements and stores them in that
 * component's fields, which stay unset if a step is skipped. Elements are added back to front,
 * from the hit flash to the pause panel. Values written here are only the starting state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.UI;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;
using static QueltCore.Content.GameSceneUi.GameSceneUiLook;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// The level HUD: the hit flash at the screen's edge; along the top the health bar and pause button, the experience
/// bar with the level badge, the waves bar with one mark per wave, the boss bar and the extraction countdown; the
/// collected products down the left side; the weapon slots along the bottom; and the pause window over it all.
/// Only the buttons take input, so touches elsewhere reach the joystick.
/// </summary>
public static class LevelHudTemplate
{
    public const string Name = "LevelHud";

    /// <summary>
    /// Returns the finished root. The products go to the inventory component, and the wave count
    /// decides how many marks the waves bar gets.
    /// </summary>
    public static GameObject Build(IReadOnlyList<ProductDataConfig> products, int waves)
    {
        var sprites = new GameSceneUiSprites();
        var root = Root(Name);

        // Created first, so the rest of the HUD comes after it in the tree.
        var flash = Full(root.Transform, "DamageFlash");
        var flashImage = flash.GameObject.AddComponent<Image>();
        flashImage.Sprite = sprites.Edge;
        flashImage.Color = Red;
        // The flash covers the whole screen, so it must not be a touch target, or it would take
        // touches meant for the joystick. The group below blocks no raycasts for the same reason.
        flashImage.RaycastTarget = false;
        var damage = root.AddComponent<DamageVisualizerUI>();
        damage._gradient = flash.GameObject.AddComponent<CanvasGroup>();
        // Fully transparent at the start; the damage component holds this group and can show the
        // flash through its alpha.
        damage._gradient.Alpha = 0f;
        damage._gradient.BlocksRaycasts = false;
        damage._animTime = DamageFlashSeconds;

        Health(root, sprites);
        Experience(root, sprites);
        Waves(root, waves, sprites);
        Boss(root);
        Extraction(root);
        Inventory(root, products, sprites);
        Weapons(root, sprites);
        // Kept last so that the backdrop and panel come after the other sections.
        Pause(root);
        return root;
    }

    private static void Health(GameObject root, GameSceneUiSprites sprites)
    {
        var ui = root.AddComponent<HealthBarUI>();
        // X is 40 + 40 + 260 = 340 from the left, which puts the bar's left end at 80. The heart,
        // centred 10 beyond that end and 86 wide, then spans 27 to 113 and stays on screen.
        var at = new Vector2(HudMargin + 40f + HealthSize.X / 2f, -90f);
        ui._slider = Bar(root.Transform, "Health", at, HealthSize, Red, TopLeft);
        Flat(ui._slider, "Heart", new Vector2(-HealthSize.X / 2f - 10f, 0f), new Vector2(86f, 86f), Red, sprites.Disc);
        Label(ui._slider, "Plus", new Vector2(-HealthSize.X / 2f - 10f, 2f), new Vector2(86f, 86f), 64f, "+", Color.White);
        ui._hpText = Shaded(ui._slider, "Text", new Vector2(20f, 0f), HealthSize, 44f, "", Color.White);
        ui._format = HpFormat;
    }

    private static void Experience(GameObject root, GameSceneUiSprites sprites)
    {
        var ui = root.AddComponent<XpInfoUI>();
        // Shifted 30 right of centre, the bar runs from -420 to 480. The badge sits at its left
        // end, centred on -410.
        ui._xpSlider = Bar(root.Transform, "Experience", new Vector2(30f, -190f), XpSize, Cyan, Top);
        ui._xpSlider.Value = 0f;
        // Same centre as the 80-wide badge added next, so 8 units of gold show around it.
        Flat(ui._xpSlider, "BadgeRim", new Vector2(-XpSize.X / 2f + 10f, 0f), new Vector2(96f, 96f), Gold, sprites.Disc);
        Flat(ui._xpSlider, "Badge", new Vector2(-XpSize.X / 2f + 10f, 0f), new Vector2(80f, 80f), Blue, sprites.Disc);
        ui._lvlText = Shaded(ui._xpSlider, "Level", new Vector2(-XpSize.X / 2f + 10f, 0f), new Vector2(90f, 80f), 48f, "1", Color.White);
        ui._lvlFormat = XpLevelFormat;
    }

    /// <summary>
    /// Adds one sprite, one number and one cross per mark in the same pass, so an index means the
    /// same wave in all three lists. Keep the additions together.
    /// </summary>
    private static void Waves(GameObject root, int waves, GameSceneUiSprites sprites)
    {
        var ui = root.AddComponent<WavesUI>();
        ui._slider = Bar(root.Transform, "Waves", new Vector2(0f, -290f), WavesSize, Gold, Top);
        ui._slider.Value = 0f;
        ui._stageStartSprite = sprites.Star;
        // A count of zero or less still gives one mark.
        int marks = Math.Max(waves, 1);
        for (int i = 0; i < marks; i++)
        {
            // Spreads the marks evenly from end to end: three waves give -310, 0 and 310. A single
            // mark is centred separately, because dividing by marks - 1 would be 0 / 0 and place
            // it at NaN.
            float x = marks == 1 ? 0f : -WavesSize.X / 2f + WavesSize.X * i / (marks - 1);
            var mark = Flat(ui._slider, "Stage" + i, new Vector2(x, 0f), new Vector2(76f, 76f), Gold, sprites.Disc);
            ui._stageSprites.Add(mark);
            ui._stageTexts.Add(Label(mark, "Number", new Vector2(0f, -2f), new Vector2(70f, 70f), 40f, (i + 1).ToString(), Night));
            // An invisible parent for the two red bars, so that one switch shows or hides the
            // whole cross.
            var cross = Flat(mark, "Passed", Vector2.Zero, new Vector2(70f, 70f), new Color(0f, 0f, 0f, 0f));
            foreach (var angle in new[] { 45f, -45f })
                Flat(cross, "Bar", Vector2.Zero, new Vector2(76f, 12f), Red).Transform.LocalRotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            // Starts hidden, as no wave has been passed yet.
            cross.GameObject.SetActive(false);
            ui._crosses.Add(cross);
        }
    }

    private static void Boss(GameObject root)
    {
        var ui = root.AddComponent<BossUI>();
        var content = Element(root.Transform, "Boss", new Vector2(0f, -400f), new Vector2(BossSize.X, 120f), Top);
        // The component sits on the root and holds the caption and bar as one child, so hiding
        // that child does not deactivate the component.
        ui._content = content.Transform;
        Shaded(content, "Caption", new Vector2(0f, 42f), new Vector2(400f, 60f), 44f, BossCaption, Purple);
        ui._slider = Bar(content, "Bar", new Vector2(0f, -16f), BossSize, Purple);
        ui._hpText = Shaded(ui._slider, "Text", Vector2.Zero, BossSize, 40f, "", Color.White);
        ui._hpFormat = BossHpFormat;
    }

    private static void Extraction(GameObject root)
    {
        var ui = root.AddComponent<ExtractionUI>();
        var body = Framed(root.Transform, "Extraction", new Vector2(0f, -580f), new Vector2(560f, 190f), Gold, Panel, 6f, Top);
        // Framed returns the inner body. Its parent is the frame, so handing that over makes the
        // border show and hide with the content.
        ui._timerContainer = body.Transform.Parent!;
        Label(body, "Caption", new Vector2(0f, 50f), new Vector2(520f, 60f), 42f, ExtractionCaption, Soft);
        ui._timerText = Shaded(body, "Timer", new Vector2(0f, -22f), new Vector2(520f, 110f), 100f, "00:00", Gold);
    }

    private static void Inventory(GameObject root, IReadOnlyList<ProductDataConfig> products, GameSceneUiSprites sprites)
    {
        var ui = root.AddComponent<GameInventoryWindow>();
        var strip = Element(root.Transform, "Inventory", new Vector2(HudMargin + InventoryCellSize.X / 2f, -700f), new Vector2(InventoryCellSize.X, 600f), TopLeft);
        // With the pivot at the top edge the strip hangs from -700 down to -1300, and the Y offset
        // stays that of its top.
        strip.Pivot = new Vector2(0.5f, 1f);
        var layout = strip.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Cells keep their own 200 × 80 size instead of being resized by the layout. With gaps of
        // 14, six cells take 550 of the 600 height.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        ui.inventoryHolder = strip.Transform;
        ui._products.AddRange(products);

        // Parented to the root rather than the strip, so the layout group does not count the
        // template as a cell.
        var template = Flat(root.Transform, "CellTemplate", Vector2.Zero, InventoryCellSize, Track);
        var cell = template.GameObject.AddComponent<InventoryCell>();
        cell.icon = Flat(template, "Icon", new Vector2(-58f, 0f), new Vector2(60f, 60f), Color.White, sprites.Disc);
        cell.icon.PreserveAspect = true;
        cell.amountText = Label(template, "Amount", new Vector2(34f, 0f), new Vector2(120f, 70f), 46f, "0", Color.White);
        // Only a pattern for the inventory component, so it must not be seen itself.
        template.GameObject.SetActive(false);
        ui._cellTemplate = cell;
    }

    private static void Weapons(GameObject root, GameSceneUiSprites sprites)
    {
        var ui = root.AddComponent<WeaponUI>();
        float step = WeaponCellSize.X + 30f;
        for (int i = 0; i < WeaponCells; i++)
        {
            // Centres the row around the middle: with four cells and a step of 200, X is -300,
            // -100, 100 and 300.
            var at = new Vector2((i - (WeaponCells - 1) / 2f) * step, 130f);
            var body = Framed(root.Transform, "Weapon" + i, at, WeaponCellSize, Grey, Panel, 6f, Bottom);
            // Placed on the frame, the body's parent, so the component's own object covers the
            // border too.
            var cell = body.Transform.Parent!.GameObject.AddComponent<WeaponCellUI>();
            cell._ico = Flat(body, "Icon", new Vector2(0f, 12f), WeaponCellSize - new Vector2(60f, 60f), Soft, sprites.Star);
            cell._ico.PreserveAspect = true;
            // Added after the icon, to darken it, and before the ammo bar and stars. It is 12
            // smaller than the cell, matching a border of 6 on each side.
            var lockShade = Flat(body, "Lock", Vector2.Zero, WeaponCellSize - new Vector2(12f, 12f), new Color(0f, 0f, 0f, 0.55f));
            Flat(lockShade, "Shackle", new Vector2(0f, 18f), new Vector2(50f, 50f), Grey, sprites.Disc);
            Flat(lockShade, "Body", new Vector2(0f, -12f), new Vector2(64f, 48f), Grey);
            cell._lockHolder = lockShade.GameObject;
            cell._slider = Bar(body, "Ammo", new Vector2(0f, -WeaponCellSize.Y / 2f + 20f), new Vector2(WeaponCellSize.X - 30f, 18f), Gold);
            for (int s = 0; s < LvlRewardCellStars; s++)
                cell._stars.Add(Flat(body, "Star" + s, new Vector2((s - 2) * 28f, WeaponCellSize.Y / 2f - 22f), new Vector2(26f, 26f), Color.White, sprites.Star));
            cell._starOffColor = StarOff;
            ui._cells.Add(cell);
        }
    }

    /// <summary>
    /// The (s - 2) offset above centres the row only for five stars; another count needs a new
    /// offset.
    /// </summary>
    private const int LvlRewardCellStars = RewardStars;

    private static void Pause(GameObject root)
    {
        var ui = root.AddComponent<PauseUI>();
        ui._pauseBtn = Button(root.Transform, "PauseButton", new Vector2(-HudMargin - PauseButtonSize.X / 2f, -90f), PauseButtonSize, PanelLight, "II", out var pauseLabel);
        // Both anchors go to the same corner, so the button keeps its size and its offset counts
        // from the top right: X is -40 - 60 = -100.
        ui._pauseBtn.RectTransform().AnchorMin = ui._pauseBtn.RectTransform().AnchorMax = TopRight;
        pauseLabel.FontSize = 60f;

        var tint = Full(root.Transform, "PauseTint");
        var tintImage = tint.GameObject.AddComponent<Image>();
        tintImage.Color = Night;
        // The backdrop is a button of its own, handed over separately from the panel's resume
        // button. Its transition is off, so presses do not recolour the whole screen.
        ui._resumeTintBtn = tint.GameObject.AddComponent<Button>();
        ui._resumeTintBtn.TargetGraphic = tintImage;
        ui._resumeTintBtn.Transition = SelectionTransition.None;

        var body = Framed(root.Transform, "PausePanel", Vector2.Zero, PausePanelSize, Gold, Panel);
        ui._content = body.Transform.Parent!;
        Shaded(body, "Title", new Vector2(0f, 220f), new Vector2(700f, 130f), 110f, PauseTitle, Gold);
        ui._resumeBtn = Button(body, "Resume", new Vector2(0f, 20f), new Vector2(520f, 150f), Green, ResumeLabel, out var resume);
        resume.FontSize = 60f;
        ui._exitBtn = Button(body, "Exit", new Vector2(0f, -180f), new Vector2(520f, 130f), Red, ExitLabel, out var exit);
        exit.FontSize = 50f;
        // Hidden until a pause, as the window hides them when injected: before that the tint would take the level's first touch.
        tint.GameObject.SetActive(false);
        ui._content.GameObject.SetActive(false);
    }

    /// <summary>
    /// Assumes the component sits on a UI object; without a RectTransform this returns null despite
    /// the mark, and the caller fails on its first use.
    /// </summary>
    private static RectTransform RectTransform(this Component component) => component.GameObject.GetComponent<RectTransform>()!;
}
