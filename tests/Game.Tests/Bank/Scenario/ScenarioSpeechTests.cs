using Game.Tests.Bank.Play;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Content.BankDialogs;

namespace Game.Tests.Bank.Scenario;

/// <summary>The banker's bubbles on the real bank floor, headless, tapped by the mouse.</summary>
public sealed class ScenarioSpeechTests
{
    /// <summary>A mouse click at <paramref name="at"/>: the middle of the bubble, or the joystick's press point.</summary>
    private static void Tap(BankPlayer p, System.Numerics.Vector2 at)
    {
        var device = Engine.Input.Input.Device;
        device.SetMousePosition(at);
        device.SetMouseButton(0, true);
        p.Step();
        device.SetMouseButton(0, false);
        p.Step();
    }

    private static System.Numerics.Vector2 On(GameCore.GameScene.UI.SpeakBubble.SpeakBubblePopUpView bubble)
    {
        var rect = bubble.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        return new System.Numerics.Vector2(rect.XMin + rect.Width / 2f, rect.YMin + rect.Height / 2f);
    }

    [Fact]
    public void A_fresh_bank_welcomes_over_the_banker_a_tap_while_typing_completes_the_line_the_next_sends_it_away_and_a_later_task_speaks_again()
    {
        using var p = new BankPlayer(5);
        var speech = p.Scene.Resolve<ScenarioSpeech>();
        // The welcome waited for the opening shot and the blend back: the camera is on the banker when it starts typing.
        Assert.True(p.StepUntil(() => speech.bubble is not null, 300), "the welcome came once the camera was back from the shot");
        var bubble = speech.bubble!;
        Assert.Equal(SpeakBubbleContent.Lines.Welcome, bubble._bubbleText!.Value);
        Assert.Same(p.Main.Transform, bubble.worldSpaceConverter.followWorldObject);

        // Still typing: a tap elsewhere leaves it, the first tap on it shows it whole, the second sends it away.
        p.Step(25);
        Assert.False(bubble.textShowed);
        Tap(p, BankPlayer.Press);
        Assert.Equal((false, bubble), (bubble.textShowed, speech.bubble));
        Tap(p, On(bubble));
        Assert.Equal((true, true, bubble), (bubble.textShowed, bubble._tapToContinueText!.ActiveSelf, speech.bubble));
        Tap(p, On(bubble));
        Assert.Null(speech.bubble);

        // The first task needs no line of its own; the serving task does.
        var scenario = p.Scene.Resolve<GameScenarioController>();
        var routine = new BankRoutine(p);
        while (scenario.taskIndex < 2 && p.Played < 300f) routine.Decide();
        p.StepUntil(() => speech.pending is null, 600);
        Assert.Equal(SpeakBubbleContent.Lines.ServeDesk, speech.bubble?._bubbleText!.Value);
        Assert.Empty(BankPlayer.Errors());
    }
}
