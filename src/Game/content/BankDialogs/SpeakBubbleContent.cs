using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Content.Windows;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Content.BankDialogs;

/// <summary>
/// The bank's speak bubble as a pop-up template: a light panel with a tail under it, the typed line and a
/// "Tap to continue" hint, scaled from its bottom centre (the tail's tip) so it grows out of the speaker. The whole
/// bubble is one button. <see cref="Entry"/> is what the floor adds to the pop-ups catalogue; the lines the bank
/// says are in <see cref="Lines"/>.
/// </summary>
public static class SpeakBubbleContent
{
    public const string TapToContinue = "Tap to continue";
    public static readonly Vector2 Size = new(520f, 190f);
    public static readonly Color Paper = new(1f, 0.98f, 0.93f, 1f);
    public static readonly Color Ink = new(0.16f, 0.17f, 0.25f, 1f);
    public static readonly Color Hint = new(0.45f, 0.47f, 0.55f, 1f);

    /// <summary>World offset above a speaker's feet (its position) at which bubbles hang, just over a character's head.</summary>
    public static readonly Vector3 OverHead = new(0f, 2.4f, 0f);

    /// <summary>What the bank's people say, by occasion.</summary>
    public static class Lines
    {
        public const string Welcome = "Welcome! Pick up the money and open your first desk.";
        public const string ServeDesk = "Stand at the cashier desk to serve the line.";
        public const string CarryToVault = "Take the coins from the desk to the vault.";
        public const string HireCashier = "Busy? Hire a cashier and let them serve for you.";
        public const string FillVault = "The vault is filling up. Fill it to the line and it grows a new dome!";
    }

    public static PopUpsGCSModule.PopUpData Entry() => new() { prefab = Template() };

    public static GameObject Template()
    {
        var root = GameObject.CreateTemplate(nameof(SpeakBubblePopUpView), true);
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = Size;
        rt.Pivot = new Vector2(0.5f, 0f);
        var group = root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<SpeakBubblePopUpView>();
        var animation = root.AddComponent<SpeakBubblePopUpAnimation>();
        root.AddComponent<Button>().Transition = SelectionTransition.None;

        var dialog = UiBuild.Element(rt, "Dialog", Vector2.Zero, Size);
        dialog.Pivot = new Vector2(0.5f, 0f);
        dialog.AnchorMin = dialog.AnchorMax = new Vector2(0.5f, 0f);
        var tail = UiBuild.Box(dialog, "Tail", new Vector2(0f, 6f), new Vector2(44f, 44f), Paper);
        tail.RectTransform.AnchorMin = tail.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        tail.Transform.LocalRotation = Quat.Euler(0f, 0f, 45f);
        var panel = UiBuild.Box(dialog, "Panel", new Vector2(0f, 18f), Size - new Vector2(0f, 18f), Paper);
        panel.RectTransform.Pivot = new Vector2(0.5f, 0f);
        panel.RectTransform.AnchorMin = panel.RectTransform.AnchorMax = new Vector2(0.5f, 0f);

        var line = UiBuild.Label(panel, "Line", new Vector2(0f, 14f), Size - new Vector2(56f, 80f), 34f, "", Ink);
        line.Alignment = TextAnchor.MiddleLeft;
        var typewriter = line.GameObject.AddComponent<Typewriter>();
        var hint = UiBuild.Label(panel, "TapToContinue", new Vector2(118f, -62f), new Vector2(220f, 30f), 22f, TapToContinue, Hint);
        hint.Alignment = TextAnchor.MiddleRight;

        view._bubbleText = line;
        view._typewriterByCharacter = typewriter;
        view._tapToContinueText = hint.GameObject;
        view._popupAnimation = animation;
        animation._dialog = dialog.Transform;
        animation._canvasGroup = group;
        return root;
    }
}
