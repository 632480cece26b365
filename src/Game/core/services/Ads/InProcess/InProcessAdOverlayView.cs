using System.Globalization;
using Engine.Core;
using Engine.Gui;
using Engine.Mathematics;
using Engine.Services.Ads;

namespace QueltCore.Game.Controllers.Ads.InProcess;

/// <summary>
/// Draws the in-process network's modal ad over everything while one is on screen: what is showing and for how
/// long, a button that watches a rewarded ad to the end (pays out) and one that closes the ad. Only the player's
/// press on the watch button earns. The texts are formatted only while an ad is open.
/// </summary>
public sealed class InProcessAdOverlayView : IDisposable
{
    public const string WatchText = "Watch to the end";
    public const string CloseText = "Close";

    private readonly AdOverlay _overlay;
    private readonly IDisposable _registration;

    public InProcessAdOverlayView(AdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _overlay = network.Overlay;
        // The lowest priority draws last, so the ad covers every panel.
        _registration = Gui.AddCallback(OnGui, int.MinValue);
    }

    public void Dispose() => _registration.Dispose();

    private void OnGui()
    {
        if (_overlay.Current is not { } ad) return;
        float w = Screen.Width, h = Screen.Height;
        Gui.Box(new Rect(0f, 0f, w, h), $"{ad.Format} ad [{ad.Placement}]");
        Gui.Label(new Rect(20f, h * 0.4f, w - 40f, 40f), string.Create(CultureInfo.InvariantCulture, $"{_overlay.Elapsed:0} s"));
        if (_overlay.CanEarn && Gui.Button(new Rect(20f, h * 0.6f, w - 40f, 60f), WatchText)) _overlay.Earn();
        if (Gui.Button(new Rect(20f, h * 0.6f + 80f, w - 40f, 60f), CloseText)) _overlay.Close();
    }
}
