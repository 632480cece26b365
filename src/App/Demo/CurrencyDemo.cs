using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Content.Ads;
using QueltCore.Content.Currencies;
using QueltCore.Game.API;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.Buttons;

namespace App.Demo;

/// <summary>
/// Earning in the demo: the Earn button and the C key burst coins out of the cylinder, the runner's passes through
/// the trigger zone and clicks on crates pay too, and the video button runs a rewarded ad whose reward pays coins.
/// Every earn is credited (and saved) at once and shown as icons flying from the world into the top bar, whose
/// amount follows the icons as they land. The video button is the scene's video-or-tickets control; without
/// rewarded ads set up it stays hidden.
/// </summary>
public sealed class CurrencyDemo : Behaviour
{
    public const KeyCode EarnKey = KeyCode.C;
    public const int EarnCoins = 10;
    public const int ZoneCoins = 5;
    public const int CrateGems = 1;
    public const int VideoCoins = 50;
    public const int MaxIcons = 10;
    public const float BurstRadius = 0.3f;
    public const string ResourceType = "Demo";

    public static readonly Vector3 EarnOrigin = new(1.5f, 1.2f, 0f);
    public static readonly Vector3 VideoRewardOrigin = new(0f, 1.5f, 2f);
    /// <summary>Both buttons' size and the height of their centres, in canvas units from the bottom.</summary>
    public static readonly Vector2 ButtonSize = new(360f, 100f);
    public const float ButtonY = 82f;

    public static readonly Color VideoColor = new(0.95f, 0.45f, 0.2f, 1f);

    // Without the shipped settings the scene has no currencies: the demo then earns nothing and the rest still runs.
    [Inject(Optional = true)] public PlayerSoftCurrencyCollectModel? softModel { get; set; }
    [Inject(Optional = true)] public SoftCurrencyPresenter? softPresenter { get; set; }
    [Inject(Optional = true)] public PlayerHardCurrencyCollectModel? hardModel { get; set; }
    [Inject(Optional = true)] public HardCurrencyPresenter? hardPresenter { get; set; }
    [Inject(Optional = true)] public RvTktUIControlsPresenter? rvTktPresenter { get; set; }

    public Button? earnButton;
    public RvTktButtonsPanel? videoPanel;

    [Inject]
    public void Construct()
    {
        earnButton?.OnClick.AddListener(() => EarnSoft(EarnCoins, EarnOrigin, "EarnButton"));
        if (videoPanel is null || rvTktPresenter is null) return;
        videoPanel.Init(rvTktPresenter);
        videoPanel.SetPlacementName(AdsSettingsContent.BonusPlacement);
        videoPanel.onSuccess.On(() => EarnSoft(VideoCoins, VideoRewardOrigin, AdsSettingsContent.BonusPlacement));
        videoPanel.GameObject.SetActive(true);
    }

    public void EarnSoft(int amount, Vector3 from, string resourceId) => Earn(softModel, softPresenter, amount, from, resourceId);

    public void EarnHard(int amount, Vector3 from, string resourceId) => Earn(hardModel, hardPresenter, amount, from, resourceId);

    protected override void Update()
    {
        if (Input.GetKeyDown(EarnKey)) EarnSoft(EarnCoins, EarnOrigin, "EarnKey");
    }

    // The balance is held back from the display while the icons fly and given out as each one lands.
    private static void Earn(GameCurrencyCollectModel? model, GameCurrencyPresenter? presenter, int amount, Vector3 from, string resourceId)
    {
        if (model is null || presenter is null) return;
        if (!presenter.collectedDisplay)
        {
            model.Earn(amount, ResourceType, resourceId, true);
            return;
        }
        int icons = Math.Clamp(amount, 1, MaxIcons);
        int perIcon = amount / icons;
        model.Earn(amount, ResourceType, resourceId, false);
        presenter.SpawnAndFlyToCollectDisplay(from, icons, BurstRadius, onItemComplete: () => model.ReleaseEarned(perIcon),
            onComplete: () => model.ReleaseEarned(amount));
    }

    /// <summary>The Earn button and the video button at the bottom left of the canvas, wired to a new demo object.</summary>
    public static CurrencyDemo Build(Scene scene, Canvas canvas)
    {
        var demo = scene.CreateObject("Currency Demo").AddComponent<CurrencyDemo>();
        var earn = UiDemo.Element(canvas, "Earn Button", Vector2.Zero, new Vector2(210f, ButtonY), ButtonSize);
        var earnImage = earn.GameObject.AddComponent<Image>();
        earnImage.Color = CurrencyTemplatesContent.SoftColor;
        demo.earnButton = earn.GameObject.AddComponent<Button>();
        demo.earnButton.TargetGraphic = earnImage;
        Label(earn, $"Earn +{EarnCoins}");
        demo.videoPanel = VideoPanel(canvas);
        return demo;
    }

    private static RvTktButtonsPanel VideoPanel(Canvas canvas)
    {
        var root = UiDemo.Element(canvas, "Video Panel", Vector2.Zero, new Vector2(590f, ButtonY), ButtonSize);
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<RvTktButtonsPanel>();
        panel._type = IRvTktUIControl.Type.SoloRv;
        panel._btnRv = PanelButton<RvButton>(root, "Video Button", VideoColor, $"Video +{VideoCoins}");
        var loading = UiDemo.Element(panel._btnRv, "Loading", new Vector2(0.5f), new Vector2(30f, 0f), new Vector2(260f, ButtonSize.Y));
        Label(loading, "Loading");
        panel._btnRv._loadingPanel = loading;
        panel._btnTkt = PanelButton<TktButton>(root, "Ticket Button", CurrencyTemplatesContent.TicketColor, "Tickets");
        var blocker = UiDemo.Element(root, "Blocker", new Vector2(0.5f), Vector2.Zero, ButtonSize);
        blocker.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        blocker.GameObject.SetActive(false);
        panel._blocker = blocker;
        return panel;
    }

    private static T PanelButton<T>(RectTransform parent, string name, Color color, string text) where T : IconLabelButton
    {
        var rt = UiDemo.Element(parent, name, new Vector2(0.5f), Vector2.Zero, ButtonSize);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        rt.GameObject.AddComponent<Button>().TargetGraphic = image;
        var button = rt.GameObject.AddComponent<T>();
        button._txtLabel = Label(rt, text);
        var icon = UiDemo.Element(rt, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(48f));
        button._imgIcon = icon.GameObject.AddComponent<Image>();
        button._imgIcon.Color = Color.White;
        button._imgIcon.RaycastTarget = false;
        return button;
    }

    private static Text Label(RectTransform parent, string value)
    {
        var text = UiDemo.Element(parent, "Label", new Vector2(0.5f), Vector2.Zero, parent.SizeDelta).GameObject.AddComponent<Text>();
        text.FontSize = 46;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }
}
