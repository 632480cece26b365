using System.Numerics;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Scenario.Executors;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>
/// The banker (the player's character) speaks at the scenario's moments: the welcome when the first task comes up
/// with nothing done yet, then the line of each task kind when such a task comes up (after a restart too, as a
/// reminder). Decide: the character keeps moving while it speaks and the bubble follows its head; only a tap on the
/// bubble itself counts (a tap anywhere would let every joystick drag skip the line unread): the first completes the
/// typing, the next sends the bubble away. A new line sends a bubble still showing away, so lines never pile up.
/// A line waits while an attention shot plays, and the line of a task that swings the camera when it comes up
/// waits for that shot (which starts once its card is shown) to end too, at most <see cref="ShotWaitSeconds"/> for it
/// to begin, and for the blend back to the main camera: the camera is back on the banker, so no line is typed off
/// the picture. Main thread only.
/// </summary>
public class ScenarioSpeech : ControllerInternal, ITickable
{
    [Inject] public ActionAttentionAnimationController actionAttentionAnimationController = null!;
    [Inject] public GameScenarioController gameScenarioController = null!;
    [Inject] public SpeakBubbleController speakBubbleController = null!;
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject] public ScenarioSpeechLines lines = null!;

    /// <summary>Where the bubble hangs above the character's feet.</summary>
    public Vector3 offset = new(0f, 2.4f, 0f);

    private SpeakBubblePopUpView? _bubble;
    private string? _pending;
    private float _awaitShotUntil = -1f;

    /// <summary>How long (unscaled) a line waits for its task's opening shot to begin.</summary>
    public const float ShotWaitSeconds = 3f;

    /// <summary>The bubble showing now, or none.</summary>
    public SpeakBubblePopUpView? bubble => _bubble;

    public override void Construct() => gameScenarioController.onTaskRun.On(OnTaskRun);

    public override void Dispose()
    {
        gameScenarioController.onTaskRun.Off(OnTaskRun);
        base.Dispose();
    }

    private void OnTaskRun(ScenarioTaskExecutor executor)
    {
        var fresh = executor.index == 0 && gameScenarioController.taskAmountDoneSaveProperty.value == 0;
        var shot = executor.baseConfig is { cameraAttentionOnRun: true };
        if (fresh && !string.IsNullOrEmpty(lines.welcome)) Say(lines.welcome!, shot);
        else if (executor.baseConfig is { } config && lines.byTaskConfig.TryGetValue(config.GetType(), out var line)) Say(line, shot);
    }

    /// <summary>The line waiting for the attention shots to end, or none.</summary>
    public string? pending => _pending;

    /// <summary>Shows <paramref name="text"/> over the character once no attention shot plays, replacing a bubble still showing.</summary>
    public void Say(string text) => Say(text, false);

    private void Say(string text, bool afterShot)
    {
        _pending = text;
        _awaitShotUntil = afterShot ? Time.UnscaledTime + ShotWaitSeconds : -1f;
        Tick();
    }

    public void Tick()
    {
        if (_pending is null) return;
        if (actionAttentionAnimationController.shotsInProgress > 0)
        {
            _awaitShotUntil = -1f;
            return;
        }
        if (_awaitShotUntil >= 0f && Time.UnscaledTime < _awaitShotUntil) return;
        // Still blending back from a shot's camera: the banker is not in the picture yet.
        var cameraRef = actionAttentionAnimationController.virtualCameraController.mainCameraRef;
        var brain = cameraRef ? cameraRef!.brain : null;
        if (brain && brain!.IsBlending) return;
        var text = _pending;
        _pending = null;
        Show(text);
    }

    private void Show(string text)
    {
        var speaker = interactorCharactersCollection.mainCharacterView;
        if (!speaker) return;
        SendAway();
        _bubble = speakBubbleController.CreateBubble(speaker!.Transform, text, offset);
        // Off again before the bubble goes back to its pool, so a later user of it never reaches this controller.
        if (!_bubble) return;
        _bubble!.SetTapAnywhereToContinue(false);
        _bubble.onContinue.On(SendAway);
    }

    private void SendAway()
    {
        var bubble = _bubble;
        _bubble = null;
        if (!bubble) return;
        bubble!.onContinue.Off(SendAway);
        bubble.Hide();
    }
}
