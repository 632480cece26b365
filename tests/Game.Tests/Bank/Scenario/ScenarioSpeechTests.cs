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
        var bubble = speech.bubble;
        Assert.NotNull(bubble);
        Assert.Equal(SpeakBubbleContent.Lines.Welcome, bubble!._bubbleText!.Value);
        Assert.Same(p.Main.Transform, bubble.worldSpaceConverter.followWorldObject);

        // It typed itself whole while the opening shot played; a tap elsewhere leaves it, a tap on it sends it away.
        Assert.Equal((true, true), (bubble.textShowed, bubble._tapToContinueText!.ActiveSelf));
        Tap(p, BankPlayer.Press);
        Assert.Same(bubble, speech.bubble);
        Tap(p, On(bubble));
        Assert.Null(speech.bubble);

        // A line still typing: the first tap shows it whole, the second sends it away.
        speech.Say(SpeakBubbleContent.Lines.HireCashier);
        var typing = speech.bubble!;
        p.Step(25);
        Assert.False(typing.textShowed);
        Tap(p, On(typing));
        Assert.Equal((true, true, typing), (typing.textShowed, typing._tapToContinueText!.ActiveSelf, speech.bubble));
        Tap(p, On(typing));
        Assert.Null(speech.bubble);

        // The first task needs no line of its own; the serving task does.
        var scenario = p.Scene.Resolve<GameScenarioController>();
        var routine = new BankRoutine(p);
        while (scenario.taskIndex < 2 && p.Played < 300f) routine.Decide();
        Assert.Equal(SpeakBubbleContent.Lines.ServeDesk, speech.bubble?._bubbleText!.Value);
        Assert.Empty(BankPlayer.Errors());
    }
}
