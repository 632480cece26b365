/*
 * Plays the end of a level through real windows and checks which signals the level sends
 * afterwards. The window tests build a LevelEndWorld, win or fail the level inside InFrame, wait
 * for the window, act through Press and Tap, then compare Road joined with spaces, so both the
 * signals and their order count. PlainFailWorld prepares such a world with another fail window.
 * The timer and booster tests need just a UiWorld and call their window directly. Each world is
 * held by using, because LevelEndWorld changes shared settings that its Dispose puts back.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Tests.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Levels;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltCore.Game.Views.UI.Windows.Level;
using static QueltCore.Game.Settings.Modules.UIWindowsGCSModule;

namespace Game.Tests.LevelEnd;

public sealed class LevelEndWindowsTests
{
    private const string PlainFail = "PlainFail";

    /// <summary>The plain fail window under its own id, taking the place of the dark one.</summary>
    private static LevelEndWorld PlainFailWorld(bool rv, bool bonus = false)
    {
        // Resources is static and outlives a world, so the check keeps later cases from
        // registering the same path again.
        if (!Resources.Exists("TestWindows/" + PlainFail))
            Resources.Register("TestWindows/" + PlainFail, () =>
            {
                var root = GameObject.CreateTemplate(PlainFail, true);
                root.AddComponent<RectTransform>();
                var window = root.AddComponent<LevelFailWindow>();
                window._group = root.AddComponent<CanvasGroup>();
                window._hintRounded = new GameObject("Hint", root.Transform).Transform;
                window._rvOfferPanel = OfferFixture.Panel<QueltCore.Game.Views.UI.Controls.RVOfferPanel>(root.Transform);
                return root;
            });
        var w = new LevelEndWorld(rvAvailable: rv, bonus: bonus);
        // The controller picks its fail window by id, so this entry and failWindowId must carry
        // the same string, and both must be set before a test fails the level.
        w.Ads.Windows.Module.prefabRefs.Add(new UIWindowRef { id = PlainFail, prefabRef = new AssetReference("TestWindows/" + PlainFail) });
        w.LevelEnd.failWindowId = PlainFail;
        return w;
    }

    /// <summary>
    /// Either reason alone is enough to drop the offer: no video in the first case, a bonus level
    /// in the second although a video is ready.
    /// </summary>
    [Theory]
    // video available, bonus level
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_an_offer_the_fail_window_restarts_only_through_continue(bool rv, bool bonus)
    {
        using var w = PlainFailWorld(rv, bonus);
        w.InFrame(w.Level.Fail);
        var fail = w.Shown<LevelFailWindow>();
        Assert.False(fail.rvOffered);
        w.Tap(fail);
        // Shown has already waited out the no-thanks delay, so this tap is ignored because there
        // is no offer, not because it came early.
        Assert.Equal("Fail", string.Join(" ", w.Road));
        w.Press(fail.rvOfferPanel.btnContinue);
        Assert.Equal("Fail Restart", string.Join(" ", w.Road));
    }

    /// <summary>
    /// An unpaid video leaves the road at "Fail": the level is neither skipped nor restarted by it.
    /// In both cases the pause taken for the video must be released.
    /// </summary>
    [Theory]
    // whether the video pays out, the road
    [InlineData(true, "Fail Skip")]
    [InlineData(false, "Fail")]
    public void The_fail_windows_video_skips_the_level_only_when_paid_out(bool earn, string road)
    {
        using var w = PlainFailWorld(rv: true);
        w.InFrame(w.Level.Fail);
        var fail = w.Shown<LevelFailWindow>();
        w.Press(fail.rvOfferPanel.btnRV);
        w.FinishVideo(earn);
        Assert.Equal(road, string.Join(" ", w.Road));
        w.AssertRunning();
    }

    [Fact]
    public void A_tap_on_the_fail_window_restarts_only_after_the_no_thanks_delay()
    {
        using var w = PlainFailWorld(rv: true);
        w.InFrame(w.Level.Fail);
        // Shown is no use here: it waits for full alpha and then 1.5 s more, which would use up
        // the delay being tested. This steps at most 100 frames of 0.02 s, until the window
        // reports itself shown.
        Assert.True(w.Ads.Windows.World.Host.StepUntil(() => w.Created.Count > 0 && ((LevelEndWindow)w.Created[^1]).shown, 100, 0.02f));
        var fail = (LevelFailWindow)w.Created[^1];
        // 0.2 s is short of the 0.5 s delay, so the first tap must change nothing; 1.5 s more
        // carries the window past it.
        w.Real(0.2f);
        w.Tap(fail);
        Assert.Equal("Fail", string.Join(" ", w.Road));
        w.Real(LevelEndWorld.NoThanksDelay + 1f);
        w.Tap(fail);
        Assert.Equal("Fail Restart", string.Join(" ", w.Road));
    }

    [Fact]
    public void A_tap_on_a_window_still_fading_in_is_ignored()
    {
        using var w = new LevelEndWorld();
        w.InFrame(w.Level.Win);
        Assert.True(w.Ads.Windows.World.Host.StepUntil(() => w.Created.Count > 0 && ((LevelEndWindow)w.Created[^1]).shown, 100, 0.02f));
        var win = (LevelWinWindow)w.Created[^1];
        w.Real(0.2f);
        // Guards the test itself: had the fade already ended, the ignored tap below would prove
        // nothing.
        Assert.True(win._group.Alpha < 1f);
        w.Tap(win);
        Assert.Equal("Win", string.Join(" ", w.Road));
        w.Real(1f);
        w.Tap(win);
        // The second tap must not send Next again, so the road holds it once.
        w.Tap(win);
        Assert.Equal("Win Next", string.Join(" ", w.Road));
    }

    [Theory]
    // seconds, timer text
    [InlineData(2.96f, "3.0")]
    [InlineData(0.04f, "0.0")]
    [InlineData(5f, "5.0")]
    public void The_revive_timer_shows_one_decimal(float seconds, string text)
    {
        using var world = new UiWorld();
        var go = new GameObject("Revive");
        var window = go.AddComponent<ReviveWindow>();
        window._txtTimer = go.AddComponent<Text>();
        window.SetTimer(seconds);
        Assert.Equal(text, window._txtTimer.Value);
    }

    /// <summary>
    /// The limit is inclusive: with revive offered from 2, saved level 1 is refused and 2 is
    /// accepted.
    /// </summary>
    [Theory]
    // saved level number, revive offered from, available
    [InlineData(1, 2, false)]
    [InlineData(2, 2, true)]
    public void Revive_is_available_from_its_level(int levelNum, int from, bool available)
    {
        // The world's constructor sets startFromLevel to 0, so the case's own value has to be
        // written after it.
        using var w = new LevelEndWorld(revive: true);
        QueltCore.Game.Settings.GameCoreSettings.def!.revive.startFromLevel.SetRuntimeValue(from);
        LevelManager.instance.levelNumSaveProperty.value = levelNum;
        // The world has already resolved its single ReviveController. A transient binding under
        // another id builds a new one after the values above are set.
        w.Container.Bind<ReviveController>().WithId("Fresh").AsTransient();
        Assert.Equal(available, w.Container.ResolveId<ReviveController>("Fresh").available);
    }

    [Fact]
    public void The_booster_offer_shows_its_config()
    {
        using var world = new UiWorld();
        var go = new GameObject("Booster");
        // The object stays inactive for the whole test, so the dialog is filled and injected
        // without being activated, and SetDataConfig must work in that state.
        go.SetActive(false);
        var d = go.AddComponent<EarnBoosterUIDialog>();
        d._overlay = go.AddComponent<Image>();
        d._dialog = new GameObject("Panel", go.Transform).AddComponent<CanvasGroup>();
        d._txtCaption = new GameObject("Caption", go.Transform).AddComponent<Text>();
        d._imgIcon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        d._txtDescription = new GameObject("Description", go.Transform).AddComponent<Text>();
        d._txtAmount = new GameObject("Amount", go.Transform).AddComponent<Text>();
        d._rvOfferPanel = OfferFixture.Panel<QueltCore.Game.Views.UI.Controls.RVOfferPanel>(go.Transform);
        world.Container.InjectGameObject(go);
        var icon = ControlsFixture.NewSprite();
        d.SetDataConfig(new BoosterDataConfig { label = "Magnet", description = "Pulls coins", icon = icon, earnAmount = 3 });
        Assert.Equal(("Magnet", "Pulls coins", "x3"), (d.txtCaption.Value, d._txtDescription.Value, d._txtAmount.Value));
        Assert.Same(icon, d._imgIcon.Sprite);
    }
}
