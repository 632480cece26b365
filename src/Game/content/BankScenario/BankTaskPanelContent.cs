using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.UI;
using QueltSDK.Modules.IdleArcade.TaskPanel;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.BankScenario;

/// <summary>
/// The bank's task panel on the screen: a holder at the top centre, under the vault's bar (in a wide window at the
/// top right, under the balance: <see cref="TaskPanelPlacement"/>), with the card template the
/// panel copies for each task. A card is a dark pill the player taps (the task's attention shot): the task's icon on
/// the left, its text, a progress bar with the progress text, the reward in the top right corner, and the green done
/// cover with its check, hidden until the task is done. The holder carries the container the task panel controller
/// is given.
/// </summary>
public static class BankTaskPanelContent
{
    /// <summary>Where the holder sits in a tall window (from the top centre), just under the menu button and the vault's bars.</summary>
    public static readonly Vector2 HolderPosition = new(0f, -240f);
    /// <summary>Where it sits in a wide one (from the top right corner), under the balance.</summary>
    public static readonly Vector2 LandscapeHolderPosition = new(-300f, -210f);
    public static readonly Vector2 CardSize = new(560f, 140f);
    public static readonly Color CardColor = new(0.08f, 0.09f, 0.13f, 0.88f);
    public static readonly Color BarColor = new(0.36f, 0.85f, 0.4f, 1f);
    public static readonly Color RewardColor = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color DoneColor = new(0.2f, 0.7f, 0.3f, 0.92f);

    public static TaskPanelContainer Build(Canvas canvas)
    {
        var holder = Element(canvas, "Task Panel", HolderPosition, CardSize, Top);
        var placement = holder.GameObject.AddComponent<TaskPanelPlacement>();
        placement._rect = holder;
        placement._portraitAnchor = Top;
        placement._portraitPosition = HolderPosition;
        placement._landscapeAnchor = TopRight;
        placement._landscapePosition = LandscapeHolderPosition;
        var view = Card(holder);
        var container = holder.GameObject.AddComponent<TaskPanelContainer>();
        container._viewSample = view;
        view.GameObject.SetActive(false);
        return container;
    }

    private static TaskPanelView Card(Component holder)
    {
        var card = Element(holder, "Task Card", Vector2.Zero, CardSize);
        var background = card.GameObject.AddComponent<Image>();
        background.Color = CardColor;
        card.GameObject.AddComponent<Button>().Transition = SelectionTransition.None;
        var view = card.GameObject.AddComponent<TaskPanelView>();
        view._imgIcon = Flat(card, "Icon", new Vector2(-CardSize.X / 2f + 70f, 0f), new Vector2(100f, 100f), Color.White);
        view._txtDescription = Label(card, "Description", new Vector2(20f, 28f), new Vector2(320f, 50f), 34f, "", Color.White);
        view._txtDescription.Alignment = TextAnchor.MiddleLeft;
        view._txtDescription.RaycastTarget = false;
        var fit = card.GameObject.AddComponent<ShrinkTextToWidth>();
        fit._text = view._txtDescription;
        fit._fontSize = view._txtDescription.FontSize;
        view._sliderProgress = Bar(card, "Progress", new Vector2(-20f, -28f), new Vector2(260f, 34f), BarColor);
        view._sliderProgress.Value = 0f;
        view._txtProgress = Label(card, "Progress Text", new Vector2(190f, -28f), new Vector2(150f, 40f), 30f, "", Color.White);
        view._txtProgress.RaycastTarget = false;
        Reward(card, view);
        Done(card, view);
        return view;
    }

    private static void Reward(Component card, TaskPanelView view)
    {
        var text = Label(card, "Reward", new Vector2(225f, 28f), new Vector2(100f, 44f), 32f, "", RewardColor);
        text.RaycastTarget = false;
        var label = card.GameObject.AddComponent<TaskPanelRewardLabel>();
        label._view = view;
        label._txtReward = text;
    }

    private static void Done(Component card, TaskPanelView view)
    {
        view._imgDoneRect = Flat(card, "Done", Vector2.Zero, CardSize, DoneColor);
        view._imgDoneRect.GameObject.SetActive(false);
        // The check is the word on a clear plate: the card scales the plate in.
        view._imgDoneCheck = Flat(view._imgDoneRect, "Check", Vector2.Zero, new Vector2(260f, 110f), new Color(1f, 1f, 1f, 0f));
        Label(view._imgDoneCheck, "Word", Vector2.Zero, new Vector2(260f, 110f), 64f, "DONE!", Color.White).RaycastTarget = false;
    }
}
