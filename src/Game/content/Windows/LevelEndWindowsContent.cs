/*
 * Builds the level-end window templates in code and makes them reachable by path. Register stores
 * a build function per window id, and Refs lists the same ids as asset references, so the two meet
 * only through the shared path string. Win, DarkFail and Revive start from Glass, which supplies
 * the dimmed root, frame, panel and title, and then fill their window's fields; BonusLevel builds
 * its own root. The video offers in all of them get their buttons from Buttons.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.Currencies;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltCore.Game.Views.UI.Windows.Level;
using static QueltCore.Content.Windows.UiBuild;
using static QueltCore.Game.Settings.Modules.UIWindowsGCSModule;

namespace QueltCore.Content.Windows;

/// <summary>
/// The level-end windows the game ships: win (and the bonus level's win), the dark fail window with its revive
/// and skip offers, the revive countdown and the bonus level offer, each a template registered under
/// "Windows/" followed by its window id, with the catalogue entries that name them.
/// </summary>
public static class LevelEndWindowsContent
{
    public const string Path = "Windows/";

    /// <summary>
    /// Must stay in step with Register: an id listed here without a registration would give a
    /// catalogue entry whose path leads to nothing.
    /// </summary>
    public static readonly string[] Ids = [QCStr.LevelWin, QCStr.LevelBonusWin, QCStr.LevelFail, QCStr.Revive, QCStr.BonusLevel];

    /// <summary>Registers the templates; a second call keeps the first registration.</summary>
    public static void Register()
    {
        // The lambda defers the work: registering stores how to build the window and creates no
        // objects yet.
        Reg(QCStr.LevelWin, () => Win(QCStr.LevelWin, "LEVEL COMPLETE!"));
        Reg(QCStr.LevelBonusWin, () => Win(QCStr.LevelBonusWin, "BONUS COMPLETE!"));
        Reg(QCStr.LevelFail, DarkFail);
        Reg(QCStr.Revive, Revive);
        Reg(QCStr.BonusLevel, BonusLevel);
    }

    /// <summary>
    /// Makes a fresh list on each call, in the order of Ids. The references carry paths only, so no
    /// window is built here.
    /// </summary>
    public static List<UIWindowRef> Refs()
    {
        var refs = new List<UIWindowRef>();
        foreach (var id in Ids) refs.Add(new UIWindowRef { id = id, prefabRef = new AssetReference(Path + id) });
        return refs;
    }

    private static void Reg(string id, Func<GameObject> build)
    {
        // The check comes first so that anything already registered at the path is kept, which
        // also makes repeated calls harmless to it.
        if (!Resources.Exists(Path + id)) Resources.Register(Path + id, build);
    }

    /// <summary>
    /// Both win windows share this layout and differ in id and title alone. The id becomes the
    /// template's name.
    /// </summary>
    public static GameObject Win(string id, string title)
    {
        var (root, panel) = Glass<LevelWinWindow>(id, title, out var window);
        var sc = Element(panel, "SoftCurrency", new Vector2(0f, -60f), new Vector2(760f, 760f)).GameObject.AddComponent<SoftCurrencyLevelCompletePanel>();
        var earned = Element(sc, "Earned", new Vector2(0f, 250f), new Vector2(600f, 140f));
        sc._earnedGroup = earned.GameObject.AddComponent<CanvasGroup>();
        Box(earned, "Coin", new Vector2(-170f, 0f), new Vector2(110f, 110f), Frame);
        sc._txtEarned = Label(earned, "Amount", new Vector2(60f, 0f), new Vector2(320f, 140f), 96f, "0", Frame);
        // The start and end points are markers of zero size; only their positions matter. The end
        // marker shares the coin's parent and its offset of -170, so it must be moved along with
        // the coin.
        sc._flyingIconsAnimationStartPoint = Element(sc, "FlyFrom", new Vector2(0f, -120f), Vector2.Zero).Transform;
        sc._flyingIconsAnimationEndPoint = Element(earned, "FlyTo", new Vector2(-170f, 0f), Vector2.Zero).Transform;
        var offer = Element(sc, "Offer", new Vector2(0f, -140f), new Vector2(760f, 460f)).GameObject.AddComponent<RVOfferWithMultiplierPanel>();
        // Has to run before the next step, because the multiplier label is made a child of the
        // video button created here.
        Buttons(offer, "x2 Claim", "Continue", "No, thanks");
        offer._txtRVTop = Label(offer._btnRV, "Multiplier", new Vector2(0f, 42f), new Vector2(300f, 50f), 36f, "x2", Frame);
        offer._multiplierBar = Bar(offer);
        sc._rvOfferPanel = offer;
        window._softCurrencyPanel = sc;
        return root;
    }

    public static GameObject DarkFail()
    {
        var (root, panel) = Glass<LevelDarkFailWindow>(QCStr.LevelFail, "LEVEL FAILED", out var window);
        Box(panel, "Skull", new Vector2(0f, 220f), new Vector2(220f, 220f), Red);
        // Both offers come from Offer and so occupy the same rectangle; with both active they
        // would overlap. The window keeps a reference to each.
        window._skipRvOfferPanel = Offer(panel, "SkipOffer", "Skip level", "Restart");
        window._reviveRvOfferPanel = Offer(panel, "ReviveOffer", "Revive", "Restart");
        // Placed clear of the offers: their lowest button ends at -170 - 120 - 45 = -335, and this
        // one starts at -420 + 55 = -365, leaving 30 units between.
        window._btnSkipInRevivePanel = Button(panel, "Skip", new Vector2(0f, -420f), new Vector2(360f, 110f), Blue, "Skip level", out _);
        return root;
    }

    public static GameObject Revive()
    {
        var (root, panel) = Glass<ReviveWindow>(QCStr.Revive, "SECOND CHANCE?", out var window);
        Box(panel, "CountdownBack", new Vector2(0f, 180f), new Vector2(320f, 320f), Grey);
        // Same place and size as the grey box before it, so wherever the radial fill is not drawn
        // the grey shows through.
        var fill = Box(panel, "Countdown", new Vector2(0f, 180f), new Vector2(320f, 320f), Frame);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        window._imgCountdown = fill;
        // Added after the countdown image so the digits draw over it.
        window._txtTimer = Label(panel, "Timer", new Vector2(0f, 180f), new Vector2(300f, 140f), 110f, "5.0");
        window._rvOfferPanel = Offer(panel, "Offer", "Revive", "Continue");
        return root;
    }

    /// <summary>
    /// The dim overlay is on the root and the canvas group on the dialog box, so fading the group
    /// changes the box and its contents but leaves the overlay alone.
    /// </summary>
    public static GameObject BonusLevel()
    {
        var root = GameObject.CreateTemplate(QCStr.BonusLevel, true);
        Stretch(root.AddComponent<RectTransform>()!);
        var d = root.AddComponent<BasicBonusLevelUIDialog>();
        d._overlay = root.AddComponent<Image>();
        d._overlay.Color = Dim;
        var dialog = Box(root.Transform, "Dialog", Vector2.Zero, new Vector2(860f, 1100f), Panel);
        d._dialog = dialog.GameObject.AddComponent<CanvasGroup>();
        d._txtCaption = Label(dialog, "Caption", new Vector2(0f, 440f), new Vector2(800f, 120f), 80f, "BONUS LEVEL", Frame);
        d._imgSplash = Box(dialog, "Splash", new Vector2(0f, 130f), new Vector2(600f, 380f), Blue);
        // The button's edges lie 15 units inside the dialog's top right corner: 370 + 45 = 415 of
        // 430 across, 490 + 45 = 535 of 550 up.
        d._btnClose = Button(dialog, "Close", new Vector2(370f, 490f), new Vector2(90f, 90f), Red, "X", out _);
        d._rvOfferPanel = Offer(dialog, "Offer", "Play bonus", "Play");
        return root;
    }

    /// <summary>
    /// The constraint on T is what lets this method set the canvas group; the typed window goes
    /// back through the out parameter so callers can fill its own fields. Callers parent their
    /// content to the returned panel, not to the root.
    /// </summary>
    private static (GameObject root, Image panel) Glass<T>(string name, string title, out T window) where T : GlassUIWindow
    {
        var root = GameObject.CreateTemplate(name, true);
        Stretch(root.AddComponent<RectTransform>()!);
        root.AddComponent<Image>().Color = Dim;
        window = root.AddComponent<T>();
        window._group = root.AddComponent<CanvasGroup>();
        // Created before the panel and 20 units larger each way, so 10 units of it remain visible
        // as a border.
        Box(root.Transform, "Frame", Vector2.Zero, new Vector2(880f, 1320f), Frame);
        var panel = Box(root.Transform, "Panel", Vector2.Zero, new Vector2(860f, 1300f), Panel);
        Label(panel, "Title", new Vector2(0f, 520f), new Vector2(820f, 140f), 84f, title, Frame);
        return (root, panel);
    }

    /// <summary>
    /// The position is fixed here, so every offer made this way sits 170 units below its parent's
    /// middle.
    /// </summary>
    private static RVOfferPanel Offer(Component parent, string name, string video, string next)
    {
        var offer = Element(parent, name, new Vector2(0f, -170f), new Vector2(760f, 420f)).GameObject.AddComponent<RVOfferPanel>();
        Buttons(offer, video, next, "No, thanks");
        return offer;
    }

    /// <summary>
    /// Also accepts the multiplier variant used by Win. It fills the base panel's button and text
    /// fields, which must be done before anything is attached to those buttons.
    /// </summary>
    private static void Buttons(RVOfferPanel offer, string video, string next, string noThanks)
    {
        offer._btnRV = Button(offer, "Video", new Vector2(0f, 60f), new Vector2(560f, 150f), Green, video, out var rvText);
        offer._txtRVBottom = rvText;
        // Same rectangle as the video button and created later, so it covers that button when both
        // are active.
        offer._btnContinue = Button(offer, "Continue", new Vector2(0f, 60f), new Vector2(560f, 150f), Blue, next, out offer._txtContinue!);
        offer._btnNoThanks = Button(offer, "NoThanks", new Vector2(0f, -120f), new Vector2(400f, 90f), Grey, noThanks, out offer._txtNoThanks!);
    }

    private static RVOfferMultiplierBar Bar(Component offer)
    {
        var rt = Element(offer, "Bar", new Vector2(0f, 230f), new Vector2(700f, 90f));
        var bar = rt.GameObject.AddComponent<RVOfferMultiplierBar>();
        float[] sectors = [2f, 3f, 5f, 3f, 2f];
        // Matched to the sectors by index, so both arrays need the same length.
        Color[] colors = [Green, Blue, Frame, Blue, Green];
        for (int i = 0; i < sectors.Length; i++)
        {
            // Five sectors of 140 fill the bar's 700 units: centres run from -280 to 280 and outer
            // edges reach -350 and 350. Another sector count needs a new start, width or bar size.
            var box = Box(rt, "Sector" + i, new Vector2(-280f + i * 140f, 0f), new Vector2(140f, 90f), colors[i]);
            var label = Label(box, "X", Vector2.Zero, new Vector2(140f, 90f), 44f, "x" + sectors[i], Color.Black);
            // The value is stored beside its rectangle and label, so the number shown and the
            // number used come from one array entry.
            bar._sectors.Add(new RVOfferMultiplierBar.Sector { x = sectors[i], rectTransform = box.RectTransform, text = label });
        }
        bar._rtArrow = Box(rt, "Arrow", new Vector2(0f, 60f), new Vector2(24f, 70f), Color.White).RectTransform;
        // Stops 10 units short of the bar's ends, which keeps the arrow's centre within the outer
        // sectors, 210 to 350 on the right.
        bar._arrowRange = new Vector2(-340f, 340f);
        bar._speed = 3f;
        return bar;
    }
}
