/*
 * Plays the currency demo without a window and compares two views of the same money: the totals in
 * the demo's models and the text shown in the top bar. The constructor loads the scene and steps
 * it, and a test then triggers a payment by key, click or ad, or just lets the scene run. Icons in
 * flight separate the two views, so tests wait for them to land before comparing. Scene lookups
 * and the log collector are reached through statics, so the host has to be running first.
 */
using System.Numerics;
using App.Demo;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Services.Ads;
using QueltCore.Content;
using QueltCore.Game.API;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace App.Tests;

/// <summary>The demo's currencies played headless: every earn is credited, flies into the top bar and is shown there.</summary>
public sealed class CurrencyDemoTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly CurrencyDemo _demo;

    public CurrencyDemoTests()
    {
        _host = new HeadlessHost(dataPath: _folder.Path);
        SettingsContent.Register();
        DemoScene.Register();
        SceneManager.LoadScene(DemoScene.Name);
        // The demo object is looked up after these steps, so the scene has to be loaded and
        // running by then.
        _host.Step(2);
        _demo = GameObject.FindFirstObjectByType<CurrencyDemo>()!;
        // Drops what start-up logged, so that NoErrors judges what happens from here on.
        Log.Collector.Clear();
    }

    /// <summary>
    /// The host goes first because it was given the folder as its data path.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private static string Shown<T>() where T : GameCurrencyDisplay => GameObject.FindFirstObjectByType<T>()!.visual!.txtAmount!.Value;

    /// <summary>
    /// Counts the active direct children of the pop-up container; inactive ones are not in flight.
    /// </summary>
    private static int Flying() => GameObject.FindFirstObjectByType<PopUpContainerOverMenu>()!.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// Gives up after 300 steps and fails there, so a stuck icon is reported as such and not as a
    /// wrong total later.
    /// </summary>
    private void Settle() => Assert.True(_host.StepUntil(() => Flying() == 0, 300), "the flying icons never landed");

    private static void NoErrors()
    {
        var errors = Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors));
    }

    [Fact]
    public void The_runner_entering_the_zone_pays_coins_that_fly_into_the_bar()
    {
        // No input is sent: the payment comes from the scene's own run.
        Settle();
        Assert.Equal(CurrencyDemo.ZoneCoins, _demo.softModel!.total);
        Assert.Equal(CurrencyDemo.ZoneCoins.ToString(), Shown<SoftCurrencyDisplay>());
        Assert.Equal("0", Shown<HardCurrencyDisplay>());
        NoErrors();
    }

    [Fact]
    public void The_earn_key_flies_coins_into_the_bar_which_counts_up_as_they_land()
    {
        // Coins from the zone must land before the baseline is read, or they would be counted as
        // part of this earn.
        Settle();
        double before = _demo.softModel!.total;
        _host.PressKey(CurrencyDemo.EarnKey);

        Assert.Equal(CurrencyDemo.MaxIcons, Flying());
        // Right after the key press the bar must still show the old amount, which proves that it
        // rises with the landing icons and not with the key.
        Assert.Equal(before.ToString(), Shown<SoftCurrencyDisplay>());
        Assert.True(GameObject.FindFirstObjectByType<SoftCurrencyFlyingPopUpView>(), "no coin icon is flying");
        Settle();
        Assert.Equal(before + CurrencyDemo.EarnCoins, _demo.softModel!.total);
        Assert.Equal((before + CurrencyDemo.EarnCoins).ToString(), Shown<SoftCurrencyDisplay>());
        NoErrors();
    }

    [Fact]
    public void Clicking_a_crate_pays_a_gem()
    {
        var crate = GameObject.Find("Crate 0")!.Transform;
        // The click point is computed from the crate's position, so the crate has to be down
        // before it is projected to the screen.
        Assert.True(_host.StepUntil(() => crate.Position.Y < 0.5f, 600), "the crate never came to rest");
        var screen = Camera.Main!.WorldToScreenPoint(crate.Position);
        _host.Click(new Vector2(screen.X, screen.Y));
        Settle();
        Assert.Equal(CurrencyDemo.CrateGems, _demo.hardModel!.total);
        Assert.Equal(CurrencyDemo.CrateGems.ToString(), Shown<HardCurrencyDisplay>());
    }

    [Theory]
    // the player watches to the end -> coins paid
    [InlineData(true, CurrencyDemo.VideoCoins)]
    [InlineData(false, 0)]
    public void The_video_button_shows_a_rewarded_ad_that_pays_coins_only_when_watched(bool watched, int paid)
    {
        var network = ProjectContext.Instance.Container.Resolve<AdNetwork>();
        var panel = _demo.videoPanel!;
        Assert.True(_host.StepUntil(() => panel.btnRv.txtLabel.GameObject.ActiveSelf, 900), "the video button never became ready");
        // Getting the button ready can take up to 900 steps, so pending icons are landed before
        // the baseline is read.
        Settle();
        double before = _demo.softModel!.total;

        panel.btnRv.btn.OnClick.Invoke();
        Assert.True(network.Overlay.IsOpen, "no ad is on screen");
        Assert.Equal(IRvTktUIControl.Status.Clicked, panel.status);
        _host.Step(10);
        // Earn comes before Close, as the reward belongs to an ad still open. Without it the ad
        // just closes and paid is 0, so total and bar must equal the baseline.
        if (watched) network.Overlay.Earn();
        network.Overlay.Close();
        Settle();

        Assert.Equal(before + paid, _demo.softModel!.total);
        Assert.Equal((before + paid).ToString(), Shown<SoftCurrencyDisplay>());
        NoErrors();
    }
}
