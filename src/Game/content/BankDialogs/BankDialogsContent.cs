/*
 * Builds four dialog windows as object trees in code. Register hands Resources a build function
 * per path, and Refs makes catalogue entries pointing at the same paths, so the two meet only
 * through the path string. Each public builder first calls Dialog for the common shell, then adds
 * its own content to the returned panel and stores the parts in the dialog component's fields. The
 * builders share only constants and static styling, so each call makes a separate tree.
 * Registration has to come before a window is loaded by its path.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using GameCore.GameScene.Misc;
using GameCore.GameScene.UI.Dialogs;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.Windows;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using static QueltCore.Content.Windows.UiBuild;
using static QueltCore.Game.Settings.Modules.UIWindowsGCSModule;

namespace QueltCore.Content.BankDialogs;

/// <summary>
/// The bank's four dialogs as window templates, registered under "Windows/" followed by their window id (the bank's
/// ids "Robbery", "FalseAlert", "Arrest" and "AcceptTreasure"), with the catalogue entries that name them. Each is a
/// dimmed overlay with a panel that pops in on real time, a caption, its amounts as icon-and-label panels and its
/// one button. The robbery's caught line holds its two placeholders ({0} caught, {1} robbers in all). The floor
/// calls <see cref="Register"/> and adds <see cref="Refs"/> to the window catalogue.
/// </summary>
public static class BankDialogsContent
{
    /// <summary>
    /// Joined to the id both when registering and when referring, so a change here moves both sides
    /// together.
    /// </summary>
    public const string Path = "Windows/";
    public const string CaughtText = "You caught {0} of {1} robbers!";

    /// <summary>
    /// Refs walks this list while Register names its builders one by one. An id added only here
    /// would get a catalogue entry whose path has no builder from this class.
    /// </summary>
    public static readonly string[] Ids = [GCStr.Robbery, GCStr.FalseAlert, GCStr.Arrest, GCStr.AcceptTreasure];

    public static readonly Color Coin = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color Gem = new(0.3f, 0.9f, 0.75f, 1f);
    public static readonly Color Ingot = new(1f, 0.62f, 0.22f, 1f);
    /// <summary>
    /// The builders place their children with fixed numbers that suit this size, so changing it
    /// moves none of them.
    /// </summary>
    public static readonly Vector2 PanelSize = new(860f, 1100f);

    /// <summary>Registers the templates; a second call keeps the first registration.</summary>
    public static void Register()
    {
        // Passes the method itself, not its result, so no dialog is built by this call.
        Reg(GCStr.Robbery, Robbery);
        Reg(GCStr.FalseAlert, FalseAlert);
        Reg(GCStr.Arrest, Arrest);
        Reg(GCStr.AcceptTreasure, Treasure);
    }

    public static List<UIWindowRef> Refs()
    {
        var refs = new List<UIWindowRef>();
        foreach (var id in Ids) refs.Add(new UIWindowRef { id = id, prefabRef = new AssetReference(Path + id) });
        return refs;
    }

    private static void Reg(string id, Func<GameObject> build)
    {
        // The test is by path alone, so a template that other code registered earlier under the
        // same path also stays in place.
        if (!Resources.Exists(Path + id)) Resources.Register(Path + id, build);
    }

    public static GameObject Robbery()
    {
        var (root, panel, d) = Dialog<RobberyUIDialog>(GCStr.Robbery, "ROBBERY!");
        var sprites = new GameSceneUiSprites();
        d._txtCaughtAmount = Label(panel, "Caught", new Vector2(0f, 330f), new Vector2(780f, 80f), 46f, CaughtText);
        d._txtLabelFollow = Label(panel, "Follow", new Vector2(0f, 250f), new Vector2(780f, 60f), 34f, "The others got away with:", Grey);
        // Kept as a field of its own, apart from the three amounts, so the dialog can handle the
        // whole row as one object.
        d._stolenPanel = Element(panel, "Stolen", new Vector2(0f, 110f), new Vector2(780f, 180f)).Transform;
        var row = d._stolenPanel.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Three panels of 240 and two gaps of 20 take 760, which fits the row's width of 780.
        row.Spacing = 20f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // DataPanel puts each of these at zero; the layout group on their parent is what spreads
        // them out side by side.
        d._coinDataPanel = DataPanel(d._stolenPanel, "Coins", Coin, sprites.Disc);
        d._gemDataPanel = DataPanel(d._stolenPanel, "Gems", Gem, sprites.Star);
        // With no sprite the icon is a plain square in the ingot colour.
        d._ingotDataPanel = DataPanel(d._stolenPanel, "Ingots", Ingot, null);
        d._txtLabelBelieve = Label(panel, "Believe", new Vector2(0f, -40f), new Vector2(780f, 60f), 34f, "The guards want their fee:", Grey);
        d._finePanel = Element(panel, "Fine", new Vector2(0f, -160f), new Vector2(780f, 160f)).Transform;
        d._fineDataPanel = DataPanel(d._finePanel, "FineAmount", Coin, sprites.Disc);
        d._btnPay = Button(panel, "Pay", new Vector2(0f, -400f), new Vector2(460f, 140f), Green, "PAY", out _);
        // The button doubles as the pay point, so moving the button moves that point too.
        d._payPoint = d._btnPay.Transform;
        return root;
    }

    public static GameObject FalseAlert()
    {
        var (root, panel, d) = Dialog<FalseAlertUIDialog>(GCStr.FalseAlert, "FALSE ALERT");
        Label(panel, "Why", new Vector2(0f, 250f), new Vector2(780f, 140f), 38f, "The police came for nothing.\nPay the fine:", Color.White);
        // The outer element only sets the position; DataPanel centres its fixed-size content
        // inside it.
        d._txtFineAmountDataPanel = DataPanel(Element(panel, "Fine", new Vector2(0f, 20f), new Vector2(780f, 180f)), "FineAmount", Coin, new GameSceneUiSprites().Disc);
        d._btnPay = Button(panel, "Pay", new Vector2(0f, -360f), new Vector2(460f, 140f), Green, "PAY", out _);
        d._payPoint = d._btnPay.Transform;
        return root;
    }

    public static GameObject Arrest()
    {
        var (root, panel, d) = Dialog<ArrestUIDialog>(GCStr.Arrest, "ARRESTED!");
        Label(panel, "Why", new Vector2(0f, 250f), new Vector2(780f, 140f), 38f, "Every robber is behind bars.\nYour reward:", Color.White);
        d._rewardDataPanel = DataPanel(Element(panel, "Reward", new Vector2(0f, 20f), new Vector2(780f, 180f)), "RewardAmount", Coin, new GameSceneUiSprites().Disc);
        // The claim button goes into the field named for paying, and its transform is the pay
        // point here as well.
        d._btnPay = Button(panel, "Claim", new Vector2(0f, -360f), new Vector2(460f, 140f), Green, "CLAIM", out _);
        d._payPoint = d._btnPay.Transform;
        return root;
    }

    public static GameObject Treasure()
    {
        var (root, panel, d) = Dialog<TreasureAcceptDialog>(GCStr.AcceptTreasure, "TREASURE");
        var sprites = new GameSceneUiSprites();
        d._imgVisitorProfilePicture = Box(panel, "Picture", new Vector2(-280f, 300f), new Vector2(160f, 160f), Color.White);
        // Name and message start empty and the picture has no sprite, so the visitor's details
        // must be filled in after the template is built.
        d._txtVisitorProfileName = Label(panel, "Name", new Vector2(80f, 340f), new Vector2(520f, 70f), 44f, "", Frame);
        d._txtVisitorMessage = Label(panel, "Message", new Vector2(80f, 260f), new Vector2(520f, 90f), 30f, "");
        // Created before the treasure container at the same centre, so it is drawn behind it. At
        // 340 against 240 it shows 50 beyond the container on each side.
        d._imgTreasureGlow = Box(panel, "Glow", new Vector2(0f, 20f), new Vector2(340f, 340f), Color.White);
        d._imgTreasureGlow.Sprite = sprites.Disc;
        d._treasureContainer = Element(panel, "Treasure", new Vector2(0f, 20f), new Vector2(240f, 240f)).Transform;
        d._incomeDataPanel = DataPanel(Element(panel, "Income", new Vector2(0f, -210f), new Vector2(780f, 130f)), "IncomeAmount", Coin, sprites.Disc);
        d._btnAccept = Button(panel, "Accept", new Vector2(0f, -400f), new Vector2(460f, 140f), Green, "ACCEPT", out _);
        return root;
    }

    /// <summary>
    /// Builds the shell and returns the root to register, the panel to fill and the typed component
    /// whose remaining fields the caller must set.
    /// </summary>
    private static (GameObject root, Image panel, T dialog) Dialog<T>(string id, string caption) where T : UIDialogWindow
    {
        var root = GameObject.CreateTemplate(id, true);
        // The root has to span its parent, because the overlay image sits on it and ScaleToFit
        // takes its rectangle as the available area.
        Stretch(root.AddComponent<RectTransform>()!);
        var d = root.AddComponent<T>();
        d._overlay = root.AddComponent<Image>();
        d._overlay.Color = Dim;
        d._ignoreTimeScale = true;
        // The panel is laid out for an upright screen; in a short window it shrinks to fit, frame and all.
        var fit = Element(root.Transform, "Fit", Vector2.Zero, PanelSize + new Vector2(60f));
        // The fitted element is 920 by 1160, leaving 30 around the panel on each side. Scaling
        // this parent keeps the fit separate from any scale set on the panel itself.
        fit.GameObject.AddComponent<ScaleToFit>()._area = root.GetComponent<RectTransform>()!;
        // Added before the panel so it lies behind it, showing a border of 10 on each side.
        Box(fit, "Frame", Vector2.Zero, PanelSize + new Vector2(20f), Frame).RaycastTarget = false;
        var panel = Box(fit, "Dialog", Vector2.Zero, PanelSize, Panel);
        d._dialog = panel.GameObject.AddComponent<CanvasGroup>();
        d._txtCaption = Label(panel, "Caption", new Vector2(0f, 450f), new Vector2(800f, 120f), 80f, caption, Frame);
        return (root, panel, d);
    }

    private static IconLabelDataPanel DataPanel(Component parent, string name, Color color, Sprite? sprite)
    {
        // Half the width is 120. The icon covers -105 to -25 and the label -10 to 140, so the
        // label's box reaches 20 past the edge, exactly the spacing of the robbery row.
        var rt = Element(parent, name, Vector2.Zero, new Vector2(240f, 150f));
        var panel = rt.GameObject.AddComponent<IconLabelDataPanel>();
        panel._icon = Box(rt, "Icon", new Vector2(-65f, 0f), new Vector2(80f, 80f), color);
        panel._icon.Sprite = sprite;
        panel._icon.RaycastTarget = false;
        panel._txtLabel = Label(rt, "Label", new Vector2(65f, 0f), new Vector2(150f, 90f), 50f, "0");
        panel._txtLabel.Alignment = TextAnchor.MiddleLeft;
        return panel;
    }
}
