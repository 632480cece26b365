using App.Demo;
using Engine.Core;
using Engine.Desktop;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services.Ads;
using QueltCore.Content;
using QueltCore.Game.Contexts;

namespace App.Tests;

/// <summary>
/// The demo in a real window: screenshots of the top bar with coins and gems, of coins flying into it after an
/// earn, and of the in-process ad over the scene after the video button. The PNGs are kept in the test's folder
/// (see the failure messages) while the test runs.
/// </summary>
public sealed class DemoWindowTests : IDisposable
{
    // The shipped colours as the window draws them: UI is unlit, so icons keep their exact colour.
    private static readonly Color32 CoinIcon = new(76, 191, 76, 255);
    private static readonly Color32 GemIcon = new(140, 76, 230, 255);
    private static readonly Color32 AdButton = new(76, 76, 87, 255);

    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A screenshot with its rows top to bottom, as the window shows them.</summary>
    private sealed class Shot(Texture2D picture, string path)
    {
        public string Path { get; } = path;

        public Color32 At(int x, int yFromTop) => picture.GetPixel32(x, picture.Height - 1 - yFromTop);

        /// <summary>Sampled pixels (every second row and column) in the box that are within 12 of the colour.</summary>
        public int Count(Color32 colour, int left, int top, int right, int bottom)
        {
            int n = 0;
            for (int y = top; y < bottom; y += 2)
                for (int x = left; x < right; x += 2)
                {
                    var c = At(x, y);
                    if (Math.Abs(c.R - colour.R) <= 12 && Math.Abs(c.G - colour.G) <= 12 && Math.Abs(c.B - colour.B) <= 12) n++;
                }
            return n;
        }

        public double Brightness(int left, int top, int right, int bottom)
        {
            double sum = 0;
            int n = 0;
            for (int y = top; y < bottom; y += 4)
                for (int x = left; x < right; x += 4)
                {
                    var c = At(x, y);
                    sum += c.R + c.G + c.B;
                    n++;
                }
            return sum / (3 * n);
        }
    }

    private Shot Take(DesktopHost host, string name)
    {
        var path = _folder.File(name + ".png");
        Assert.True(host.SaveScreenshot(path), $"the screenshot {name} was not written");
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)), $"{path} is not a PNG");
        return new Shot(picture, path);
    }

    private static bool StepUntil(DesktopHost host, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
        }
        return condition();
    }

    [SkippableFact]
    public void The_top_bar_shows_both_currencies_coins_fly_into_it_and_the_ad_covers_the_scene()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost();
        SettingsContent.Register();
        DemoScene.Register();
        PreProjectContext.InitializeOnLoad();
        SceneManager.LoadScene(DemoScene.Name);
        host.Step();
        var demo = GameObject.FindFirstObjectByType<CurrencyDemo>()!;
        var panel = demo.videoPanel!;
        Assert.True(StepUntil(host, () => demo.softModel!.total >= CurrencyDemo.ZoneCoins && panel.btnRv.txtLabel.GameObject.ActiveSelf, 600),
            "the zone's coins never landed or the video never became ready");

        var bar = Take(host, "bar");
        // The bar's two pills sit at the top right, each with its currency's icon.
        Assert.True(bar.Count(CoinIcon, 262, 8, 300, 48) > 150, $"no coin icon in the bar: {bar.Path}");
        Assert.True(bar.Count(GemIcon, 404, 8, 442, 48) > 150, $"no gem icon in the bar: {bar.Path}");
        int coinsInSky = bar.Count(CoinIcon, 0, 60, 540, 400);

        // Real frames take real time: the runner may pass the zone again meanwhile, so balances are compared as at least.
        double coins = demo.softModel!.total;
        demo.EarnSoft(CurrencyDemo.EarnCoins, CurrencyDemo.EarnOrigin, "Test");
        // Between the cylinder and the bar, over the sky and the panel, coin icons are on their way. The flight runs on
        // real time, so a loaded machine may show it a few frames earlier or later: look at each frame until it shows.
        Shot flying = null!;
        int coinsFlying = 0;
        for (int i = 0; i < 90 && coinsFlying <= coinsInSky + 100; i++)
        {
            host.Step();
            if (i < 6) continue;
            flying = Take(host, "flying");
            coinsFlying = flying.Count(CoinIcon, 0, 60, 540, 400);
        }
        Assert.True(coinsFlying > coinsInSky + 100, $"only {coinsFlying} coin pixels in flight (before: {coinsInSky}): {flying.Path}");
        Assert.True(StepUntil(host, () => demo.softModel!.total >= coins + CurrencyDemo.EarnCoins, 300), "the earned coins never landed");

        var before = Take(host, "before-ad");
        panel.btnRv.btn.OnClick.Invoke();
        host.Step();
        host.Step();
        var ad = Take(host, "ad");
        var network = ProjectContext.Instance.Container.Resolve<AdNetwork>();
        Assert.True(network.Overlay.IsOpen, "no ad is on screen");
        // The ad's box darkens the whole scene and its two buttons lie across the lower middle.
        Assert.True(ad.Brightness(0, 0, 540, 960) < before.Brightness(0, 0, 540, 960) * 0.7, $"the scene is not covered: {ad.Path}");
        Assert.True(ad.Count(AdButton, 30, 590, 510, 630) > 1500, $"no watch button: {ad.Path}");
        Assert.True(ad.Count(AdButton, 30, 660, 510, 710) > 1500, $"no close button: {ad.Path}");

        coins = demo.softModel!.total;
        network.Overlay.Earn();
        network.Overlay.Close();
        Assert.True(StepUntil(host, () => demo.softModel!.total >= coins + CurrencyDemo.VideoCoins, 600),
            "the video's coins never landed");
        var paid = Take(host, "paid");
        Assert.False(network.Overlay.IsOpen);
        Assert.True(paid.Brightness(0, 0, 540, 960) > ad.Brightness(0, 0, 540, 960) * 1.2, $"the ad stayed over the scene: {paid.Path}");
    }
}
