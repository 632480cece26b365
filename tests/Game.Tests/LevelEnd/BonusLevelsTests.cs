/*
 * Checks how bonus levels are scheduled, offered, played and declined at a level's end. The first
 * test asks BonusLevelSchedule directly; the others call World, which fills the static settings
 * and level manager, binds the save data and controller into a LevelEndWorld's container and
 * resolves the controller last. Tests then dispatch the overlay's HideComplete signal or run time
 * forward, press dialog buttons, and read the outcome from the controller, the requested level and
 * the world's Road. Settings and bindings have to be in place before the controller is resolved,
 * so new switches belong inside World.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.LevelEnd;

public sealed class BonusLevelsTests
{
    /// <summary>
    /// Level numbers are saved from 0 while the start level counts from 1. With start 5 and
    /// interval 5 the due rows are 4 + 1 = 5 (index 0) and 9 + 1 = 10 (index 1); 6 + 1 = 7 lies
    /// between, so it keeps index 0 without a prompt. An interval of zero or below must still give
    /// index 0 and never a prompt, rather than a division error.
    /// </summary>
    [Theory]
    // first bonus level (from 1), interval, saved level number (from 0), bonus index, prompt due, bonuses started
    [InlineData(5, 5, 4, 0, true, true)]
    [InlineData(5, 5, 6, 0, false, true)]
    [InlineData(5, 5, 9, 1, true, true)]
    [InlineData(5, 5, 2, 0, false, false)]
    [InlineData(10, 0, 20, 0, false, true)]
    [InlineData(10, -3, 20, 0, false, true)]
    public void The_schedule_gives_the_bonus_index_and_when_to_prompt(int startFrom, int interval, int levelNum, int index, bool prompt, bool started)
    {
        var s = new BonusLevelSchedule(startFrom, interval);
        Assert.Equal((index, prompt, started), (s.GetIndex(levelNum), s.IsPromptDue(levelNum), s.HasStarted(levelNum)));
    }

    /// <summary>A level-end world with bonus levels on: two bonus levels, one every <paramref name="interval"/> levels from level 1.</summary>
    private static (LevelEndWorld w, BonusLevelsController c) World(int levelNum, int interval = 2, bool bonusScene = false, bool story = true,
        bool runButton = false)
    {
        var w = new LevelEndWorld();
        // Bound before the controller is resolved below, so that the controller can receive the
        // button; without this flag the container gets no such binding from here.
        if (runButton) w.Container.Bind<BonusLevelRunButton>().FromInstance(RunButton(w));
        w.Level._storyLevel = story;
        // A fresh settings section replaces the one on the static settings object, so values set
        // on it by an earlier test do not carry over.
        var bonus = GameCoreSettings.def!.bonusLevels = new GameCoreSettings.BonusLevels();
        bonus.enable.SetRuntimeValue(true);
        bonus.startFrom.SetRuntimeValue(1);
        bonus.interval.SetRuntimeValue(interval);
        var collection = new SimpleStoryLevelsCollection();
        collection._levelsRef.Add(new AssetReference("Bonus/B0"));
        collection._levelsRef.Add(new AssetReference("Bonus/B1"));
        bonus.collection = collection;
        LevelManager.instance.levelNumSaveProperty.value = levelNum;
        // Uses the very reference held by the collection, so the running scene counts as bonus 0
        // by the time the controller is made.
        if (bonusScene) w.Bonus.levelRefToPlay = collection._levelsRef[0];
        w.Container.Bind<BonusLevelsSaveData>().FromInstance(new BonusLevelsSaveData());
        w.Container.Bind<BonusLevelsController>().AsSingle();
        // Resolving is what creates the controller, so it sees the settings, level number and save
        // data as set above. The caller owns the returned world and must dispose it.
        return (w, w.Container.Resolve<BonusLevelsController>());
    }

    [Theory]
    // bonus levels play through a video (then the dialog offers the video and has no close button)
    [InlineData(false)]
    [InlineData(true)]
    public void A_due_bonus_is_prompted_after_the_overlay_hides_and_play_restarts_into_it(bool throughVideo)
    {
        // Saved level 1 is the second level, and 2 is a multiple of the interval 2, so bonus 0 is
        // due.
        var (w, c) = World(levelNum: 1);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the world when the test ends.
        using var _ = w;
        GameCoreSettings.def!.bonusLevels.playThroughRV.SetRuntimeValue(throughVideo);
        // Guards the order: being due is not enough, and nothing may be created until the overlay
        // reports that it has hidden.
        Assert.Empty(w.Created);
        w.InFrame(() => w.Ads.Windows.World.Hub.Get<QCSgnl.ITransitionOverlaySignals.HideComplete>().Dispatch());
        var dialog = w.ShownDialog<BasicBonusLevelUIDialog>();
        Assert.True(c.saveData.value.IsPrompted(0));
        Assert.Equal(0, c.bonusLevelIndex);
        Assert.Equal(!throughVideo, dialog.btnClose!.GameObject.ActiveSelf);
        Assert.Equal(throughVideo, dialog.rvOfferPanel.btnRV.GameObject.ActiveSelf);
        if (throughVideo)
        {
            w.Press(dialog.rvOfferPanel.btnRV);
            w.FinishVideo(earn: true);
        }
        else w.Press(dialog.rvOfferPanel.btnContinue);
        Assert.Equal("Bonus/B0", w.Bonus.levelRefToPlay!.RuntimeKey);
        Assert.Same(w.Bonus.levelRefToPlay, LevelManager.instance.requestedLevel);
        // The road holds a single Restart, so the bonus is entered by reloading with another
        // requested level, not by counting a win or moving on to the next level.
        Assert.Equal("Restart", string.Join(" ", w.Road));
        w.AssertRunning();
    }

    /// <summary>
    /// For row 5 the level is the sixth, the third multiple of 2, which asks for index 2 while the
    /// collection holds only 0 and 1. Row 1 uses a level that would be due, leaving the story flag
    /// as the only difference.
    /// </summary>
    [Theory]
    // saved level number, story level: no prompt is due when it is not time, past the collection, or off the story
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void No_bonus_is_offered_when_none_is_due(int levelNum, bool story)
    {
        var (w, c) = World(levelNum, story: story);
        using var _ = w;
        // Sends the same signal that opens the dialog in the due case, so an empty result comes
        // from the level's state and not from a missing trigger.
        w.InFrame(() => w.Ads.Windows.World.Hub.Get<QCSgnl.ITransitionOverlaySignals.HideComplete>().Dispatch());
        w.Real(1f);
        Assert.Empty(w.Created);
        // Only the pair must fail: depending on the row either condition may still be true by
        // itself.
        Assert.False(c.IsBonusLevelAvailable() && c.IsTimeToPromptDialog());
    }

    [Fact]
    public void A_bonus_scene_wins_into_the_bonus_window_replays_on_restart_and_is_passed_on_win()
    {
        var (w, c) = World(levelNum: 1, bonusScene: true);
        using var _ = w;
        Assert.True(w.Bonus.isCurrLevelBonus);
        Assert.Equal(QCStr.LevelBonusWin, w.LevelEnd.winWindowId);
        // Restart comes before Win because winning clears levelRefToPlay, and the replay check
        // needs the bonus still to be set.
        w.InFrame(w.Level.Restart);
        Assert.Equal("Bonus/B0", LevelManager.instance.requestedLevel!.RuntimeKey);
        w.InFrame(w.Level.Win);
        Assert.Null(w.Bonus.levelRefToPlay);
        Assert.True(c.saveData.value.IsPassed(c.bonusLevelIndex));
        Assert.Equal("LevelBonusWin(Clone)", w.Shown<QueltCore.Game.Views.UI.Windows.Level.LevelWinWindow>().Name);
    }

    /// <summary>A run button in the scene, past its first frame (which hides it).</summary>
    private static BonusLevelRunButton RunButton(LevelEndWorld w)
    {
        var go = new GameObject("BonusRun");
        // Stays inactive until its button and icon are assigned and injection has run, so the
        // component does not start with empty fields.
        go.SetActive(false);
        var button = go.AddComponent<BonusLevelRunButton>();
        button._button = new GameObject("Button", go.Transform).AddComponent<Button>();
        button._icon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        w.Container.InjectGameObject(go);
        go.SetActive(true);
        w.Real(0.1f);
        return button;
    }

    [Theory]
    // saved level number: 1 has the prompt due, 2 keeps bonus 0 open without a prompt
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_run_button_shows_while_a_bonus_stays_open_and_no_prompt_is_due(int levelNum, bool shown)
    {
        var (w, c) = World(levelNum, runButton: true);
        using var _ = w;
        // Gives the button a second to finish scaling; the check below accepts anything above 0.99
        // as full size.
        w.Real(1f);
        Assert.Equal(shown, c.bonusLevelRunButton!.GameObject.ActiveSelf);
        Assert.Equal(shown, c.bonusLevelRunButton.Transform.LocalScale.X > 0.99f);
        // The hidden row ends here, as there is no button to press; the other row goes on to prove
        // that the button opens the dialog.
        if (!shown) return;
        w.Press(c.bonusLevelRunButton.button);
        Assert.IsType<BasicBonusLevelUIDialog>(w.ShownDialog<BasicBonusLevelUIDialog>());
    }

    [Fact]
    public void Declining_hides_the_dialog_and_brings_the_run_button()
    {
        var (w, c) = World(levelNum: 1, runButton: true);
        using var _ = w;
        w.InFrame(() => w.Ads.Windows.World.Hub.Get<QCSgnl.ITransitionOverlaySignals.HideComplete>().Dispatch());
        var dialog = w.ShownDialog<BasicBonusLevelUIDialog>();
        w.Press(dialog.btnClose!);
        w.Real(1f);
        // The variable still holds a reference, so this relies on the engine object converting to
        // false once it is destroyed.
        Assert.False(dialog);
        Assert.Null(c.window);
        // Declining must leave the player where they are: no restart, skip or next level was sent.
        Assert.Empty(w.Road);
        Assert.True(c.bonusLevelRunButton!.GameObject.ActiveSelf, "the run button did not come after declining");
        Assert.True(c.bonusLevelRunButton.Transform.LocalScale.X > 0.99f);
    }
}
