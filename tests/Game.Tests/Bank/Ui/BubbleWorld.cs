using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UI;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.Controllers;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The pop-up fixture with a touch surface over the canvas, the shipped speak-bubble template in the catalogue, a
/// speak-bubble controller and a speaker at (0, 0, 5); taps reach the bubble through the touch surface's signals
/// or its own button.
/// </summary>
internal sealed class BubbleWorld : IDisposable
{
    public readonly PopUpFixture Ui = new();
    public readonly EventCatcher Catcher;
    public readonly PopUpsController PopUps;
    public readonly SpeakBubbleController Bubbles;
    public readonly Transform Speaker;

    public BubbleWorld()
    {
        var catcherGo = new GameObject("EventCatcher", Ui.Canvas.Transform);
        catcherGo.AddComponent<RectTransform>();
        Catcher = catcherGo.AddComponent<EventCatcher>();
        Ui.Container.BindInstance(Catcher);
        PopUps = Ui.Controller(SpeakBubbleContent.Entry());
        Ui.Container.BindInstance(PopUps);
        Ui.Container.Bind<SpeakBubbleController>().AsSingle();
        Bubbles = Ui.Container.Resolve<SpeakBubbleController>();
        Ui.Camera.GameObject.Tag = Camera.MainCameraTag;
        Ui.Camera.Transform.Position = new Vector3(0f, 2f, -10f);
        Speaker = new GameObject("Teller").Transform;
        Speaker.Position = new Vector3(0f, 0f, 5f);
    }

    public SpeakBubblePopUpView Say(string text = "Hello there") => Bubbles.CreateBubble(Speaker, text, SpeakBubbleContent.OverHead)!;

    /// <summary>A tap on the screen: "up" or "drag" on the touch surface, or "button" on the bubble itself.</summary>
    public void Tap(SpeakBubblePopUpView bubble, string how)
    {
        var data = new PointerEventData(null) { Button = InputButton.Left };
        switch (how)
        {
            case "up": Catcher.onUp.Dispatch(data); break;
            case "drag": Catcher.onDrag.Dispatch(data); break;
            default: bubble.button!.OnPointerClick(data); break;
        }
    }

    public bool Hint(SpeakBubblePopUpView bubble) => bubble._tapToContinueText!.ActiveSelf;

    public void Dispose() => Ui.Dispose();
}
