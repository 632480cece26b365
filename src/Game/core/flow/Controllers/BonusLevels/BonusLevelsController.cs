/*
 * Picks the current bonus slot when the scene is constructed, then either wires the running level
 * as a bonus one or offers the bonus through a dialog or a button. Construct stores the slot in
 * bonusLevelIndex; the availability check, the saved marks and Play all read it, so it must run
 * first. Both offers go through RunDialog, whose clicks lead to Play at once, to Play after an
 * earned video, or to Cancel. The model's levelRefToPlay links offer and bonus level: Play sets
 * it, the restart handler reads it and the win handler clears it.
 */
using Engine.Assets;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Factories;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Views.UI;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltCore.Tools.TweenAnimations;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Offers a bonus level from the bonus collection every few story levels. The dialog is prompted once per bonus
/// index (after the transition overlay hides); while a bonus stays open and unplayed, the run button shows instead.
/// Playing requests the bonus level from the level manager and restarts the scene; a restart of a bonus level
/// replays it and its win marks it passed and clears the request. Decisions are made once, in <see cref="Construct"/>.
/// Without a tap catcher the dialog blocks nothing; without a runner a video play never starts.
/// </summary>
public class BonusLevelsController : ControllerInternal, IBonusLevelsInfo
{
    public const float PromptDelay = 0.2f;

    [Inject(Optional = true)] public EventCatcher? eventCatcher { get; private set; }
    [Inject] public LevelEndWindowController levelEndWindowController { get; private set; } = null!;
    [Inject] public BonusLevelsModel model { get; private set; } = null!;
    [Inject] public LevelManager levelManager { get; private set; } = null!;
    [Inject] public UIWindowFactory windowFactory { get; private set; } = null!;
    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }
    [Inject] public BonusLevelsSaveData saveData { get; private set; } = null!;
    [Inject(Optional = true)] public BonusLevelRunButton? bonusLevelRunButton { get; private set; }
    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }

    private BonusLevelUIDialog? _window;
    public int bonusLevelIndex { get; private set; }

    public BonusLevelUIDialog? window => _window;

    public static GameCoreSettings.BonusLevels Settings => GameCoreSettings.def!.bonusLevels;

    public BonusLevelSchedule schedule => new(Settings.startFrom.value, Settings.interval.value);

    /// <summary>
    /// Null when the setting is empty or holds another type; callers treat that as having no
    /// bonuses.
    /// </summary>
    public StoryLevelsCollection? collection => Settings.collection as StoryLevelsCollection;

    private int levelNum => levelManager.levelNumSaveProperty.value;

    public override void Construct()
    {
        base.Construct();
        // Must precede ProcessButton, which tests availability against this index.
        bonusLevelIndex = GetBonusLevelIndexForCurrLevel();
        ProcessButton();
        model.isCurrLevelBonus = false;
        if (model.IsLevelGoingToBeBonus())
        {
            PrepareBonusLevel();
            return;
        }
        if (IsBonusLevelAvailable() && IsTimeToPromptDialog())
            hub.Get<QCSgnl.ITransitionOverlaySignals.HideComplete>().Once(() =>
            {
                // Marked before the dialog opens, so constructing this level again shows the run
                // button instead of a second prompt.
                saveData.value.SetPrompted(bonusLevelIndex);
                RunDialog(PromptDelay);
            });
    }

    public int GetBonusLevelIndexForCurrLevel() => schedule.GetIndex(levelNum);

    /// <summary>
    /// Says nothing about the start level, so Construct also checks availability. With startFrom 5
    /// and interval 3, level number 2 is due (3 % 3 = 0) though bonuses start at 4. Number 7
    /// already has index 1 (3 / 3) but is not due, so the button offers that bonus until the prompt
    /// at 8.
    /// </summary>
    public bool IsTimeToPromptDialog() => schedule.IsPromptDue(levelNum) && !saveData.value.IsPrompted(bonusLevelIndex);

    public bool IsBonusLevelAvailable()
    {
        var bonuses = collection;
        return level && level!.storyLevel && bonuses is not null && bonusLevelIndex < bonuses.levelsRef.Count
               && !saveData.value.IsPassed(bonusLevelIndex) && schedule.HasStarted(levelNum);
    }

    private void ProcessButton()
    {
        var button = bonusLevelRunButton;
        if (!button) return;
        button!.GameObject.SetActive(false);
        // Zero scale is also the "not shown yet" mark that ShowButton tests.
        button.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (IsBonusLevelAvailable() && !model.IsLevelGoingToBeBonus() && !IsTimeToPromptDialog()) ShowButton();
    }

    private void PrepareBonusLevel()
    {
        levelEndWindowController.winWindowId = QCStr.LevelBonusWin;
        model.isCurrLevelBonus = true;
        hub.Get<QCSgnl.LevelSignals.Restart>().On(_ =>
        {
            if (model.levelRefToPlay is { } replay) levelManager.RequestLevelToLoadNext(replay);
        });
        hub.Get<QCSgnl.LevelSignals.Win>().On(_ =>
        {
            model.levelRefToPlay = null;
            // Uses the index stored at construction, so a change of the saved level number during
            // play cannot mark a different bonus.
            saveData.value.SetPassed(bonusLevelIndex);
        });
    }

    public void ShowButton()
    {
        var button = bonusLevelRunButton;
        // A scale above zero means the button is already in; returning here avoids a second click
        // listener, for instance when Cancel closes a dialog the button opened.
        if (!button || button!.Transform.LocalScale.X > 0f) return;
        button.GameObject.SetActive(true);
        button.Transform.TweenScale(1f, 0.5f).SetDelay(0.3f).SetEase(Ease.OutBack).SetLink(button.GameObject)
            .OnComplete(button.Shake);
        button.button.OnClick.AddListener(() =>
        {
            RunDialog(0f);
            buttonUiClickSfxPlayer?.Play();
        });
    }

    public void RunDialog(float delay)
    {
        // Blocks before the window is requested, so taps are already held back while it is being
        // created; Cancel removes the block.
        eventCatcher?.blockers.Add(this);
        windowFactory.Create<BonusLevelUIDialog>(QCStr.BonusLevel, dialog =>
        {
            _window = dialog;
            dialog.Show(delay);
            dialog.onRvClick.Once(() => Clicked(Rv));
            dialog.onPlayClick.Once(() => Clicked(Play));
            dialog.onCancelClick.Once(() => Clicked(Cancel));
        }, false);
    }

    private void Clicked(Action action)
    {
        action();
        buttonUiClickSfxPlayer?.Play();
    }

    public void Rv()
    {
        var result = rvRunner?.TryRun(QCStr.BonusLevel);
        if (result is null) return;
        result.onClose.Once(() =>
        {
            // Closing the video without earning leaves the dialog open.
            if (result.isEarn) Play();
        });
    }

    public void Play()
    {
        var bonuses = collection;
        if (bonuses is null || bonusLevelIndex >= bonuses.levelsRef.Count) return;
        AssetReference reference = bonuses.levelsRef[bonusLevelIndex];
        // Kept in the model besides the request below, because the restart handler needs it to
        // request the same level again.
        model.levelRefToPlay = reference;
        levelManager.RequestLevelToLoadNext(reference);
        // The manager's level and the context's are one in a running scene; a context without a manager level still restarts.
        var current = levelManager.level ? levelManager.level : level;
        if (current) current!.Restart();
    }

    public void Cancel()
    {
        eventCatcher?.blockers.Remove(this);
        var dialog = _window;
        if (dialog)
        {
            dialog!.onHideComplete.Once(_ =>
            {
                // The button can open a new dialog while this one is still hiding; the comparison
                // keeps the newer reference from being cleared.
                if (ReferenceEquals(_window, dialog)) _window = null;
            });
            dialog.Hide(0.1f);
        }
        ShowButton();
    }
}
