/*
 * Follows the panel that counts up the soft currency of a finished level and offers a video to
 * multiply it. Appeared builds, injects and starts the panel, TakeVideo picks a multiplier and
 * presses the video button, and the test then ends the video through _runner.Close. Results are
 * read from the collect model, the amount label and the buttons. The constructor installs a fresh
 * currency module in the shared settings, and Dispose restores the earlier one.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.UI;
using Game.Tests.UI;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.Currencies;

namespace Game.Tests.LevelEnd;

public sealed class SoftCurrencyLevelCompletePanelTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly UiWorld _world = new();
    private readonly ManualRvRunner _runner = new();
    private readonly CountingSound _sound = new();
    private PlayerSoftCurrencyCollectModel _soft = null!;
    private int _continues;
    private readonly SoftCurrencyGCSModule? _softBefore;

    public SoftCurrencyLevelCompletePanelTests()
    {
        // The settings are loaded from this path, so it must be registered before def is used
        // below.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        _softBefore = GameCoreNewSettings.def!._softCurrency;
        GameCoreNewSettings.def!._softCurrency = new SoftCurrencyGCSModule();
    }

    public void Dispose()
    {
        GameCoreNewSettings.def!._softCurrency = _softBefore;
        _world.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Counts calls instead of playing anything, so tests can check when the counting sound starts
    /// and stops.
    /// </summary>
    private sealed class CountingSound : ICountingSfxPlayer
    {
        public int plays, stops;
        public void Play() => plays++;
        public void Stop() => stops++;
    }

    /// <summary>A panel over a level that collected <paramref name="collected"/>, appeared and counted up.</summary>
    private SoftCurrencyLevelCompletePanel Appeared(int collected, bool withRunner = true)
    {
        _soft = new PlayerSoftCurrencyCollectModel();
        // The amount is earned before the panel is injected and started, so the panel counts up to
        // it.
        _soft.Earn(collected, "Test", "Level", true);
        var go = new GameObject("Panel");
        // Inactive until fields and bindings are in place, so that activation further down finds
        // everything it needs.
        go.SetActive(false);
        var panel = go.AddComponent<SoftCurrencyLevelCompletePanel>();
        panel._earnedGroup = new GameObject("Earned", go.Transform).AddComponent<CanvasGroup>();
        panel._txtEarned = new GameObject("Amount", go.Transform).AddComponent<Text>();
        // Start and end are the same point, so the flying icons have no distance to cover.
        panel._flyingIconsAnimationStartPoint = go.Transform;
        panel._flyingIconsAnimationEndPoint = go.Transform;
        panel._rvOfferPanel = OfferFixture.Panel<RVOfferWithMultiplierPanel>(go.Transform);
        var c = _world.Container.CreateSubContainer();
        c.Bind<PlayerSoftCurrencyCollectModel>().FromInstance(_soft);
        c.Bind<ICountingSfxPlayer>().FromInstance(_sound);
        // Leaving the runner unbound is a case of its own: the panel must manage without one.
        if (withRunner) c.Bind<QueltCore.Game.API.IAdsRVRunner>().FromInstance(_runner);
        c.InjectGameObject(go);
        go.SetActive(true);
        panel.Init(() => _continues++);
        panel.AppearAnimation(null);
        // Long enough for the panel to appear and the count to finish; tests read the final number
        // straight away.
        _world.Seconds(2f);
        return panel;
    }

    private static void Click(Button b) => b.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left });

    /// <summary>Puts the bar's arrow on a sector worth <paramref name="x"/> and takes the video.</summary>
    private void TakeVideo(SoftCurrencyLevelCompletePanel panel, float x)
    {
        var bar = panel.rvOfferPanel.multiplierBar;
        // The first sector is centred at -100, where the arrow is put next, so Select yields
        // exactly the wanted multiplier. No time passes before the click, so the moving bar cannot
        // change it.
        bar._sectors[0].x = x;
        bar._rtArrow.AnchoredPosition = new System.Numerics.Vector2(-100f, 0f);
        bar.Select();
        Click(panel.rvOfferPanel.btnRV);
        _world.Seconds(1.5f);
    }

    /// <summary>
    /// The bonus is collected × (multiplier - 1), with halves rounded to the even number: 12 × 2 =
    /// 24, 3 × 0.5 = 1.5 gives 2, and 5 × 0.5 = 2.5 also gives 2. The label must end on collected
    /// plus that rounded bonus, so 5 ends on 7, not on a rounded 7.5.
    /// </summary>
    [Theory]
    // collected, multiplier, credited bonus, the number the panel ends on (collected + credited)
    [InlineData(12, 3f, 24, 36)]
    [InlineData(3, 1.5f, 2, 5)]
    [InlineData(5, 1.5f, 2, 7)]
    public void A_paid_out_video_credits_the_bonus_and_counts_on_to_what_was_credited(int collected, float x, int bonus, int shown)
    {
        var panel = Appeared(collected);
        Assert.Equal(collected.ToString(), panel._txtEarned.Value);
        TakeVideo(panel, x);
        // Taking the video asks the runner exactly once, and the reward comes only when Close
        // reports it as earned.
        Assert.Single(_runner.placements);
        _runner.Close(earned: true);
        _world.Seconds(1f);
        Assert.Equal(collected + bonus, _soft.earned);
        Assert.Equal(shown.ToString(), panel._txtEarned.Value);
        Assert.Equal(shown, panel.shownTarget);
        Assert.True(panel.rvOfferPanel.btnContinue.GameObject.ActiveSelf, "the offer did not end in continue");
        Click(panel.rvOfferPanel.btnContinue);
        Assert.Equal(1, _continues);
    }

    [Fact]
    public void A_video_closed_early_credits_nothing_and_ends_in_continue()
    {
        var panel = Appeared(12);
        TakeVideo(panel, 3f);
        _runner.Close(earned: false);
        _world.Seconds(1f);
        Assert.Equal(12, _soft.earned);
        Assert.Equal("12", panel._txtEarned.Value);
        // The offer is not made a second time after an early close; the player keeps the 12 and
        // can only continue.
        Assert.False(panel.rvOfferPanel.btnRV.GameObject.ActiveSelf);
        Assert.True(panel.rvOfferPanel.btnContinue.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A missing runner and a runner without a video must look the same to the player.
    /// </summary>
    [Theory]
    // a runner is bound, it has a video
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Without_a_video_only_continue_is_offered(bool runner, bool available)
    {
        _runner.available = available;
        var panel = Appeared(7, runner);
        Assert.False(panel.rvOfferPanel.btnRV.GameObject.ActiveSelf);
        Assert.True(panel.rvOfferPanel.btnContinue.GameObject.ActiveSelf);
        Assert.False(panel.rvOfferPanel.multiplierBar.GameObject.ActiveSelf);
    }

    [Fact]
    public void Nothing_collected_counts_without_a_sound()
    {
        var panel = Appeared(0);
        Assert.Equal("0", panel._txtEarned.Value);
        Assert.Equal(0, _sound.plays);
        // Stop is still called once although Play never was, so the sound player must accept a
        // stop without a start.
        Assert.Equal(1, _sound.stops);
    }

    [Fact]
    public void Without_the_soft_currency_module_the_panel_is_off()
    {
        // Cleared before the panel is built, undoing what the constructor installed. Appeared
        // still activates, initialises and animates the panel, which must nevertheless end up
        // switched off.
        GameCoreNewSettings.def!._softCurrency = null;
        var panel = Appeared(5);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
