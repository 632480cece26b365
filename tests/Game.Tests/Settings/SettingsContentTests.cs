/*
 * Checks the settings, pop-ups and ads content that the game ships, rather than objects made up by
 * a test. The first test registers the shipped settings and reads them back through each class's
 * def; the others call the content classes directly, with no registration step. Each case gets its
 * own headless host and temporary folder, both closed in Dispose.
 */
using Engine.Hosting;
using Game.Tests.Flow;
using QueltCore.Content;
using QueltCore.Content.Ads;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace Game.Tests.Settings;

public sealed class SettingsContentTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;

    public SettingsContentTests() => _host = new HeadlessHost(dataPath: _folder.Path);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_shipped_assets_load_by_class_name_with_their_defaults()
    {
        // Registration has to come before the first read of def, which would otherwise find no
        // asset. The log collector is made after it, so the empty-log check is about the reads.
        SettingsContent.Register();
        var log = new LogLines();

        Assert.Equal(40f, JoystickSettings.def!.radius);
        Assert.Equal(2f, FeverSettings.def!.coolingTime);
        Assert.Equal(10, GameCoreSettings.def!.internetConnectionCheck.interval.value);
        Assert.False(GameCoreStartupSettings.def!.initializeOnLoadPreProjectContext);
        Assert.Null(EmojiIconsSettings.def!.Get("smile"));
        Assert.False(GameCoreNewSettings.def!.IsRemoteModuleAdded());
        Assert.Same(JoystickSettings.def, JoystickSettings.def);
        Assert.Empty(log.All);
    }

    [Fact]
    public void The_shipped_pop_ups_carry_every_currency_icon_the_donate_button_the_not_enough_text_and_the_speak_bubble()
    {
        // The views' runtime types go into a set, so neither order nor duplicates matter, but a
        // missing or an extra type fails the comparison.
        var kinds = PopUpsSettingsContent.Module().popUps.Select(p => p.prefab!.GetComponent<PopUpView>()!.GetType()).ToHashSet();
        Type[] expected =
        [
            typeof(SoftCurrencyFlyingPopUpView), typeof(HardCurrencyFlyingPopUpView), typeof(XPCurrencyFlyingPopUpView),
            typeof(TicketCurrencyFlyingPopUpView), typeof(EnergyCurrencyFlyingPopUpView), typeof(GameCurrencyDonateButtonPopUpView),
            typeof(NotEnoughCurrencyPopUpView), typeof(GameCore.GameScene.UI.SpeakBubble.SpeakBubblePopUpView),
        ];
        Assert.Equal(expected.ToHashSet(), kinds);
        // Single throws unless exactly one pop-up carries this view, so a duplicate of it fails
        // here although the set above hides it.
        Assert.NotNull(PopUpsSettingsContent.Module().popUps.Single(p => p.prefab!.GetComponent<NotEnoughCurrencyPopUpView>()).prefab!
            .GetComponent<NotEnoughCurrencyPopUpView>()!.textField);
    }

    [Fact]
    public void The_shipped_ads_name_every_rewarded_placement_and_the_network_fills_most_loads_after_a_short_wait()
    {
        var names = AdsSettingsContent.Rewarded().placementNames;
        Assert.All(new[] { names.levelWin, names.levelFail, names.revive, names.upgrades, names.booster }, n => Assert.False(string.IsNullOrEmpty(n)));
        var network = AdsSettingsContent.Network().Settings;
        // The upper bound stays below 1 so that some loads still miss, which gives the retry delay
        // a use.
        Assert.InRange(network.FillRate, 0.5f, 0.99f);
        Assert.InRange(network.LoadDelay, 0.1f, 5f);
        Assert.True(network.RetryDelay > 0f, "a missed load is never tried again");
        Assert.Equal(InterstitialLevelEndAppearance.Off, AdsSettingsContent.Interstitial().levelEndAppearance.value);
    }
}
