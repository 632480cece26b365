using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.Tests.Bank.Play;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.UI.Dialogs;
using QueltCore.Content.Bank;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.Factories;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The real bank floor in a window from a fresh save: the first task's attention shot while its camera swings, the
/// banker's welcome while it is still typing, and the robbery dialog opened over the floor. The pictures are
/// kept in "screenshots" beside the test binaries for a person to judge; the checks make sure each one shows what it
/// is named for and is not blank.
/// </summary>
public sealed class BankFloorScreenshotTests
{
    private const int Seed = 17;

    private static bool Loaded() =>
        GameObject.FindFirstObjectByType<SceneContext>()?.Container?.HasBinding(typeof(ScenarioSpeech)) == true;

    [SkippableFact]
    public void A_fresh_bank_shows_its_first_shot_swinging_then_the_welcome_typing_then_a_dialog_over_the_floor()
    {
        Skip.IfNot(TestSupport.WindowTests.CanOpen(out var reason), reason);
        using var p = new BankPlayer(Seed, _ =>
        {
            BankSceneBuilder.Register();
            SceneManager.LoadScene(BankSceneBuilder.Name);
        }, window: true);
        Assert.True(p.StepUntil(Loaded, 900), $"the bank loaded: {p.Why}");
        var attention = p.Scene.Resolve<ActionAttentionAnimationController>();
        Assert.True(p.StepUntil(() => attention.activeVCam is not null, 300), "the first task's shot started");
        Assert.Null(p.Scene.Resolve<ScenarioSpeech>().bubble);
        // The picture once the blend to the attention camera is over, as the swing turns around the desk's mat.
        var switched = false;
        p.Scene.Resolve<QueltCore.Game.Controllers.VCamControllers.VirtualCameraController>().onCameraSwitchComplete.Once(() => switched = true);
        Assert.True(p.StepUntil(() => switched, 300), "the blend to the attention camera completed");
        p.Step(20);
        Assert.NotNull(attention.activeVCam);
        var camera = GameObject.Find("Main Camera")!.GetComponent<Engine.Rendering.Camera>()!;
        var target = p.Scene.Resolve<GameScenarioController>().current!.attentionTarget!.Position;
        var onScreen = camera.WorldToScreenPoint(target);
        Assert.True(onScreen.X > 0f && onScreen.X < Screen.Width && onScreen.Y > 0f && onScreen.Y < Screen.Height, $"the shot's target at {target} is in the picture ({onScreen})");
        AssertLively(Load(Save(p, "bank-attention-shot")), 60);

        Assert.True(p.StepUntil(() => attention.shotsInProgress == 0, 900), "the shot ended");
        Assert.True(p.StepUntil(() => p.Scene.Resolve<ScenarioSpeech>().bubble is not null, 300), $"the banker spoke once the shot ended: {p.Why}");
        var bubble = p.Scene.Resolve<ScenarioSpeech>().bubble!;
        var typewriter = bubble._typewriterByCharacter!;
        var total = SpeakBubbleContent.Lines.Welcome.Length;
        Assert.True(p.StepUntil(() => typewriter.VisibleCharacters >= total / 2, 120), "the welcome typed half its line");
        Assert.True(typewriter.IsShowingText && !bubble.textShowed, "the welcome is still typing");
        var speaking = Load(Save(p, "bank-speak-bubble"));
        var rect = bubble.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(rect.XMin >= 0f && rect.XMax <= Screen.Width && rect.YMin >= 0f && rect.YMax <= Screen.Height, $"the bubble at {rect} is on the screen");
        AssertLively(speaking, 120);
        var paper = Count(speaking, c => Near(c, SpeakBubbleContent.Paper, 24));
        Assert.True(paper > 2000, $"the bubble's paper shows ({paper} samples)");

        // Tapped away (the first tap completes the line, the second continues) before the dialog opens.
        var click = new Engine.Events.PointerEventData(null) { Button = Engine.Events.InputButton.Left };
        bubble.button!.OnPointerClick(click);
        bubble.button.OnPointerClick(click);
        p.Step(30);
        Assert.Null(p.Scene.Resolve<ScenarioSpeech>().bubble);

        var factory = p.Scene.Resolve<UIWindowFactory>();
        var dialog = factory.Create<RobberyUIDialog>(BankDialogsContent.Robbery())!;
        dialog.SetCaughtAmount(2, 3);
        dialog.SetCoinAmount(320);
        dialog.SetGemAmount(45);
        dialog.SetFineAmount(1500);
        dialog.Show();
        p.Step(60);
        Assert.True(dialog.GameObject.ActiveInHierarchy, "the dialog is open");
        Assert.Equal(string.Format(BankDialogsContent.CaughtText, 2, 3), dialog._txtCaughtAmount.Value);
        AssertLively(Load(Save(p, "bank-robbery-dialog")), 80);
        Assert.Empty(BankPlayer.Errors());
    }

    private static string Save(BankPlayer p, string name)
    {
        var path = BankScreenshotTests.Shot(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        Assert.True(p.Window!.SaveScreenshot(path), "the screenshot was not written");
        return path;
    }
}
