/*
 * Plays a level's end as a table of cases and compares the signals sent, in order, with an
 * expected road. The test starts each row by failing, winning or opening the revive window, then
 * hands over to PlayWin, PlayFail or PlayRevive, which check the offered buttons and press one.
 * Afterwards it looks at the road so far: a revive is followed by a win, and a road stopping at
 * Fail is followed by declining the fail window. The helpers share no state but the LevelEndWorld
 * passed to them.
 */
using Engine.UI;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Level;

namespace Game.Tests.LevelEnd;

/// <summary>
/// The whole road from a level's end to the next scene: which window shows, which of its buttons the player can
/// press, what a video does, and that every road ends in a next level, a restart or a skip with the game running.
/// </summary>
public sealed class LevelEndRoadTests
{
    /// <summary>
    /// A traced row: fail with a video and revive on sends Fail, the paid video sends Apply, the
    /// test then wins the revived level for Win, and the tap on the win window gives Next. Rows
    /// that deny the revive or start with death use w.Revive, so they need revive switched on.
    /// </summary>
    [Theory]
    // start (fail: the level fails; death: gameplay offers the revive window; win), video available, bonus level,
    // revive on, enableSkip, revive denied, what the window offers (video | continue, + skip), what the player
    // presses, whether the video pays out, and the road the hub carried.
    [InlineData("fail", false, false, false, false, false, "continue", "continue", false, "Fail Restart")]
    [InlineData("fail", true, false, false, false, false, "continue", "continue", false, "Fail Restart")]
    [InlineData("fail", true, false, false, false, false, "continue", "tap", false, "Fail Restart")]
    [InlineData("fail", true, false, false, true, false, "video", "video", true, "Fail Skip")]
    [InlineData("fail", true, false, false, true, false, "video", "video", false, "Fail Restart")]
    [InlineData("fail", true, false, false, true, false, "video", "noThanks", false, "Fail Restart")]
    [InlineData("fail", true, false, false, true, false, "video", "tap", false, "Fail Restart")]
    [InlineData("fail", true, false, true, false, false, "video", "video", true, "Fail Apply Win Next")]
    [InlineData("fail", true, false, true, false, false, "video", "video", false, "Fail Restart")]
    [InlineData("fail", true, false, true, true, false, "video skip", "skip", true, "Fail Skip")]
    [InlineData("fail", true, false, true, true, false, "video skip", "video", true, "Fail Apply Win Next")]
    [InlineData("fail", true, false, true, true, true, "continue", "continue", false, "Fail Restart")]
    [InlineData("fail", true, true, true, true, false, "continue", "continue", false, "Fail Restart")]
    [InlineData("fail", true, true, false, false, false, "continue", "continue", false, "Fail Restart")]
    [InlineData("fail", false, false, true, true, false, "continue", "continue", false, "Fail Restart")]
    [InlineData("death", true, false, true, false, false, "video", "video", true, "Apply Win Next")]
    [InlineData("death", true, false, true, false, false, "video", "video", false, "Cancel Fail Restart")]
    [InlineData("death", true, false, true, false, false, "video", "noThanks", false, "Cancel Fail Restart")]
    [InlineData("death", true, false, true, false, false, "video", "wait", false, "Cancel Fail Restart")]
    [InlineData("death", false, false, true, false, false, "continue", "wait", false, "Cancel Fail Restart")]
    [InlineData("win", true, false, false, false, false, "tap", "tap", false, "Win Next")]
    [InlineData("win", true, true, false, false, false, "tap", "tap", false, "Win Next")]
    public void Every_level_end_leads_on(string start, bool rv, bool bonus, bool revive, bool skip, bool deny,
        string offers, string press, bool earn, string road)
    {
        using var w = new LevelEndWorld(revive, skip, rv, bonus);
        // Denied before the level fails, so the window is built knowing it; that row then offers
        // only continue although a video is available and both revive and skip are on.
        if (deny) w.Revive!.DenyRevive();
        w.InFrame(() =>
        {
            switch (start)
            {
                case "fail": w.Level.Fail(); break;
                case "win": w.Level.Win(); break;
                default: w.Revive!.ShowWindow(); break;
            }
        });

        if (start == "win") PlayWin(w, bonus);
        else if (start == "fail") PlayFail(w, offers, press, earn);
        else PlayRevive(w, offers, press, earn);
        // Apply means the player was revived and the level goes on, so it still needs an end: the
        // test wins it and plays the win window as well.
        if (w.Road.Contains("Apply"))
        {
            Assert.False(w.Level.failed, "a revived level is still failed");
            w.InFrame(w.Level.Win);
            PlayWin(w, bonus);
        }
        else if (w.Road[^1] == "Fail")
        {
            // Reached by the death rows that were cancelled: giving up the revive fails the level,
            // which brings up the fail window and leaves one more choice to decline.
            Decline(w, w.Shown<LevelDarkFailWindow>());
        }

        // Joined into one string, so a missing, extra or reordered signal fails the row.
        Assert.Equal(road, string.Join(" ", w.Road));
        Assert.Contains(w.Road[^1], new[] { "Next", "Restart", "Skip" });
        w.AssertRunning();
    }

    /// <summary>
    /// Also used after a revive. The clone's name tells the bonus window from the normal one, as
    /// both have the same type.
    /// </summary>
    private static void PlayWin(LevelEndWorld w, bool bonus)
    {
        var win = w.Shown<LevelWinWindow>();
        Assert.Equal(bonus ? "LevelBonusWin(Clone)" : "LevelWin(Clone)", win.Name);
        w.Tap(win);
    }

    /// <summary>
    /// Leaves the road finished, except after a paid revive video, where it ends at Apply and the
    /// caller carries on.
    /// </summary>
    private static void PlayFail(LevelEndWorld w, string offers, string press, bool earn)
    {
        var fail = w.Shown<LevelDarkFailWindow>();
        var panel = fail.activePanel;
        AssertOffers(panel, offers);
        Assert.Equal(offers.Contains("skip"), fail.btnSkipInRevivePanel.GameObject.ActiveInHierarchy);
        switch (press)
        {
            case "tap": w.Tap(fail); break;
            case "skip": w.Press(fail.btnSkipInRevivePanel); break;
            default: w.Press(Button(panel, press)); break;
        }
        // Continue, no-thanks and a tap lead on at once, whereas both the revive and the skip
        // buttons play a video that has to be finished first.
        if (press is not ("video" or "skip")) return;
        w.FinishVideo(earn);
        if (earn) return;
        // A video that paid nothing takes the offer away; the player declines.
        Assert.False(panel.btnRV.IsInteractable());
        Decline(w, fail);
    }

    private static void PlayRevive(LevelEndWorld w, string offers, string press, bool earn)
    {
        var revive = w.Shown<ReviveWindow>();
        var panel = revive.rvOfferPanel;
        if (offers == "video") AssertOffers(panel, "video");
        // Touches nothing and lets the whole countdown run out, which must cancel the revive as a
        // press would.
        if (press == "wait")
        {
            w.Real(LevelEndWorld.CountdownSec);
            return;
        }
        w.Press(Button(panel, press));
        // Declining needs no video, so the window is already done.
        if (press != "video") return;
        w.FinishVideo(earn);
        w.Real(1f);
        // Unlike on the fail window, both outcomes pass here: paid or not, the video button is
        // gone after a second and the player presses continue. The road shows the difference,
        // Apply when paid and Cancel Fail when not.
        Assert.False(panel.btnRV.GameObject.ActiveInHierarchy);
        w.Press(panel.btnContinue);
    }

    /// <summary>Whatever declines on this window: its continue button, else its no-thanks.</summary>
    private static void Decline(LevelEndWorld w, LevelEndWindow window)
    {
        var panel = window is LevelDarkFailWindow dark ? dark.activePanel : ((LevelFailWindow)window).rvOfferPanel;
        // Continue and no-thanks are not shown together, so the visible one is pressed.
        w.Press(panel.btnContinue.GameObject.ActiveInHierarchy ? panel.btnContinue : panel.btnNoThanks);
    }

    private static void AssertOffers(RVOfferPanel panel, string offers)
    {
        // Tests the start of the text so that "video skip" counts as a video offer too; the skip
        // button is checked by PlayFail.
        bool video = offers.StartsWith("video", StringComparison.Ordinal);
        Assert.Equal(video, panel.btnRV.GameObject.ActiveInHierarchy);
        Assert.Equal(video, panel.btnNoThanks.GameObject.ActiveInHierarchy);
        Assert.Equal(!video, panel.btnContinue.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Any other name falls through to continue, so a misspelt press in a row would not be reported
    /// here. Skip and tap are handled by PlayFail before it calls this.
    /// </summary>
    private static Button Button(RVOfferPanel panel, string name) => name switch
    {
        "video" => panel.btnRV,
        "noThanks" => panel.btnNoThanks,
        _ => panel.btnContinue,
    };
}
