/*
 * Builds the reward choice as a tree of objects and fills the fields of the LvlRewardUI component
 * on its root. Everything visible hangs under one holder, which starts inactive while the root
 * stays active. Build lays out the backdrop, title, cards and reroll button, and calls Card once
 * per reward. Card returns a cell component whose empty texts and default pictures are to be
 * filled in for each offer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.UI;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;
using static QueltCore.Content.GameSceneUi.GameSceneUiLook;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// The reward choice: a dark backdrop, the "level up" title, three cards stacked down the portrait screen (icon,
/// weapon name, description, five level stars, a new-item badge) and the reroll button with its price.
/// </summary>
public static class LvlRewardTemplate
{
    public const string Name = "LvlRewardUI";

    public static GameObject Build()
    {
        var sprites = new GameSceneUiSprites();
        var root = Root(Name);
        var ui = root.AddComponent<LvlRewardUI>();
        var holder = Full(root.Transform, "Holder");
        ui._holder = holder.GameObject;

        var tint = Full(holder, "Tint");
        // Takes Night's colour but not its full opacity, so the level stays faintly visible behind
        // the cards.
        tint.GameObject.AddComponent<Image>().Color = new Color(Night.R, Night.G, Night.B, 0.86f);
        ui.tint = tint.GameObject.AddComponent<CanvasGroup>();

        var title = Element(holder, "Title", new Vector2(0f, ChooseY), new Vector2(1000f, 220f));
        // Caption and subtitle share this parent, so moving or scaling it affects both.
        ui._chooseText = title.Transform;
        Shaded(title, "Caption", new Vector2(0f, 40f), new Vector2(1000f, 140f), 120f, ChooseTitle, Gold);
        Label(title, "Subtitle", new Vector2(0f, -70f), new Vector2(1000f, 80f), 56f, ChooseSubtitle, Soft);

        var cells = Element(holder, "Cells", Vector2.Zero, new Vector2(CardSize.X, CardSpacing * RewardCells));
        ui._cellsHolder = cells.Transform;
        // The first card is at the top: Y is 370, 0 and -370. The 1 - i term centres the stack for
        // three cards only.
        for (int i = 0; i < RewardCells; i++)
            ui._cells.Add(Card(cells, i, new Vector2(0f, CardSpacing * (1 - i)), sprites));

        ui._rerollBtn = Button(holder, "Reroll", new Vector2(0f, RerollY), RerollSize, Blue, RerollLabel, out var label);
        label.FontSize = 56f;
        // Moved left to make room for the gem at 110 and the price, which spans 130 to 220 inside
        // the button's half width of 230.
        label.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        Flat(ui._rerollBtn, "Gem", new Vector2(110f, 0f), new Vector2(60f, 60f), Cyan, sprites.Disc);
        ui._rerollCostText = Label(ui._rerollBtn, "Cost", new Vector2(175f, 0f), new Vector2(90f, 80f), 56f, "0", Color.White);
        ui._notEnoughResToRerollColor = NotEnough;
        // Hidden until an offer, as the window hides it when injected: before that it would take the level's first touch.
        holder.GameObject.SetActive(false);
        return root;
    }

    private static LvlRewardCell Card(Component parent, int index, Vector2 at, GameSceneUiSprites sprites)
    {
        // The frame is both the gold border and the button's graphic. The body is 14 smaller,
        // which leaves 7 of gold on each side.
        var frame = Box(parent, "Card" + index, at, CardSize, Gold);
        var cell = frame.GameObject.AddComponent<LvlRewardCell>();
        cell._btn = frame.GameObject.AddComponent<Button>();
        cell._btn.TargetGraphic = frame;
        var body = Flat(frame, "Body", Vector2.Zero, CardSize - new Vector2(14f, 14f), Panel);

        // Centre of the icon column: -470 + 30 + 115 = -325.
        float left = -CardSize.X / 2f + 30f + CardIconSize.X / 2f;
        Flat(body, "IconBack", new Vector2(left, 0f), CardIconSize, PanelLight);
        cell._image = Flat(body, "Icon", new Vector2(left, 0f), CardIconSize - new Vector2(40f, 40f), Soft, sprites.Star);
        cell._image.PreserveAspect = true;

        // Centre of the 620-wide text column: -325 + 115 + 30 + 310 = 130. The column spans -180
        // to 440, within the card's right edge at 470.
        float textX = left + CardIconSize.X / 2f + 30f + 310f;
        cell._weaponName = Label(body, "WeaponName", new Vector2(textX, 100f), new Vector2(620f, 80f), 58f, "", Gold);
        cell._weaponName.Alignment = TextAnchor.MiddleLeft;
        cell._description = Label(body, "Description", new Vector2(textX, 10f), new Vector2(620f, 110f), 50f, "", Color.White);
        cell._description.Alignment = TextAnchor.MiddleLeft;
        // Breaks long descriptions at the column width instead of letting them run off the card.
        cell._description.HorizontalOverflow = HorizontalWrapMode.Wrap;

        for (int s = 0; s < RewardStars; s++)
        {
            // Stars step by 58 + 14 = 72, from -150 to 138.
            var holder = Element(body, "Star" + s, new Vector2(textX - 280f + s * (StarSize + 14f), -100f), new Vector2(StarSize, StarSize));
            Flat(holder, "Back", Vector2.Zero, new Vector2(StarSize, StarSize), StarOff, sprites.Star);
            // Only the fill goes into the list, so hiding it leaves the faint star behind it. Its
            // holder is added in the same pass and shares its index.
            cell._stars.Add(Flat(holder, "Fill", Vector2.Zero, new Vector2(StarSize, StarSize), Gold, sprites.Star));
            cell._starsHolders.Add(holder.Transform);
        }

        // Parented to the frame and added after the body, so it lies over the card's top left
        // corner.
        var badge = Flat(frame, "New", new Vector2(-CardSize.X / 2f + 70f, CardSize.Y / 2f - 30f), new Vector2(150f, 64f), Red);
        Label(badge, "Label", Vector2.Zero, new Vector2(150f, 64f), 44f, NewBadge, Color.White);
        cell._newTitle = badge.GameObject;
        return cell;
    }
}
